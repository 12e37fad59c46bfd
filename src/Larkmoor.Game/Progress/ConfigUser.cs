namespace Larkmoor.Game.Progress;

/// <summary>Holds the player segment set in the scene; the last one started is the reachable one.</summary>
public sealed class ConfigUser
{
    public static ConfigUser? instance;

    public UserConfig userConfig;

    public void Start() => instance = this;
}
