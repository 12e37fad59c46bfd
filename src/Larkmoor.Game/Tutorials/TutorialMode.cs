namespace Larkmoor.Game.Tutorials;

/// <summary>Whether a level's tutorial is shown.</summary>
public enum TutorialMode
{
    /// <summary>Only on the player's frontier level: a replayed level shows none.</summary>
    ByRule,

    /// <summary>As on a first play, whatever the record says (a designer looking at a tutorial).</summary>
    FirstTime,

    /// <summary>Never (tools replaying levels).</summary>
    Off,
}
