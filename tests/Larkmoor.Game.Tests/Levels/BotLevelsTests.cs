using Larkmoor.Game.Core;
using Larkmoor.Sim.Bot;

namespace Larkmoor.Game.Tests.Levels;

/// <summary>The first levels stay winnable: the level bot plays them through the real game and wins.</summary>
public class BotLevelsTests
{
    private const int Seed = 1;
    private const int FirstLevels = 10;

    [Fact]
    public void Bot_wins_each_of_the_first_levels_without_boosters()
    {
        var maps = Enumerable.Range(1, FirstLevels).ToDictionary(n => n, ShippedLevels.Load);

        // The games run side by side on threads, each in its own runtime.
        var results = BotRun.Play(maps, [Seed], Environment.ProcessorCount, showProgress: false);

        Assert.Equal(FirstLevels, results.Count);
        Assert.Empty(results.Where(r => !r.Won || r.Stars is < 1 or > 3).Select(r =>
            $"level {r.Level} on seed {Seed}: {(r.Won ? $"{r.Stars} stars" : "lost")} after {r.MovesUsed} launches: {LaunchCells.Write(r.Line)}"));
    }
}
