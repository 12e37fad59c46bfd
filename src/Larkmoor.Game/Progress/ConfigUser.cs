using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Progress;

/// <summary>Holds the player segment set in the scene; the last one started is the reachable one.</summary>
public sealed class ConfigUser : Component
{
    public static ConfigUser? instance;

    public UserConfig userConfig;

    protected override void Start() => instance = this;

    // A segment must not outlive its scene and leak into the next run's reports.
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
