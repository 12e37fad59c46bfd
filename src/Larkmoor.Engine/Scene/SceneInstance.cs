namespace Larkmoor.Engine.Scene;

/// <summary>
/// A scene controller reached through a static instance of the current runtime: the newest copy
/// takes the place, and the instance ends with its scene.
/// </summary>
public abstract class SceneInstance<T> : Component where T : SceneInstance<T>
{
    public static T? Instance => Runtime.Current?.State.Find<T>() is { IsDestroyed: false } live ? live : null;

    protected override void Awake() => Runtime.State.Set((T)this);

    protected override void OnDestroy()
    {
        if (Runtime.State.Find<T>() == this)
        {
            Runtime.State.Set<T>(null);
        }
    }
}
