using Larkmoor.Bot;
using Larkmoor.LevelGen;
using Larkmoor.LevelGen.Source;
using Larkmoor.Sim.Commands;
using Larkmoor.Sim.Play;

namespace Larkmoor.Game.Tests.Levels;

/// <summary>A game is decided by its seed and its launches: when the player taps changes nothing.</summary>
public sealed class TapMomentTests
{
    /// <summary>The line as it was proven: by a player who has reached the level, with no tutorial.</summary>
    private static string PlayStoredLine(int level, string path, double rest)
    {
        var source = SourceParser.Parse(Path.GetFileName(path), File.ReadAllText(path));
        var map = LevelCompiler.Compile(source);
        var steps = source.ProofLaunches.Select(cell => new PlayStep(cell)).ToList();
        return PlayCommand.Play(map, path, level, new PlaySetup(source.ProofSeed) { PlayerLevel = level, Tutorial = false, RestSeconds = rest }, steps);
    }

    [Fact]
    public void Level39OnSeed1GivesTheSameTurnsLaunchedAtOnceOrAfterASecondsRest()
    {
        var (number, path) = LevelFiles.Sources(ShippedLevels.Repo.Sources).Single(s => s.Number == 39);

        Assert.Equal(PlayStoredLine(number, path, rest: 0), PlayStoredLine(number, path, rest: 1));
    }

    [Fact]
    public void EveryStoredLineGivesTheSameTurnsLaunchedAtOnceOrAfterASecondsRest()
    {
        var sources = LevelFiles.Sources(ShippedLevels.Repo.Sources);
        var differing = new string?[sources.Count];

        GameThreads.Run(sources.Count, Environment.ProcessorCount, i =>
        {
            var (number, path) = sources[i];
            differing[i] = PlayStoredLine(number, path, rest: 0) == PlayStoredLine(number, path, rest: 1) ? null : $"level {number}";
        });

        Assert.Equal(ShippedLevels.Count, sources.Count);
        Assert.Empty(differing.OfType<string>());
    }
}
