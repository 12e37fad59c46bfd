/*
 * Holds an object's tweens, advances them in the order added and drops inactive ones after each
 * pass. Removal waits until a loop ends, so indices don't shift under it.
 */
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

/// <summary>The running tweens of one scene object.</summary>
public sealed class TweenList
{
    private readonly List<Tween> tweens = [];
    private readonly GameObject owner;

    internal TweenList(GameObject owner)
    {
        this.owner = owner;
    }

    public int Count => tweens.Count;

    /// <summary>
    /// A destroyed owner gets its tween killed and never listed; otherwise the tween is listed
    /// before the runtime is told of the owner.
    /// </summary>
    public T Add<T>(T tween) where T : Tween
    {
        if (owner.IsDestroyed)
        {
            tween.Kill();
            return tween;
        }
        tweens.Add(tween);
        owner.Runtime.NoteTweens(owner);
        return tween;
    }

    public void KillAll(bool complete = false)
    {
        // Completion callbacks may start new tweens on this object; those survive.
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            tweens[i].Kill(complete);
        }
        tweens.RemoveAll(static t => !t.IsActive);
    }

    internal void Tick(Clock clock)
    {
        if (tweens.Count == 0)
        {
            return;
        }
        // The count is fixed first, so a tween added during this pass first ticks on the next one.
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            tweens[i].Tick(clock);
        }
        tweens.RemoveAll(static t => !t.IsActive);
    }
}
