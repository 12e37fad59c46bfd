namespace Larkmoor.Sim.Bot;

/// <summary>
/// The shares of games on seeds 1 to 50 the level bot wins on the second season's levels, whose moves
/// are tuned to them: a level in the band, a breather above it. The first season is charted, not tuned.
/// </summary>
public static class TunedBand
{
    public const int FirstLevel = 81;
    public const int LastLevel = 160;
    public const int Seeds = 50;
    public const double Lowest = 0.40;
    public const double Highest = 0.90;
    public const double Breather = 0.95;
}
