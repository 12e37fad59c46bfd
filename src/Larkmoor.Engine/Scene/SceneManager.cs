using Larkmoor.Engine.Diagnostics;

namespace Larkmoor.Engine.Scene;

/// <summary>
/// Scenes registered by name with the code that builds their objects. Loading replaces every
/// object that is not persistent; the switch happens between frames.
/// </summary>
public sealed class SceneManager
{
    private const float AsyncProgressPerFrame = 0.3f;
    private readonly Dictionary<string, Action<Runtime>> builders = new(StringComparer.Ordinal);
    private readonly Runtime runtime;
    private readonly Log log;
    private string? pendingScene;
    private SceneLoad? asyncLoad;

    internal SceneManager(Runtime runtime, Log log)
    {
        this.runtime = runtime;
        this.log = log;
    }

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            log.Error($"Scene '{name}' is not registered.");
            return;
        }
        pendingScene = name;
    }

    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!builders.ContainsKey(name))
        {
            log.Error($"Scene '{name}' is not registered.");
            load.IsDone = true;
            return load;
        }
        asyncLoad = load;
        return load;
    }

    internal void EndOfFrame()
    {
        if (asyncLoad is { } load)
        {
            load.Progress = MathF.Min(0.9f, load.Progress + AsyncProgressPerFrame);
            if (load.Progress >= 0.9f && load.AllowSceneActivation)
            {
                asyncLoad = null;
                pendingScene = load.SceneName;
                load.Progress = 1f;
                load.IsDone = true;
            }
        }
        if (pendingScene is null)
        {
            return;
        }
        var name = pendingScene;
        pendingScene = null;
        runtime.DestroySceneObjects();
        ActiveScene = name;
        builders[name](runtime);
        SceneLoaded?.Invoke(name);
    }
}
