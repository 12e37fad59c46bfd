namespace Larkmoor.Engine.Scene;

/// <summary>
/// An asynchronous scene load: progress rises to 0.9 while the scene "loads" and the switch
/// happens once <see cref="AllowSceneActivation"/> is set.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
}
