using System.Globalization;
using Larkmoor.Sim.Charts;

namespace Larkmoor.Sim.Funnel;

/// <summary>
/// The funnel as a PNG, drawn like the bot's difficulty curve: per level a bar of the win rate and
/// a line of the share of players who reached the level, so drop-off shows as the line falling.
/// </summary>
internal static class FunnelChart
{
    public static void Save(FunnelCounts counts, string path)
    {
        var columns = counts.Levels.Values
            .Select(level => new LevelColumn(level.Level, (float)level.WinRate, LevelChart.GreenBar, (float)counts.Reached(level)))
            .ToList();
        LevelChart.Save(path, columns,
            "Win rate per level (bars: wins per start) and players who reached the level (line)",
            "win rate", "reached", step => (step * 25).ToString(CultureInfo.InvariantCulture) + "%");
    }
}
