namespace Larkmoor.Desktop.Tests;

/// <summary>
/// Plays the gallery's music into a sound server of the test's own and records that server's
/// only sink, so the test hears its own game and nothing else the machine plays. Skips where
/// PulseAudio is not installed.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SoundDeviceTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_device_hears_the_music_unless_sound_is_off(bool sound)
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        using var server = PrivateSoundServer.Start();
        Skip.If(server.UnavailableReason is not null, server.UnavailableReason);
        var data = Path.Combine(Path.GetTempPath(), "larkmoor-sound-" + Guid.NewGuid().ToString("N"));
        string[] args = Gallery(data);
        var (run, rms) = server.Record(() =>
        {
            // Another game plays beside this one on the machine's own sound setup; the test must not hear it.
            var neighbour = Task.Run(() => DesktopProcess.RunInWindow(Gallery(data + "-neighbour")));
            var own = DesktopProcess.RunInWindow(server.Environment, sound ? args : [.. args, "--no-sound"]);
            neighbour.Wait();
            return own;
        });
        Assert.Equal(0, run.ExitCode);
        if (sound)
        {
            Assert.DoesNotContain("running silent", run.Output);
            Assert.True(rms > 0.01, $"recorded RMS {rms:F4}: the music did not reach the device");
        }
        else
        {
            Assert.True(rms < 0.001, $"recorded RMS {rms:F4} with --no-sound");
        }
    }

    private static string[] Gallery(string data) =>
        ["--gallery", "--screenshot", Path.Combine(data, "shot.png"), "--frames", "120", "--data-dir", data];
}
