/*
 * Compares each shipped level file with a fresh render of its source, without writing anything. It
 * goes on past a mismatch, so one run names every stale level, and the exit code tells whether
 * there were any.
 */
using System.CommandLine;

namespace Larkmoor.LevelGen.Verbs;

/// <summary><c>check</c>: do the shipped level texts match their sources?</summary>
internal static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Check that every shipped level text is what its source compiles to; exit 1 if not.");
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var paths = LevelArguments.Repo();
            var stale = 0;
            foreach (var (number, path) in LevelFiles.Sources(paths.Sources))
            {
                var shipped = LevelFiles.OutputPath(paths.Output, number);
                // A missing file counts as stale and is tested first, since reading it would
                // throw. The comparison is byte for byte, so a difference in line endings alone
                // also counts.
                if (!File.Exists(shipped) || !File.ReadAllBytes(shipped).AsSpan().SequenceEqual(LevelFiles.Render(path)))
                {
                    output.WriteLine($"{Path.GetFileName(shipped)} differs from {Path.GetFileName(path)}");
                    stale++;
                }
            }
            output.WriteLine(stale == 0 ? "all levels agree with their sources" : $"{stale} levels need a build");
            return stale == 0 ? LevelGenCli.Ok : LevelGenCli.Failed;
        });
        return command;
    }
}
