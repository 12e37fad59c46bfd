using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.RegularExpressions;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;
using Larkmoor.Sim.Play;

namespace Larkmoor.Sim.Commands;

/// <summary>
/// <c>play (--level N | --file F) [--seed S] [--game G] [--player-level L] [--data-dir D] [--rest S] --launch "x,y | action …"</c>
/// or <c>play --from-log FILE [--game G]</c>: plays a level through the real gameplay scene, one tap
/// per launch, and prints the turns as JSON. Between launches the run can take and give back
/// boosters, pause and resume, and answer the no-moves popup. From a log it replays a game of a
/// desktop run: its level, seed, record and steps.
/// </summary>
internal static partial class PlayCommand
{
    private const int MostGames = 10_000;

    public static Command Create()
    {
        var resources = TextResources.Default();
        return Create(resources, () => CatalogueLoader.Shipped());
    }

    public static Command Create(TextResources levels, Func<MapScriptable> loadCatalogue)
    {
        var levelOption = new Option<int>("--level")
        {
            Description = "Level number, read from the resource Levels/Level<N>.",
            CustomParser = result => ParseNumber(result, "--level"),
        };
        var fileOption = new Option<FileInfo?>("--file")
        {
            Description = "Path of a level JSON file; a name like Level7.json plays as level 7.",
        };
        var seedOption = new Option<int>("--seed") { Description = "Seed of the game's random numbers (default 0)." };
        var playerLevelOption = new Option<int?>("--player-level")
        {
            Description = "The player's frontier level (GameData.currentLevel); the level's tutorial shows when it equals the level played.",
        };
        var tutorialOption = new Option<string?>("--tutorial")
        {
            Description = "on or off: whether the level's tutorial runs (default: when --player-level is the level played).",
        };
        tutorialOption.AcceptOnlyFromAmong("on", "off");
        var coinsOption = new Option<int?>("--coins") { Description = "The player's coins when the level starts (default the record's)." };
        var boostersOption = new Option<string?>("--boosters")
        {
            Description = "The player's boosters when the level starts, RainBow,TowTruck,Police (for example 1,0,2; default the record's).",
        };
        var dataDirOption = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "Data folder of the player's files; a fresh temporary one when absent.",
        };
        var launchOption = new Option<string>("--launch")
        {
            Description = "Steps in order: cells of the edge buttons to tap (\"x,y\") and the actions booster:RainBow, "
                + "booster:TowTruck, booster:Police, unbooster, pause, resume, buy-moves, watch-moves, give-up, "
                + "tap (a tap beside every button, which moves a tutorial on), wait S (S seconds of game time) and buy ID "
                + "(the shop entry with that id, bought in the level's shop through the store), press X,Y (holds that edge button, "
                + "reports its guide line and slides off without launching).",
        };
        var gameOption = Larkmoor.Desktop.WholeNumberOption.Create("--game", 1, () => MostGames);
        gameOption.Description = "Which level started in the run this game is, from 1 (default 1); the seed and it decide the car bag. "
            + "With --from-log: the game of the log's last run to replay (default its last).";
        var restOption = new Option<double>("--rest")
        {
            Description = "Game seconds to wait before each step once the game would take it (default 0: at once).",
            CustomParser = ParseRest,
        };
        var fromLogOption = new Option<FileInfo?>("--from-log")
        {
            Description = "Replay a game of a desktop run from its log.txt: its level, seed, frontier, tutorial, coins, boosters and steps.",
        };
        var command = new Command("play", "Play a level headlessly through the game and print each turn as JSON.")
        {
            levelOption, fileOption, seedOption, playerLevelOption, tutorialOption, coinsOption, boostersOption, dataDirOption, launchOption,
            gameOption, restOption, fromLogOption,
        };
        var reports = new Larkmoor.Desktop.ReportOptions();
        reports.AddTo(command);
        var storeOption = Shop.StoreOption.Create();
        command.Options.Add(storeOption);
        command.Validators.Add(result =>
        {
            if (result.GetResult(fromLogOption) is not null)
            {
                if (result.GetResult(levelOption) is not null || result.GetResult(seedOption) is not null
                    || result.GetResult(launchOption) is not null || result.GetResult(playerLevelOption) is not null
                    || result.GetResult(tutorialOption) is not null)
                {
                    result.AddError("--from-log takes the level, the seed, the player's level, the tutorial and the steps from the log.");
                }
            }
            else if ((result.GetResult(levelOption) is not null) == (result.GetResult(fileOption) is not null))
            {
                result.AddError("Give exactly one of --level or --file.");
            }
            else if (result.GetResult(launchOption) is null)
            {
                result.AddError("Option '--launch' is required.");
            }
            if (result.GetValue(boostersOption) is { } stock && BoosterStock(stock) is null)
            {
                result.AddError($"--boosters expects three counts written R,T,P, not '{stock}'.");
            }
        });
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            var setup = new PlaySetup(parseResult.GetValue(seedOption))
            {
                Game = parseResult.GetValue(gameOption) ?? 1,
                PlayerLevel = parseResult.GetValue(playerLevelOption),
                Tutorial = parseResult.GetValue(tutorialOption) is { } tutorial ? tutorial == "on" : null,
                Coins = parseResult.GetValue(coinsOption),
                Boosters = parseResult.GetValue(boostersOption) is { } stock ? BoosterStock(stock) : null,
                RestSeconds = parseResult.GetValue(restOption),
                DataDir = parseResult.GetValue(dataDirOption)?.FullName,
                Settings = Larkmoor.Game.Shop.Store.StoreOutcome.WithSetting(reports.Read(parseResult), parseResult.GetValue(storeOption)),
            };
            var file = parseResult.GetValue(fileOption);
            var number = file is null ? parseResult.GetValue(levelOption) : LevelNumberOf(file);
            List<PlayStep> steps;
            if (parseResult.GetValue(fromLogOption) is { } log)
            {
                if (!log.Exists)
                {
                    error.WriteLine($"{log}: cannot read the file: no such file");
                    return SimExit.BadPath;
                }
                if (!LogReplay.TryRead(log.FullName, parseResult.GetValue(gameOption), out var played, out steps, out var logError))
                {
                    error.WriteLine(logError);
                    return SimExit.BadInput;
                }
                setup = LogReplay.Setup(played.Start, setup);
                number = file is null ? played.Start.Level : number;
            }
            else if (!LaunchList.TryParse(parseResult.GetValue(launchOption) ?? "", out steps, out var launchError))
            {
                error.WriteLine(launchError);
                return SimExit.BadInput;
            }
            if (ShopCommand.UnknownEntry(steps.Select(s => s.Action is null ? null : LaunchList.BoughtId(s.Action)).OfType<string>()) is { } unknown)
            {
                error.WriteLine("--launch: " + unknown);
                return SimExit.BadInput;
            }
            var source = file?.ToString() ?? LevelPaths.ResourcePath(number);
            string text;
            if (file is not null)
            {
                if (!SimFiles.TryRead(file, LevelValidator.MaxFileBytes, out text, out var readProblem))
                {
                    error.WriteLine(readProblem);
                    return SimExit.BadPath;
                }
            }
            else if (levels.LoadText(source) is { } resource)
            {
                text = resource;
            }
            else
            {
                error.WriteLine($"{source}: no such level resource in {levels.Root}");
                return SimExit.BadInput;
            }
            if (!TryLoad(text, source, loadCatalogue(), steps, out var map, out var problem))
            {
                error.WriteLine(problem);
                return SimExit.BadInput;
            }
            if (!FolderInUse.TryHold(setup.DataDir, error, out var held))
            {
                return FolderInUse.ExitCode;
            }
            using var holding = held;
            output.WriteLine(Play(map, source, number, setup, steps));
            return SimExit.Ok;
        });
        return command;
    }

    /// <summary>Three booster counts written "R,T,P"; none when the text is not that.</summary>
    public static int[]? BoosterStock(string text)
    {
        var parts = text.Split(',');
        var counts = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i]))
            {
                return null;
            }
        }
        return counts.Length == 3 ? counts : null;
    }

    /// <param name="indented">One value a line for reading; a recording keeps the run on one line.</param>
    public static string Play(Map map, string source, int number, PlaySetup setup, IReadOnlyList<PlayStep> steps, bool indented = true)
    {
        using var session = new PlaySession(map, source, number, setup);
        var intro = session.Intro();
        var turns = new List<PlayTurn>();
        foreach (var step in steps)
        {
            turns.Add(step.IsLaunch ? session.Launch(step.Cell) : session.Act(step));
        }
        session.Settle();
        return PlayReport.ToJson(session.Result, intro, turns, session.Final(), session.Record(), indented);
    }

    private static bool TryLoad(string text, string source, MapScriptable catalogue, List<PlayStep> steps, out Map map, out string problem)
    {
        problem = "";
        if (!LevelJson.TryParse(text, source, out map, out var parseError))
        {
            problem = parseError;
            return false;
        }
        var problems = LevelValidator.Validate(map, catalogue.Facts, source);
        if (problems.Count > 0)
        {
            problem = problems[0] + (problems.Count > 1 ? $" (and {problems.Count - 1} more)" : "");
            return false;
        }
        foreach (var launch in steps.Where(s => s.IsLaunch || s.IsPress).Select(s => s.Cell))
        {
            if (!map.Contains(launch))
            {
                problem = $"--launch: {launch.width},{launch.height} is not a cell of the {map.width}x{map.height} grid";
                return false;
            }
        }
        return true;
    }

    private static int ParseNumber(ArgumentResult result, string name)
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // NumberStyles.None allows digits only, so "7" passes while "-7", "+7" and " 7" are
        // refused, as is a number too large for an int.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        // The error is what marks the failure; the 0 returned after it never reaches the action,
        // because a parse with errors does not run it.
        result.AddError($"{name} expects a level number, not '{token}'.");
        return 0;
    }

    /// <summary>Level 1 and 2 have scripted bags, so a file named like a level plays as that level.</summary>
    private static int LevelNumberOf(FileInfo file)
    {
        // Only the file name counts, not its folder: Level7.json and level7.JSON both give 7,
        // while MyLevel7.json and Level7b.json do not match and play as number 0.
        var match = LevelFileName().Match(file.Name);
        return match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
    }

    private static double ParseRest(ArgumentResult result)
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= LaunchList.LongestWait)
        {
            return seconds;
        }
        result.AddError($"--rest must be 0 to {LaunchList.LongestWait.ToString(CultureInfo.InvariantCulture)} seconds, not '{token}'.");
        return 0;
    }

    [GeneratedRegex(@"^Level(\d+)\.json$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelFileName();
}
