using Larkmoor.Bot;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Bot;

/// <summary>One row of the bot's table: a level and its games on every seed.</summary>
internal sealed record LevelSummary(int Level, WinType WinType, int Moves, IReadOnlyList<BotResult> Results)
{
    public int Games => Results.Count;

    public int Wins => Results.Count(r => r.Won);

    /// <summary>Moves left of the won games; 0 when none was won.</summary>
    public double MeanMovesLeft => Wins == 0 ? 0 : Results.Where(r => r.Won).Average(r => r.MovesLeft);

    public double MeanStars => Wins == 0 ? 0 : Results.Where(r => r.Won).Average(r => r.Stars);
}
