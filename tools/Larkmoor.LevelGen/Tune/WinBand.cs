using Larkmoor.Sim.Bot;

namespace Larkmoor.LevelGen.Tune;

/// <summary>
/// The shares of games the level bot must win on the tuning seeds: a level in the band, a breather
/// above it. Levels of the first season are charted, not tuned, so they have no band.
/// </summary>
internal static class WinBand
{
    public const int Seeds = TunedBand.Seeds;
    public const double Lowest = TunedBand.Lowest;
    public const double Highest = TunedBand.Highest;
    public const double Breather = TunedBand.Breather;

    public static IReadOnlyList<int> TuningSeeds { get; } = Enumerable.Range(1, Seeds).ToList();

    public static bool Holds(double share, bool breather) =>
        breather ? share >= Breather : share is >= Lowest and <= Highest;
}
