/*
 * Renders each level source and writes the result to the output directory, overwriting what is
 * there.
 */
using System.CommandLine;

namespace Larkmoor.LevelGen.Verbs;

/// <summary><c>build</c>: writes every shipped level text from its source.</summary>
internal static class BuildVerb
{
    public static Command Create()
    {
        var command = new Command("build", "Compile every levels/levelNN.txt into src/Larkmoor.Game/Resources/Levels/LevelN.json.");
        command.SetAction(parseResult =>
        {
            var paths = LevelArguments.Repo();
            Directory.CreateDirectory(paths.Output);
            var sources = LevelFiles.Sources(paths.Sources);
            foreach (var (number, path) in sources)
            {
                // Render finishes before the write begins, so if it throws, this level's old file
                // stays, but levels earlier in the list are already written.
                File.WriteAllBytes(LevelFiles.OutputPath(paths.Output, number), LevelFiles.Render(path));
            }
            parseResult.InvocationConfiguration.Output.WriteLine($"wrote {sources.Count} levels to {paths.Output}");
            return LevelGenCli.Ok;
        });
        return command;
    }
}
