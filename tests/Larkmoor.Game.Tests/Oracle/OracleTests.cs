using Larkmoor.Sim.Oracle;

namespace Larkmoor.Game.Tests.Oracle;

/// <summary>
/// The oracle: every recorded game (the stored lines, the bot table's games, boosters, bought moves,
/// the tutorial levels, the monkey's fixture levels) replayed through the full headless game gives
/// the per-turn report recorded from it. <c>larkmoor-sim oracle record</c> writes the recording again.
/// </summary>
public sealed class OracleTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Oracle");

    /// <summary>Every tenth game of each group is also played with a rest before each step.</summary>
    private const int RestedSample = 10;

    private static List<(string Group, OracleGame Game)> Recorded() =>
        [.. OracleFiles.Groups(Folder).SelectMany(group => OracleFiles.Read(OracleFiles.PathOf(Folder, group)).Select(game => (group, game)))];

    [Fact]
    public void TheRecordingHoldsEveryGroupOfGames()
    {
        var games = Recorded();

        Assert.Equal(["boosters", "bot", "fixtures", "moves", "stored", "tutorials"], OracleFiles.Groups(Folder));
        Assert.Equal(400, games.Count(g => g.Group == "bot"));
        Assert.Equal(80, games.Count(g => g.Group == "stored"));
        Assert.Equal(7, games.Count(g => g.Group == "fixtures"));
        Assert.All(["booster:RainBow", "booster:TowTruck", "booster:Police", "unbooster"],
            step => Assert.Contains(games, g => g.Group == "boosters" && g.Game.Steps.Contains(step, StringComparison.Ordinal)));
        Assert.Equal(3, games.Count(g => g.Group == "moves" && g.Game.Report.Contains("\"action\":\"buy-moves\",\"accepted\":true", StringComparison.Ordinal)));
    }

    [Fact]
    public void EveryRecordedGameReplaysToItsRecordedTurns()
    {
        var differing = OracleRun.Check([.. Recorded().Select(g => g.Game)], Environment.ProcessorCount);

        Assert.True(differing.Count == 0, Report(differing));
    }

    [Fact]
    public void ASampleRestedASecondBeforeEachStepGivesTheSameTurns()
    {
        var sample = Recorded().Where((_, i) => i % RestedSample == 0).Select(g => g.Game).ToList();

        var differing = OracleRun.Check(sample, Environment.ProcessorCount, OracleRun.RestSeconds);

        Assert.True(differing.Count == 0, Report(differing));
    }

    /// <summary>How many games differ and where the first few first do.</summary>
    private static string Report(List<string> differing) =>
        $"{differing.Count} games differ; the first:\n" + string.Join("\n", differing.Take(10));
}
