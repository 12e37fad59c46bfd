using System.CommandLine;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Progress;

namespace Larkmoor.Sim.Commands;

/// <summary>"save show" prints the player record; "save set" changes fields of it.</summary>
internal static class SaveCommand
{
    /// <summary>
    /// Exit code when the save file is missing, damaged or cannot be written, as opposed to
    /// BadUsage for assignments that were not accepted.
    /// </summary>
    private const int Failed = 1;
    private const int BadUsage = 2;

    public static Command Create()
    {
        var command = new Command("save", "Show or change the player record (data.dat).");
        command.Subcommands.Add(CreateShow());
        command.Subcommands.Add(CreateSet());
        return command;
    }

    private static Command CreateShow()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Data folder (default: LARKMOOR_DATA_DIR, then the user's data folder)." };
        var show = new Command("show", "Print the record as JSON; the file is not changed.");
        show.Options.Add(dataDir);
        show.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            var folder = DataFolder.Resolve(parseResult.GetValue(dataDir)).Path;
            // Showing changes nothing, so a folder that is not there is not made either.
            if (!Directory.Exists(folder))
            {
                error.WriteLine($"missing: no save file at {Path.Combine(folder, PlayerRecordStore.FileName)}{(File.Exists(folder) ? $" ({folder} is a file)" : "")}");
                return Failed;
            }
            var store = CreateStore(folder);
            if (!File.Exists(store.DataPath))
            {
                error.WriteLine($"missing: no save file at {store.DataPath}");
                return Failed;
            }
            if (!store.TryReadFile(out var data, out var reason))
            {
                error.WriteLine($"damaged: {store.DataPath}: {reason}");
                return Failed;
            }
            output.WriteLine(GameDataJson.Write(data, indented: true));
            return 0;
        });
        return show;
    }

    private static Command CreateSet()
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Data folder holding data.dat.", Required = true };
        var assignments = new Argument<string[]>("assignments")
        {
            Description = "KEY=VALUE pairs; lists as 1,2,3 or [1,2,3].",
            Arity = ArgumentArity.OneOrMore,
        };
        var set = new Command("set", "Load and repair the record, change fields, save it.");
        set.Options.Add(dataDir);
        set.Arguments.Add(assignments);
        set.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            var pairs = parseResult.GetValue(assignments) ?? [];
            // Check every pair before the file is touched.
            if (!GameDataEditor.TryApply(new GameData(), pairs, out var problem))
            {
                error.WriteLine(problem);
                return BadUsage;
            }
            if (!FolderInUse.TryHold(DataFolder.Resolve(parseResult.GetRequiredValue(dataDir)).Path, error, out var held))
            {
                return FolderInUse.ExitCode;
            }
            using var holding = held;
            var store = CreateStore(parseResult.GetRequiredValue(dataDir));
            if (File.Exists(store.DataPath) && !store.TryReadFile(out _, out var reason))
            {
                error.WriteLine($"damaged: {store.DataPath}: {reason}; starting from a fresh record");
            }
            store.Load();
            GameDataEditor.TryApply(store.Data, pairs, out _);
            if (!store.Save())
            {
                error.WriteLine($"could not write {store.DataPath}");
                return Failed;
            }
            output.WriteLine(GameDataJson.Write(store.Data, indented: true));
            return 0;
        });
        return set;
    }

    /// <summary>
    /// The log gets neither a file nor the console, so the store's messages cannot mix with the
    /// JSON on the output. The level count is passed as a function and is taken only when the store
    /// asks for it.
    /// </summary>
    private static PlayerRecordStore CreateStore(string? dataDir)
    {
        var resources = TextResources.Default();
        return new PlayerRecordStore(
            DataFolder.Resolve(dataDir),
            new SystemWallClock(),
            new Log(filePath: null, echoToConsole: false),
            () => resources.CountFiles("Levels"));
    }
}
