using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Progress;

/// <summary>Holds the player segment set in the scene; the last one started is the reachable one.</summary>
public sealed class ConfigUser : Component
{
    public static ConfigUser? instance;

    public UserConfig userConfig;

    protected override void Start() => instance = this;
}
