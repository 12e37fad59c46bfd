/*
 * Covers where tracking reports go, and when they go nowhere. The first test plays a level with
 * addresses that cannot be used and reads the engine's log and request count. The second boots the
 * game on a data folder with a settings file and gives a different address as an override, then
 * checks which one a report reaches and what the file holds afterwards.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.EndPanel;

namespace Larkmoor.Game.Tests.Net;

[Collection(SerialCollection.Name)]
public sealed class TrackingAddressTests : IDisposable
{
    private readonly LoopbackPeer peer = new();

    public void Dispose() => peer.Dispose();

    [Theory]
    [InlineData("", "Tracking: no address configured; nothing is sent")]
    [InlineData("   ", "Tracking: no address configured; nothing is sent")]
    [InlineData("ftp://127.0.0.1/track", "Tracking: only http and https addresses are used, not \"ftp\"; nothing is sent")]
    [InlineData("file:///etc/passwd", "Tracking: only http and https addresses are used, not \"file\"; nothing is sent")]
    [InlineData("track/here", "Tracking: the address is not an absolute address; nothing is sent")]
    public void Without_a_usable_address_nothing_is_sent_and_the_log_says_so_once(string url, string line)
    {
        // The win and the extra event below are several chances to report, yet the explaining line
        // may appear only once.
        using var play = NetPlay.Level5(trackingUrl: url);

        play.Win();
        PylonAPIController.Instance!.TrackingEvent("pack_1", TrackingKinds.IapFailed, 0, "0", 5);

        Assert.Equal(0, play.Host.Runtime.Web.InFlight);
        Assert.Single(play.Host.Runtime.Log.Recent, l => l == line);
        // Reports that were tried and failed are logged with "failed:", so its absence shows that
        // no attempt was made.
        Assert.DoesNotContain(play.Host.Runtime.Log.Recent, l => l.Contains("failed:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_flags_win_over_the_stored_settings_and_are_not_written_back()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Nothing listens at the stored address, so a report that reaches the peer must have used
        // the flag.
        var stored = LoopbackPeer.DeadUrl("stored");
        File.WriteAllText(Path.Combine(folder, Settings.FileName),
            $$$"""{"string":{"trackingUrl":"{{{stored}}}","trackingKey":"stored-key-0123456789ab","analyticsUrl":"{{{stored}}}"}}""");
        try
        {
            // The host is built directly here because the test needs its own data folder, with the
            // settings file in place before boot.
            using (var host = new HeadlessHost(new HeadlessOptions
                   {
                       DataFolder = folder,
                       WriteLogFile = false,
                       SettingOverrides = ReportSettings.Overrides(peer.Url("flag"), null, null),
                   }))
            {
                GameApp.Boot(host.Runtime);
                host.Step();
                var tracking = PylonAPIController.Instance!;
                // The override gives only the address; the null key falls through to the stored
                // one, so the two sources are merged setting by setting.
                Assert.Equal((peer.Url("flag"), "stored-key-0123456789ab"), (tracking.EventTrackingAPIUrl, tracking.encryptKey));
                tracking.TrackingEvent("1", TrackingKinds.Start, 0);
                Assert.True(peer.WaitFor(1));
                Assert.Equal("/flag", peer.Arrived[0].Path);
                Assert.DoesNotContain(host.Runtime.Log.Recent, l => l.Contains("stored-key", StringComparison.Ordinal));
            }
            // Read after the host is disposed, so settings saved during shutdown would be noticed
            // as well.
            Assert.Contains(stored, File.ReadAllText(Path.Combine(folder, Settings.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
