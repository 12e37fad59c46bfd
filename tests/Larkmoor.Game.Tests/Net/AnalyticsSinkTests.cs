/*
 * Follows analytics events from the controller to their two destinations: a local file of JSON
 * lines and batches posted to an HTTP address. Start creates a headless host with the controller
 * in it, and the tests then log through AnalyticsController.Instance. Batches leave as the host
 * steps or when it is disposed, and LoopbackPeer collects them for inspection. The file is written
 * whether or not an address is set, and its rotation is tested on AnalyticsFile directly.
 */
using System.Text.Json;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Game.Tests.Net;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the controller is reached through a static instance.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class AnalyticsSinkTests : IDisposable
{
    private readonly LoopbackPeer peer = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        peer.Dispose();
        // The folder is not made by this class's construction, so a test may end before it exists,
        // and deleting a missing folder would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string FilePath => Path.Combine(folder, AnalyticsFile.FileName);

    [Fact]
    public void Every_event_and_user_property_is_a_json_line_with_its_time_and_parameters()
    {
        using (var host = Start(analyticsUrl: null))
        {
            var analytics = AnalyticsController.Instance!;
            analytics.AdsShow(AdsSource.Free_Booster_InGame);
            analytics.EarnGold(Earn_gold.Daily_Gift_gold, 50, TypeOfMethod.earn_gold);
            analytics.SetUserProperty("level", "12");
            Assert.Single(host.Runtime.Log.Recent, l => l == "Analytics: no address configured; nothing is sent");
            // Without an address nothing is queued for sending, yet the same three entries must be
            // found in the file below.
            Assert.Equal(0, analytics.WaitingEvents);
        }

        // The file is read after the host has been disposed, when its writer is closed.
        var lines = File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.All(lines, l => Assert.Equal("2026-01-01T12:00:00.000Z", l.GetProperty("time").GetString()));
        Assert.All(lines, l => Assert.Equal(32, l.GetProperty("device").GetString()!.Length));
        // Ad sources are written in lower case, while the source of earned gold keeps the spelling
        // of its enum name.
        Assert.Equal(["event ads_show {\"source\":\"free_booster_ingame\"}", "event earn_gold {\"source\":\"Daily_Gift_gold\",\"amount\":50}",
            "user_property level 12"], lines.Select(Describe));
    }

    [Fact]
    public void The_file_moves_aside_at_its_size_limit_and_two_old_files_are_kept()
    {
        Directory.CreateDirectory(folder);
        var line = new string('x', 99);
        using (var file = new AnalyticsFile(FilePath, rotateBytes: 1000))
        {
            for (var i = 0; i < 45; i++)
            {
                // The first two characters carry the line's number without changing its length of
                // 99, so the surviving lines can be identified afterwards.
                file.Write(i.ToString("00") + line[2..]);
            }
        }

        // Ten 100-byte lines fill a file; 45 lines make four full files and a fifth with five lines.
        Assert.Equal([AnalyticsFile.OldName(FilePath, 2), AnalyticsFile.OldName(FilePath, 1), FilePath], AnalyticsFile.OldestFirst(FilePath));
        Assert.False(File.Exists(AnalyticsFile.OldName(FilePath, 3)));
        var kept = AnalyticsFile.OldestFirst(FilePath).SelectMany(File.ReadAllLines).Select(l => int.Parse(l[..2])).ToList();
        Assert.Equal(Enumerable.Range(20, 25), kept);
        Assert.All(AnalyticsFile.OldestFirst(FilePath), f => Assert.True(new FileInfo(f).Length <= 1000));
    }

    [Fact]
    public void Events_leave_in_batches_at_most_one_a_second_as_json_arrays()
    {
        using var host = Start(peer.Url("analytics"));
        var analytics = AnalyticsController.Instance!;
        analytics.AdsShow(AdsSource.No_Moves);
        analytics.AdsViewed(AdsSource.No_Moves);

        // Both events were logged before this first step, so they share one batch.
        host.Step();
        Assert.True(peer.WaitFor(1));
        NetPlay.Settle(host);
        analytics.SetUserProperty("level", "3");
        // Half a second after the first batch is too early for another, so the property still
        // waits; 0.6 more brings the total to 1.1 seconds and lets it go.
        host.RunSeconds(0.5);
        Assert.Equal(1, analytics.WaitingEvents);
        host.RunSeconds(0.6);
        Assert.True(peer.WaitFor(2));

        var batches = peer.Arrived.Select(r => (r.ContentType, Items: JsonDocument.Parse(r.Body).RootElement.EnumerateArray().Select(Describe).ToList())).ToList();
        Assert.All(batches, b => Assert.Equal("application/json", b.ContentType));
        Assert.All(peer.Arrived, r => Assert.Equal("Larkmoor/1.0.0 (Linux)", r.UserAgent));
        Assert.Equal(["event ads_show {\"source\":\"no_moves\"}", "event ads_viewed {\"source\":\"no_moves\"}"], batches[0].Items);
        Assert.Equal(["user_property level 3"], batches[1].Items);
    }

    [Fact]
    public void Beyond_five_hundred_waiting_events_the_oldest_are_dropped_and_the_log_says_so_once()
    {
        using var host = Start(peer.Url("analytics"));
        var analytics = AnalyticsController.Instance!;

        // No step runs during the loop, so nothing can leave and the queue has to overflow: 650
        // events less 500 places drops numbers 0 to 149.
        for (var i = 0; i < 650; i++)
        {
            analytics.LogEvent("tick", new EventParameter("i", i));
        }
        Assert.Equal(AnalyticsBatches.MaxWaiting, analytics.WaitingEvents);
        host.Step();

        Assert.True(peer.WaitFor(1));
        var numbers = JsonDocument.Parse(peer.Arrived[0].Body).RootElement.EnumerateArray()
            .Select(e => e.GetProperty("params").GetProperty("i").GetInt32()).ToList();
        Assert.Equal(Enumerable.Range(150, 500), numbers);
        // The first message is logged when the limit is reached and the second gives the number
        // dropped; neither may repeat for each lost event.
        Assert.Single(host.Runtime.Log.Recent, l => l == "Analytics: 500 events waiting; the oldest are dropped");
        Assert.Single(host.Runtime.Log.Recent, l => l == "Analytics: 150 waiting events were dropped");
        // Dropping concerns the sending queue alone: the file still receives all 650 lines.
        Assert.Equal(650, File.ReadAllLines(FilePath).Length);
    }

    [Fact]
    public void Events_still_waiting_at_exit_leave_with_a_last_batch()
    {
        var host = Start(peer.Url("analytics"));
        AnalyticsController.Instance!.AdsShow(AdsSource.Get_Energy_In_Menu);

        // No step has run, so disposal itself must send the event. That is why this host is not
        // held by a using declaration.
        host.Dispose();

        Assert.True(peer.WaitFor(1));
        Assert.Contains("get_energy_in_menu", peer.Arrived[0].Body);
    }

    /// <summary>
    /// A null address leaves sending off. The caller owns the host, and disposing it also ends the
    /// controller's work on the file.
    /// </summary>
    private HeadlessHost Start(string? analyticsUrl)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = folder,
            WriteLogFile = false,
            SettingOverrides = ReportSettings.Overrides(null, null, analyticsUrl),
        });
        host.Runtime.Create(nameof(AnalyticsController)).AddComponent<AnalyticsController>();
        return host;
    }

    /// <summary>
    /// Turns a line into short text for comparison. Events show their parameters as raw JSON, so
    /// the order and spacing of the keys count in the expected strings; a user property shows its
    /// plain value.
    /// </summary>
    private static string Describe(JsonElement line)
    {
        var type = line.GetProperty("type").GetString();
        var name = line.GetProperty("name").GetString();
        return type == AnalyticsLine.EventType
            ? $"{type} {name} {line.GetProperty("params").GetRawText()}"
            : $"{type} {name} {line.GetProperty("value").GetString()}";
    }
}
