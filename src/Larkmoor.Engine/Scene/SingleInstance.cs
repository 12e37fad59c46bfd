namespace Larkmoor.Engine.Scene;

/// <summary>
/// A component class with one live instance per process: the first copy registers itself and
/// survives scene loads; a later copy destroys its own object at creation.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    private static T? instance;

    public static T? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>False on a copy that found another instance and is going away.</summary>
    protected bool IsTheInstance { get; private set; }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            GameObject.Destroy();
            return;
        }
        instance = (T)this;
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
        if (instance == this)
        {
            instance = null;
        }
    }
}
