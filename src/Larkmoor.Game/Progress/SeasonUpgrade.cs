using System.Globalization;

namespace Larkmoor.Game.Progress;

/// <summary>
/// Carries a record written when the game had 80 levels into a game of more. Its star list grows to
/// one entry per level file. It marked a taken final reward with the box value 91, which is now the
/// real box at level 91: such a player, who stands at level 81 with eight panels open, gets the
/// ninth panel open and meets the box at level 91 as a new one.
/// </summary>
public static class SeasonUpgrade
{
    public const int FirstSeasonLevels = 80;
    public const int FirstSeasonPanels = 8;
    public const int FirstSeasonRewardTaken = 91;

    /// <returns>Whether the record changed.</returns>
    public static bool Apply(GameData data, int levelCount, Action<string> log)
    {
        var changed = false;
        var stars = data.lsStars.Count;
        if (levelCount > FirstSeasonLevels && stars <= FirstSeasonLevels
            && data.currentlevelBox == FirstSeasonRewardTaken && data.lsBoolUnlockLevel.Count == FirstSeasonPanels)
        {
            data.lsBoolUnlockLevel.Add(true);
            log($"Upgraded: the final reward of the first {FirstSeasonLevels} levels was taken; panel {FirstSeasonPanels + 1} opens and the next box waits at level {FirstSeasonRewardTaken}");
            changed = true;
        }
        if (levelCount > stars)
        {
            data.lsStars.AddRange(new int[levelCount - stars]);
            log(string.Create(CultureInfo.InvariantCulture, $"Upgraded: the star list grows from {stars} to {levelCount} levels"));
            changed = true;
        }
        return changed;
    }
}
