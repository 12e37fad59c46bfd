namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// The second season's difficulty: the share of games the level bot should win falls from just
/// below level 80's to under half by level 160, each stretch between breathers starting a little
/// easier than it ends, and a breather after every stretch.
/// </summary>
internal static class SeasonCurve
{
    public const int First = 81;
    public const int Last = 160;
    public const double BreatherShare = 0.96;
    private const double EasiestShare = 0.84;
    private const double HardestShare = 0.50;
    private const double StretchSwing = 0.06;
    private const double LowestAim = 0.44;
    private const double HighestAim = 0.88;

    public static readonly int[] Breathers = [87, 95, 103, 111, 119, 127, 135, 143, 151];

    public static bool IsBreather(int level) => Breathers.Contains(level);

    /// <summary>The share of the tuning seeds the bot should win on <paramref name="level"/>.</summary>
    public static double Aim(int level)
    {
        if (IsBreather(level))
        {
            return BreatherShare;
        }
        var trend = EasiestShare - (EasiestShare - HardestShare) * (level - First) / (Last - First);
        var start = Breathers.Where(b => b < level).DefaultIfEmpty(First - 1).Max() + 1;
        var end = Breathers.Where(b => b > level).DefaultIfEmpty(Last + 1).Min() - 1;
        var along = end > start ? (level - start) / (double)(end - start) : 0;
        return Math.Clamp(trend + StretchSwing - 2 * StretchSwing * along, LowestAim, HighestAim);
    }
}
