namespace Larkmoor.Engine.Scene;

/// <summary>
/// A component class with one live instance per runtime: the first copy registers itself and
/// survives scene loads; a later copy destroys its own object at creation.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    /// <summary>The instance of the current runtime (<see cref="Runtime.Current"/>).</summary>
    public static T? Instance => Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>False on a copy that found another instance and is going away.</summary>
    protected bool IsTheInstance { get; private set; }

    private static T? LiveIn(Runtime runtime) => runtime.State.Find<T>() is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        var existing = LiveIn(Runtime);
        if (existing is not null && existing != this)
        {
            GameObject.Destroy();
            return;
        }
        Runtime.State.Set((T)this);
        IsTheInstance = true;
        Runtime.KeepAcrossScenes(GameObject);
        OnRegistered();
    }

    /// <summary>The registration step, run once by the instance that stays.</summary>
    protected virtual void OnRegistered()
    {
    }

    protected override void OnDestroy()
    {
        if (Runtime.State.Find<T>() == this)
        {
            Runtime.State.Set<T>(null);
        }
    }
}
