using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Commands;

/// <summary>
/// <c>level (--level N | --file F)</c>: reads and checks one level and prints its summary
/// as one JSON object. A bad level is one stderr line and exit code 2.
/// </summary>
internal static class LevelCommand
{
    public static Command Create()
    {
        var resources = TextResources.Default();
        return Create(resources, () => CatalogueLoader.Shipped());
    }

    /// <summary>Level resources and catalogue are parameters so tests can point at fixtures.</summary>
    public static Command Create(TextResources levels, Func<MapScriptable> loadCatalogue)
    {
        var levelOption = new Option<int>("--level")
        {
            Description = "Level number, read from the resource Levels/Level<N>.",
            CustomParser = ParseLevelNumber,
        };
        var fileOption = new Option<FileInfo?>("--file") { Description = "Path of a level JSON file." };
        var command = new Command("level", "Parse a level and print a JSON summary of it.") { levelOption, fileOption };
        command.Validators.Add(result =>
        {
            var hasLevel = result.GetResult(levelOption) is not null;
            var hasFile = result.GetResult(fileOption) is not null;
            if (hasLevel == hasFile)
            {
                result.AddError("Give exactly one of --level or --file.");
            }
        });
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            if (parseResult.GetValue(fileOption) is { } file)
            {
                if (!SimFiles.TryRead(file, LevelValidator.MaxFileBytes, out var fileText, out var problem))
                {
                    error.WriteLine(problem);
                    return SimExit.BadPath;
                }
                return Summarise(fileText, file.ToString(), loadCatalogue(), output, error);
            }
            var source = LevelPaths.ResourcePath(parseResult.GetValue(levelOption));
            if (levels.LoadText(source) is not { } text)
            {
                error.WriteLine($"{source}: no such level resource in {levels.Root}");
                return SimExit.BadInput;
            }
            return Summarise(text, source, loadCatalogue(), output, error);
        });
        return command;
    }

    /// <summary>
    /// Accepts digits only, so "-1", "+5" and "abc" are refused with a message of the tool's own,
    /// while "007" reads as 7. There is no upper limit here: a number without a level fails later,
    /// as a missing resource.
    /// </summary>
    private static int ParseLevelNumber(ArgumentResult result)
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        result.AddError($"--level expects a level number, not '{token}'.");
        // The value is only a filler, since the added error keeps the action from running.
        return 0;
    }

    private static int Summarise(string text, string source, MapScriptable catalogue, TextWriter output, TextWriter error)
    {
        if (!LevelJson.TryParse(text, source, out var map, out var parseError))
        {
            error.WriteLine(parseError);
            return SimExit.BadInput;
        }
        var problems = LevelValidator.Validate(map, catalogue.Facts, source);
        if (problems.Count > 0)
        {
            var more = problems.Count > 1 ? $" (and {problems.Count - 1} more)" : "";
            error.WriteLine(problems[0] + more);
            return SimExit.BadInput;
        }
        output.WriteLine(LevelSummary.ToJson(map, catalogue));
        return SimExit.Ok;
    }
}
