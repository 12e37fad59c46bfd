using Larkmoor.Engine;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Progress;

/// <summary>Holds the player segment set in the scene; the last one started is the reachable one.</summary>
public sealed class ConfigUser : Component
{
    public UserConfig userConfig;

    /// <summary>The current runtime's segment holder.</summary>
    public static ConfigUser? instance => Runtime.Current?.State.Find<ConfigUser>() is { IsDestroyed: false } live ? live : null;

    protected override void Start() => Runtime.State.Set(this);

    // A segment must not outlive its scene and leak into the next run's reports.
    protected override void OnDestroy()
    {
        if (Runtime.State.Find<ConfigUser>() == this)
        {
            Runtime.State.Set<ConfigUser>(null);
        }
    }
}
