using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Source;
using Larkmoor.Sim.Play;

namespace Larkmoor.LevelGen.Proof;

/// <summary>A level's stored line replayed through the real game, and whether it still wins as stated.</summary>
internal sealed record ProvenLine(int Level, LevelSource Source, ReplayedLine? Replay)
{
    public bool Holds => Replay is { Won: true } replay && replay.MovesLeft == Source.ProofLeft
        && replay.Launches.Count == Source.ProofLaunches.Count;

    /// <summary>Why the line does not hold, naming the level; empty when it holds.</summary>
    public string Fault => Holds ? "" : Replay switch
    {
        null => $"level {Level}: no proven line (seed, launches, left)",
        { Won: false } r => $"level {Level}: the line on seed {Source.ProofSeed} is not won (after {r.Launches.Count} of {Source.ProofLaunches.Count} launches)",
        var r when r.Launches.Count != Source.ProofLaunches.Count =>
            $"level {Level}: the line on seed {Source.ProofSeed} is won after {r.Launches.Count} of its {Source.ProofLaunches.Count} launches",
        var r => $"level {Level}: the line on seed {Source.ProofSeed} wins with {r.MovesLeft} moves left, not {Source.ProofLeft}",
    };

    /// <summary>Replays every given level's line, side by side on threads.</summary>
    public static IReadOnlyList<ProvenLine> ReplayAll(IReadOnlyList<(int Number, string Path)> sources, int jobs)
    {
        var lines = new ProvenLine[sources.Count];
        GameThreads.Run(sources.Count, jobs, i =>
        {
            var (number, path) = sources[i];
            var source = SourceParser.Parse(Path.GetFileName(path), File.ReadAllText(path));
            var map = LevelCompiler.Compile(source);
            lines[i] = new ProvenLine(number, source,
                source.HasProof ? LineReplay.Play(map, number, source.ProofSeed, source.ProofLaunches) : null);
        });
        return lines;
    }
}
