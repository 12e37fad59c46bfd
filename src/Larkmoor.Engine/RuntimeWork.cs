using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine;

/// <summary>
/// The frame's passes over components and objects visit only those with work, in the order a walk
/// over all of them would take: components in join order, objects in creation order.
/// </summary>
public sealed partial class Runtime
{
    // Components whose type starts or updates, as an ordered subsequence of the joined components.
    private readonly List<Component> updating = [];
    private readonly OrderedWorkList<Component> timedWork = new();
    private readonly OrderedWorkList<GameObject> tweening = new();
    private readonly Dictionary<Type, FrameHooks> hooksByType = [];
    private long componentsJoined;
    private long objectsCreated;
    private int liveObjects;
    // Destroyed components stay in the joined list (every reader skips them) until the next frame
    // compacts it once, instead of a search of the whole list per destroyed component.
    private int componentsDestroyed;

    internal void NoteTimedWork(Component component)
    {
        // A component that has not joined yet is entered when it joins.
        if (component.JoinOrder > 0 && !component.IsDestroyed)
        {
            timedWork.Add(component);
        }
    }

    internal void NoteTweens(GameObject obj) => tweening.Add(obj);

    private void JoinAddedComponents()
    {
        if (componentsDestroyed > 0)
        {
            components.RemoveAll(static c => c.IsDestroyed);
            componentsDestroyed = 0;
        }
        if (addedComponents.Count == 0)
        {
            return;
        }
        for (var i = 0; i < addedComponents.Count; i++)
        {
            var component = addedComponents[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            component.Join(++componentsJoined, HooksOf(component));
            components.Add(component);
            if (component.Hooks != FrameHooks.None)
            {
                updating.Add(component);
            }
            if (component.HasTimedWork)
            {
                timedWork.Add(component);
            }
        }
        addedComponents.Clear();
    }

    private FrameHooks HooksOf(Component component)
    {
        var type = component.GetType();
        if (!hooksByType.TryGetValue(type, out var hooks))
        {
            hooks = component.FindHooks();
            hooksByType[type] = hooks;
        }
        return hooks;
    }

    private void StartAndUpdateComponents()
    {
        var count = updating.Count;
        var kept = 0;
        var next = 0;
        try
        {
            while (next < count)
            {
                var component = updating[next++];
                if (component.IsDestroyed)
                {
                    continue;
                }
                if (!component.IsActiveAndEnabled)
                {
                    updating[kept++] = component;
                    continue;
                }
                if (!component.Started)
                {
                    if ((component.Hooks & FrameHooks.Update) == 0)
                    {
                        // Once started it has nothing to do in later frames.
                        component.RunStart();
                        continue;
                    }
                    updating[kept++] = component;
                    component.RunStart();
                    if (component.IsActiveAndEnabled)
                    {
                        component.Update();
                    }
                    continue;
                }
                updating[kept++] = component;
                component.Update();
            }
        }
        finally
        {
            // Also after a throwing step, so the list keeps each component once.
            updating.RemoveRange(kept, next - kept);
        }
    }

    private void TickTimedWork()
    {
        timedWork.BeginPass();
        while (timedWork.Next(long.MaxValue, out var component))
        {
            if (!component.IsDestroyed)
            {
                component.TickTimedWork(Clock);
            }
        }
        timedWork.EndPass();
    }

    private void TickTweens()
    {
        // Objects created while tweens tick wait for the next frame.
        var createdBefore = objectsCreated + 1;
        tweening.BeginPass();
        while (tweening.Next(createdBefore, out var obj))
        {
            if (!obj.IsDestroyed && obj.HasTweens)
            {
                obj.Tweens.Tick(Clock);
            }
        }
        tweening.EndPass();
    }

    private void ForgetFrameWork()
    {
        updating.Clear();
        timedWork.Clear();
        tweening.Clear();
        liveObjects = 0;
        componentsDestroyed = 0;
    }
}
