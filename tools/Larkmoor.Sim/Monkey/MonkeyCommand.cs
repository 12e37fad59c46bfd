using System.CommandLine;
using System.Globalization;

namespace Larkmoor.Sim.Monkey;

/// <summary>
/// <c>monkey --inputs N --seed S [--levels A-B]</c>: random taps, drags, the back key and the
/// window's keys over every scene, half of the level inputs aimed like the bot's; prints a JSON
/// summary and exits 1 when a frame threw or a level locked up.
/// </summary>
internal static class MonkeyCommand
{
    public const int Failed = 1;
    private const int MostInputs = 10_000_000;

    public static Command Create()
    {
        var inputsOption = Larkmoor.Desktop.WholeNumberOption.Create("--inputs", 1, MostInputs, 1000);
        inputsOption.Description = "How many inputs to make.";
        var seedOption = new Option<int>("--seed") { Description = "Seed of the inputs and of the games.", DefaultValueFactory = _ => 1 };
        var levelsOption = new Option<string?>("--levels") { Description = "Only enter shipped levels A to B (\"A-B\")." };
        var command = new Command("monkey", "Random and aimed inputs over every scene; reports exceptions and locked levels.")
        {
            inputsOption, seedOption, levelsOption,
        };
        command.Validators.Add(result =>
        {
            if (result.GetValue(levelsOption) is { } range && !TryRange(range, out _, out _))
            {
                result.AddError($"--levels must be A-B with 1 <= A <= B <= {Bot.BotLevels.Count}, is \"{range}\".");
            }
        });
        command.SetAction(parseResult =>
        {
            var first = 1;
            var last = Bot.BotLevels.Count;
            if (parseResult.GetValue(levelsOption) is { } range)
            {
                TryRange(range, out first, out last);
            }
            var options = new MonkeyOptions(parseResult.GetValue(inputsOption), parseResult.GetValue(seedOption), first, last, parseResult.GetValue(levelsOption));
            var error = parseResult.InvocationConfiguration.Error;
            using var run = new MonkeyRun(options, error);
            var summary = run.Run();
            parseResult.InvocationConfiguration.Output.WriteLine(MonkeyJson.Summary(summary));
            return summary.Exceptions + summary.SoftLocks == 0 ? SimExit.Ok : Failed;
        });
        return command;
    }

    private static bool TryRange(string text, out int first, out int last)
    {
        first = last = 0;
        var parts = text.Split('-');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && first <= last && last <= Bot.BotLevels.Count;
    }
}

/// <param name="LevelsText">The --levels text as given, for the line that reproduces a failure.</param>
internal sealed record MonkeyOptions(int Inputs, int Seed, int FirstLevel, int LastLevel, string? LevelsText)
{
    /// <summary>Levels to play instead of the menus, the shipped levels and the fixtures; for tests of the monkey itself.</summary>
    public IReadOnlyList<Map>? OnlyLevels { get; init; }

    public string Reproduce(int inputs) =>
        $"larkmoor-sim monkey --inputs {inputs} --seed {Seed}" + (LevelsText is null ? "" : $" --levels {LevelsText}");
}
