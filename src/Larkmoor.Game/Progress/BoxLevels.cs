namespace Larkmoor.Game.Progress;

/// <summary>
/// The values of the record's <c>currentlevelBox</c>: the level at which the next gift box waits,
/// one per ten-level panel, then the final reward after the last level, then a mark past that once
/// the final reward is taken.
/// </summary>
public static class BoxLevels
{
    public const int First = 11;
    public const int Step = 10;

    /// <summary>The levels the map holds.</summary>
    public const int LevelCount = 160;

    /// <summary>The frontier and box value at which the final reward waits: every level cleared.</summary>
    public const int FinalReward = LevelCount + 1;

    /// <summary>The final reward has been taken. One step past it, so it is never a box of its own.</summary>
    public const int RewardTaken = FinalReward + Step;
}
