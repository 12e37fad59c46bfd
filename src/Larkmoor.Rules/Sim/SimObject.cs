using System.Numerics;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// A thing of the turn that moves: it has a place and the tweens that move it, ticked in the order
/// the things were made.
/// </summary>
internal class SimObject(SimWorld world, Vector2 position, long order)
{
    private List<SimTween>? tweens;

    /// <summary>A thing made now, after everything made before it.</summary>
    public SimObject(SimWorld world, Vector2 position)
        : this(world, position, world.NextOrder())
    {
    }

    public SimWorld World { get; } = world;

    public long Order { get; } = order;

    public Vector2 Position { get; set; } = position;

    /// <summary>Parts that go when this thing is destroyed.</summary>
    public SimComponent? Part { get; set; }

    public bool IsDestroyed { get; private set; }

    public bool DestroyRequested { get; private set; }

    public bool HasTweens => tweens is { Count: > 0 };

    internal bool InTweenList { get; set; }

    public T Add<T>(T tween) where T : SimTween
    {
        if (IsDestroyed)
        {
            tween.Kill();
            return tween;
        }
        (tweens ??= []).Add(tween);
        World.NoteTweens(this);
        return tween;
    }

    /// <summary>Destroyed at the end of the frame, as the game destroys objects.</summary>
    public void Destroy()
    {
        if (DestroyRequested)
        {
            return;
        }
        DestroyRequested = true;
        World.QueueDestroy(this);
    }

    internal void FinishDestroy()
    {
        IsDestroyed = true;
        Part?.FinishDestroy();
    }

    internal bool HasTweenDue(double time)
    {
        if (tweens is null)
        {
            return false;
        }
        foreach (var tween in tweens)
        {
            if (tween.IsDue(time))
            {
                return true;
            }
        }
        return false;
    }

    internal double NextTweenDue()
    {
        var due = double.PositiveInfinity;
        if (tweens is not null)
        {
            foreach (var tween in tweens)
            {
                due = Math.Min(due, tween.NextDue());
            }
        }
        return due;
    }

    internal void TickTweens(SimClock clock)
    {
        if (tweens is null || tweens.Count == 0)
        {
            return;
        }
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            tweens[i].Tick(clock);
        }
        tweens.RemoveAll(static t => !t.IsActive);
    }
}
