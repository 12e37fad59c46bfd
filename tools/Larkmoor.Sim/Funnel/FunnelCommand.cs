/*
 * Reads a data folder's analytics into counts, prints them as tables or JSON, and draws a chart
 * when asked. Both paths are checked before any reading starts, so a bad one ends the run with
 * BadPath and no output.
 */
using System.CommandLine;

namespace Larkmoor.Sim.Funnel;

/// <summary>
/// <c>funnel --data-dir D [--png F] [--json]</c>: reads the analytics file of a data folder and prints,
/// per level, starts, wins, losses, quits and win rate, and per ad source the offers and views.
/// </summary>
internal static class FunnelCommand
{
    public static Command Create()
    {
        var dataDirOption = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Data folder holding \"analytics.jsonl\" and its rotated files.",
            Required = true,
        };
        var pngOption = new Option<FileInfo?>("--png") { Description = "Also draw the win rate and the drop-off per level as a PNG to this file." };
        var jsonOption = new Option<bool>("--json") { Description = "Print the funnel as JSON instead of tables." };
        var command = new Command("funnel", "Read the analytics file of a data folder and print the level funnel and the ad sources.")
        {
            dataDirOption, pngOption, jsonOption,
        };
        command.SetAction(parseResult =>
        {
            // The option is required, so parsing fails before this action runs when it is missing,
            // and the value is not null here.
            var dataDir = parseResult.GetValue(dataDirOption)!;
            var error = parseResult.InvocationConfiguration.Error;
            if (!dataDir.Exists)
            {
                error.WriteLine($"--data-dir: no such folder: {dataDir}");
                return SimExit.BadPath;
            }
            // Checked ahead of the reading, so that an unwritable chart path is reported before
            // the funnel is printed rather than after it.
            if (SimFiles.OutputProblem(parseResult.GetValue(pngOption), "the chart") is { } unwritable)
            {
                error.WriteLine(unwritable);
                return SimExit.BadPath;
            }
            var counts = FunnelReader.Read(dataDir.FullName);
            var output = parseResult.InvocationConfiguration.Output;
            output.WriteLine(parseResult.GetValue(jsonOption) ? FunnelTable.Json(counts) : FunnelTable.Text(counts));
            // The chart comes after the printed funnel and uses the same counts, so the two agree,
            // and --json has no effect on it.
            if (parseResult.GetValue(pngOption) is { } png)
            {
                FunnelChart.Save(counts, png.FullName);
            }
            return SimExit.Ok;
        });
        return command;
    }
}
