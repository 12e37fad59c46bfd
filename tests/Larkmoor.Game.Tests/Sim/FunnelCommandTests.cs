/*
 * Feeds analytics records to the funnel verb and checks its JSON, table and chart. Most tests
 * write the record files by hand with Track; one plays a level through the simulator instead, so
 * the records come from the game and are also sent to a local listener. The Funnel helper then
 * reads the same folder back, which ties what the game writes to what the report counts.
 */
using System.Text.Json;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Tests.Net;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class FunnelCommandTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-" + Guid.NewGuid().ToString("N"));

    public FunnelCommandTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, AnalyticsFile.FileName);

    [Fact]
    public void The_funnel_counts_each_level_and_ad_source_across_the_rotated_files_and_skips_damaged_lines()
    {
        // The rotated file holds the older records; level 1 reaches its three starts only if both
        // files are read.
        File.WriteAllLines(AnalyticsFile.OldName(FilePath, 1), [Track("a", "1", "start"), Track("a", "1", "lose"), Track("b", "1", "start")]);
        File.WriteAllLines(FilePath,
        [
            Track("a", "1", "start"), Track("a", "1", "win"), Track("b", "1", "win"), Track("a", "fw2_1", "firstwinv2"),
            Track("a", "2", "start"), Track("a", "2", "quit"),
            """{"time":"t","device":"a","type":"event","name":"ads_show","params":{"source":"no_moves"}}""",
            """{"time":"t","device":"a","type":"event","name":"ads_viewed","params":{"source":"no_moves"}}""",
            """{"time":"t","device":"a","type":"event","name":"earn_gold","params":{"source":"Reward_Gold","amount":20}}""",
            """{"time":"t","device":"a","type":"user_property","name":"level","value":"2"}""",
            """{"time":"t","device":"a","type":"tracking","params":{"name":"2","val""",
            Track("a", "two", "start"),
            "not json at all",
            "[1,2]",
            "",
        ]);

        var report = Funnel("--json");

        // Eighteen lines are written and the empty one is not counted, which leaves 17. The four
        // damaged ones are the record cut off in the middle, the level named "two", the plain text
        // and the JSON array.
        Assert.Equal((17, 4), (report.GetProperty("lines").GetInt32(), report.GetProperty("damaged").GetInt32()));
        // Level 1 has 2 wins in 3 starts, so 67%, and firstwinv2 adds no third win. Of the two
        // devices only a reached level 2, so 50%. Some cultures print a space before the percent
        // sign, and the Replace removes it so that the test does not depend on the machine's
        // culture.
        Assert.Equal(["1: 3 starts 2 wins 1 losses 0 quits 67% 2 players 100%", "2: 1 starts 0 wins 0 losses 1 quits 0% 1 players 50%"],
            report.GetProperty("levels").EnumerateArray().Select(l =>
                $"{l.GetProperty("level")}: {l.GetProperty("starts")} starts {l.GetProperty("wins")} wins {l.GetProperty("losses")} losses "
                + $"{l.GetProperty("quits")} quits {l.GetProperty("winRate").GetDouble():P0} {l.GetProperty("players")} players {l.GetProperty("reached").GetDouble():P0}"
                    .Replace(" %", "%")));
        // earn_gold also carries a source but is no ad event, so no_moves must be the only entry.
        var ad = Assert.Single(report.GetProperty("ads").EnumerateArray());
        Assert.Equal(("no_moves", 1, 1), (ad.GetProperty("source").GetString(), ad.GetProperty("shows").GetInt32(), ad.GetProperty("views").GetInt32()));
    }

    [Fact]
    public void The_table_and_the_chart_come_from_the_same_counts()
    {
        File.WriteAllLines(FilePath, [Track("a", "3", "start"), Track("a", "3", "win"), "{damaged"]);
        var png = Path.Combine(folder, "funnel.png");
        var output = new StringWriter();

        var exit = SimCli.Run(SimCli.BuildRoot(), ["funnel", "--data-dir", folder, "--png", png], output, new StringWriter());

        Assert.Equal(SimExit.Ok, exit);
        var lines = output.ToString().Split('\n').Select(l => l.TrimEnd()).ToList();
        Assert.Equal("Level  Starts  Wins  Losses  Quits  Win rate  Players  Reached", lines[0]);
        Assert.Equal("3           1     1       0      0      100%        1     100%", lines[1]);
        Assert.Contains("3 lines read from 1 file, 1 damaged and skipped", lines);
        // These four bytes open every PNG file, so the check shows a real image was written
        // without comparing pixels.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(png)[..4]);
    }

    [Fact]
    public void A_level_played_through_the_sim_with_report_flags_reaches_the_listener_and_the_funnel()
    {
        using var peer = new LoopbackPeer();
        // The moves are one argument with spaces inside, which is why the arguments are given as
        // an array and not split from a line.
        var exit = SimCli.Run(SimCli.BuildRoot(),
            ["play", "--level", "1", "--data-dir", folder, "--tracking-url", peer.Url("track"), "--analytics-url", peer.Url("analytics"),
             "--launch", "4,6 0,3 0,4 0,2"], new StringWriter(), new StringWriter());

        Assert.Equal(SimExit.Ok, exit);
        // Four requests are due, three to /track and one to /analytics, and they must all be in
        // before the list is read.
        Assert.True(peer.WaitFor(4));
        // Sorted into a fixed order first, so the test does not depend on which request arrives
        // first.
        Assert.Equal(["start", "win", "firstwinv2"], peer.Arrived.Where(r => r.Path == "/track")
            .Select(r => NetPlay.Fields(r.Body).Value("value")).OrderBy(v => v == "start" ? 0 : v == "win" ? 1 : 2));
        Assert.Contains("\"type\":\"user_property\",\"name\":\"level\",\"value\":\"1\"", Assert.Single(peer.Arrived, r => r.Path == "/analytics").Body);
        var level = Assert.Single(Funnel("--json").GetProperty("levels").EnumerateArray());
        // The win and firstwinv2 of the same game must still count as one win.
        Assert.Equal((1, 1, 1), (level.GetProperty("level").GetInt32(), level.GetProperty("starts").GetInt32(), level.GetProperty("wins").GetInt32()));
    }

    [Fact]
    public void A_missing_folder_is_one_line_naming_it()
    {
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), ["funnel", "--data-dir", Path.Combine(folder, "nowhere")], new StringWriter(), error);
        Assert.Equal(SimExit.BadPath, exit);
        Assert.StartsWith("--data-dir: no such folder", error.ToString());
    }

    /// <summary>
    /// Checks for a clean exit before parsing, so a failed run is not reported as bad JSON. Clone
    /// gives an element that does not depend on the JsonDocument it came from.
    /// </summary>
    private JsonElement Funnel(params string[] extra)
    {
        var output = new StringWriter();
        Assert.Equal(SimExit.Ok, SimCli.Run(SimCli.BuildRoot(), ["funnel", "--data-dir", folder, .. extra], output, new StringWriter()));
        return JsonDocument.Parse(output.ToString()).RootElement.Clone();
    }

    /// <summary>
    /// The name field carries the level and value the outcome. With three dollar signs only triple
    /// braces are filled in, so the double braces that close the JSON stay as they are.
    /// </summary>
    private static string Track(string device, string name, string value) =>
        $$$"""{"time":"t","device":"{{{device}}}","type":"tracking","params":{"name":"{{{name}}}","value":"{{{value}}}","iapType":"0"}}""";
}
