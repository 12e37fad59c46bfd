namespace Larkmoor.Engine.Scene;

/// <summary>
/// A scene controller reached through a static instance: the newest copy takes the place,
/// and the instance ends with its scene.
/// </summary>
public abstract class SceneInstance<T> : Component where T : SceneInstance<T>
{
    private static T? instance;

    public static T? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
