/*
 * Compares the shipped level texts with a fresh render of their sources, then measures how alike
 * the compiled boards are. Both parts run to the end and print their findings before the exit code
 * is settled, so one run shows stale levels and like boards together. Nothing is written to disk.
 */
using System.CommandLine;
using System.Globalization;
using Larkmoor.LevelGen.Check;
using Larkmoor.LevelGen.Source;

namespace Larkmoor.LevelGen.Verbs;

/// <summary><c>check</c>: do the shipped level texts match their sources, and is every board unlike the others?</summary>
internal static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check",
            "Check that every shipped level text is what its source compiles to and that no two boards are alike "
            + $"(of one win type and size, with {BoardLikeness.Alike:P0} of their inner cells the same, also mirrored); exit 1 if not.");
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var paths = LevelArguments.Repo();
            var stale = 0;
            foreach (var (number, path) in LevelFiles.Sources(paths.Sources))
            {
                var shipped = LevelFiles.OutputPath(paths.Output, number);
                // A missing text counts as stale, and the existence test must come first so that
                // it is not read. The comparison is byte for byte, so a changed line ending is a
                // difference too.
                if (!File.Exists(shipped) || !File.ReadAllBytes(shipped).AsSpan().SequenceEqual(LevelFiles.Render(path)))
                {
                    output.WriteLine($"{Path.GetFileName(shipped)} differs from {Path.GetFileName(path)}");
                    stale++;
                }
            }
            output.WriteLine(stale == 0 ? "all levels agree with their sources" : $"{stale} levels need a build");
            // Likeness is measured on the sources, so a stale shipped text does not affect it.
            var pairs = LikePairs.Of(LevelFiles.Sources(paths.Sources).ToDictionary(s => s.Number, s => LevelCompiler.CompileFile(s.Path)));
            var alike = pairs.Where(p => p.Share >= BoardLikeness.Alike).ToList();
            foreach (var pair in alike)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"levels {pair.First} and {pair.Second} are alike: {pair.Share:P0} of their cells"));
            }
            // With fewer than two levels there is no pair to name. The message takes pairs[0] as
            // the closest, so it relies on LikePairs.Of putting the highest share first.
            if (alike.Count == 0 && pairs.Count > 0)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"no two levels are alike; the closest are {pairs[0].First} and {pairs[0].Second}, {pairs[0].Share:P0} of their cells"));
            }
            return stale == 0 && alike.Count == 0 ? LevelGenCli.Ok : LevelGenCli.Failed;
        });
        return command;
    }
}
