using System.Globalization;
using Larkmoor.Sim.Charts;

namespace Larkmoor.Sim.Bot;

/// <summary>
/// The difficulty curve as a PNG: per level a bar of the bot's win rate and a line of the mean
/// moves left in its won games, so tight levels show as low points and breathers as peaks; behind the
/// second season's bars, the band its tuned levels lie in and the share its breathers reach.
/// </summary>
internal static class CurveChart
{
    public static void Save(IReadOnlyList<LevelSummary> levels, string path)
    {
        var maxMoves = Math.Max(5, (int)Math.Ceiling(levels.Select(l => l.MeanMovesLeft).DefaultIfEmpty(0).Max() / 5) * 5);
        var columns = levels.Select(level => new LevelColumn(
            level.Level,
            level.Games == 0 ? 0 : level.Wins / (float)level.Games,
            level.Wins == level.Games ? LevelChart.GreenBar : LevelChart.AmberBar,
            (float)(level.MeanMovesLeft / maxMoves))).ToList();
        var band = new LevelBand(TunedBand.FirstLevel, TunedBand.LastLevel, (float)TunedBand.Lowest, (float)TunedBand.Highest, (float)TunedBand.Breather,
            string.Create(CultureInfo.InvariantCulture, $"{TunedBand.FirstLevel} to {TunedBand.LastLevel}: {TunedBand.Lowest:P0} to {TunedBand.Highest:P0} of seeds won (shaded), breathers {TunedBand.Breather:P0} or more (dashed)"));
        LevelChart.Save(path, columns,
            "Bot win rate per level (bars; green: every seed won) and mean moves left in the won games (line)",
            "win rate", "moves left", step => (maxMoves * step / 4.0).ToString("0.#", CultureInfo.InvariantCulture), band);
    }
}
