using System.CommandLine;
using Larkmoor.Desktop;
using Larkmoor.Sim.Editor;

namespace Larkmoor.Sim.Commands;

/// <summary>
/// <c>editor [--data-dir D] [--levels-dir L] --do "width 7 height 9 build pick 1001 tap 3,4 save …"</c>:
/// drives the level editor headlessly and prints one JSON line after each step.
/// </summary>
internal static class EditorCommand
{
    public static Command Create()
    {
        var dataDirOption = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "Data folder of the player's files; a fresh temporary one when absent.",
        };
        var levelsDirOption = new Option<DirectoryInfo?>("--levels-dir")
        {
            Description = "Folder of the level files the editor saves and the game plays first (default: the data folder's levels).",
        };
        var seedOption = new Option<int>("--seed") { Description = "Seed of the game's random numbers (default 0)." };
        var doOption = new Option<string>("--do")
        {
            Description = "Steps in order: width N, height N, level N, moves N, target N, win T (the WinType number), build, "
                + "tab N (0 cars, 1 goals, 2 blocks, 3 edge pieces), pick ID, tap X,Y, add, remove, undo, redo, load, save, check "
                + "(the level bot on five seeds).",
            Required = true,
        };
        var command = new Command("editor", "Drive the level editor headlessly and print one JSON line after each step.")
        {
            dataDirOption, levelsDirOption, seedOption, doOption,
        };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            if (!EditorScript.TryParse(parseResult.GetValue(doOption) ?? "", out var steps, out var scriptError))
            {
                error.WriteLine(scriptError);
                return SimExit.BadInput;
            }
            if (SimFiles.FolderProblem(parseResult.GetValue(levelsDirOption)?.FullName, "levels folder") is { } levelsProblem)
            {
                error.WriteLine(levelsProblem);
                return SimExit.BadPath;
            }
            if (!FolderInUse.TryHold(parseResult.GetValue(dataDirOption)?.FullName, error, out var held))
            {
                return FolderInUse.ExitCode;
            }
            using var holding = held;
            using var session = new EditorSession(parseResult.GetValue(seedOption), parseResult.GetValue(dataDirOption)?.FullName,
                parseResult.GetValue(levelsDirOption)?.FullName, new BotLevelChecker());
            foreach (var step in steps)
            {
                output.WriteLine(EditorReport.ToJsonLine(session.Do(step)));
            }
            return SimExit.Ok;
        });
        return command;
    }
}
