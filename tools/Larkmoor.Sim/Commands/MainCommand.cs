using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Sim.Main;
using Larkmoor.Sim.Shop;

namespace Larkmoor.Sim.Commands;

/// <summary>
/// <c>main [--data-dir D] [--seed N] [--now ISO8601] --do "tap-level 3 play …"</c>: runs the main
/// screen headlessly and prints, after each action, one JSON line with the balances, the frontier,
/// the open popup and the active scene.
/// </summary>
internal static class MainCommand
{
    public static Command Create()
    {
        var dataDirOption = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "Data folder of the player's files; a fresh temporary one when absent.",
        };
        var seedOption = new Option<int>("--seed") { Description = "Seed of the game's random numbers (default 0)." };
        var nowOption = new Option<DateTimeOffset?>("--now")
        {
            Description = "The wall-clock time the run starts at, ISO 8601 (UTC unless an offset is given); default the real time. "
                + "The clock then moves on with the frames.",
            CustomParser = ParseNow,
        };
        var doOption = new Option<string>("--do")
        {
            Description = "Actions in order: tap-level N, play, box, back, watch-ads, page N (0 shop, 1 map, 2 rewards), wait S, "
                + "more (the shop's full list), buy ID (the shop entry with that id, through the store), "
                + "inhouse-video, inhouse-picture, close, install. "
                + "Each line tells whether the action took effect: a popup opened, a level loaded, a reward was claimed.",
            Required = true,
        };
        var storeOption = StoreOption.Create();
        var listUrlOption = new Option<string?>("--ads-list-url") { Description = "Address of the in-house ads' campaign list (setting \"adsListUrl\")." };
        var statusUrlOption = new Option<string?>("--ads-status-url") { Description = "Address of the in-house ads' status reports (setting \"adsStatusUrl\")." };
        var appKeyOption = new Option<string?>("--ads-app-key") { Description = "This app's key at the campaign service (setting \"adsAppKey\")." };
        var command = new Command("main", "Run the main screen headlessly and print one JSON line after each action.")
        {
            dataDirOption, seedOption, nowOption, doOption, storeOption, listUrlOption, statusUrlOption, appKeyOption,
        };
        var reports = new Larkmoor.Desktop.ReportOptions();
        reports.AddTo(command);
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var error = parseResult.InvocationConfiguration.Error;
            if (!MainScript.TryParse(parseResult.GetValue(doOption) ?? "", out var steps, out var scriptError))
            {
                error.WriteLine(scriptError);
                return SimExit.BadInput;
            }
            if (ShopCommand.UnknownEntry(steps.Where(s => s.Word == MainScript.Buy).Select(s => s.Text)) is { } unknown)
            {
                error.WriteLine("--do: " + unknown);
                return SimExit.BadInput;
            }
            if (!FolderInUse.TryHold(parseResult.GetValue(dataDirOption)?.FullName, error, out var held))
            {
                return FolderInUse.ExitCode;
            }
            using var holding = held;
            var now = parseResult.GetValue(nowOption) ?? DateTimeOffset.Now;
            var inHouse = new InHouseFlags(parseResult.GetValue(listUrlOption), parseResult.GetValue(statusUrlOption), parseResult.GetValue(appKeyOption));
            using var session = new MainSession(parseResult.GetValue(seedOption), parseResult.GetValue(dataDirOption)?.FullName, now,
                StoreOutcome.WithSetting(reports.Read(parseResult), parseResult.GetValue(storeOption)), inHouse);
            foreach (var step in steps)
            {
                output.WriteLine(MainReport.ToJsonLine(session.Do(step)));
            }
            return SimExit.Ok;
        });
        return command;
    }

    private static DateTimeOffset? ParseNow(ArgumentResult result)
    {
        var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // AssumeUniversal only fills in a missing offset: 09:00 alone means 09:00 UTC, while
        // 09:00+02:00 keeps its offset and means 07:00 UTC. The invariant culture keeps the
        // reading independent of the machine's settings.
        if (DateTimeOffset.TryParse(token, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var now))
        {
            return now;
        }
        // The error makes the whole parse fail. Without it the null would look like an absent
        // --now, and the run would quietly start at the current time.
        result.AddError($"--now expects a time written like 2026-03-02T09:00:00Z, not '{token}'.");
        return null;
    }
}
