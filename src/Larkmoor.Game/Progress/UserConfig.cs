namespace Larkmoor.Game.Progress;

/// <summary>The player segment sent with every tracking event.</summary>
public enum UserConfig
{
    normal = 0,
    phase2 = 1,
    phase3 = 2,
    dolphin = 3,
    whale = 4,
}
