namespace Larkmoor.LevelGen.Tune;

/// <summary>
/// The shares of games the level bot must win on the tuning seeds: a level in the band, a breather
/// above it. Levels of the first season are charted, not tuned, so they have no band.
/// </summary>
internal static class WinBand
{
    public const int Seeds = 50;
    public const double Lowest = 0.40;
    public const double Highest = 0.90;
    public const double Breather = 0.95;

    public static IReadOnlyList<int> TuningSeeds { get; } = Enumerable.Range(1, Seeds).ToList();

    public static bool Holds(double share, bool breather) =>
        breather ? share >= Breather : share is >= Lowest and <= Highest;
}
