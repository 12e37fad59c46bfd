/*
 * Measures how loud the game's output is by routing it through a virtual PulseAudio sink. The
 * NullSink fixture checks for the tools, starts a server if none answers, loads the sink and makes
 * it the default; if a step fails it sets UnavailableReason, which the test must check before
 * calling Record. Record captures the sink's monitor while the game runs and reduces the samples
 * to one RMS figure. Dispose undoes only what the constructor managed to set up.
 */
using System.Diagnostics;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// Plays the gallery's music into a PulseAudio null sink and records the sink's monitor,
/// so the test hears what a player would. Skips where PulseAudio is not installed.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SoundDeviceTests : IClassFixture<NullSink>
{
    private readonly NullSink sink;

    public SoundDeviceTests(NullSink sink)
    {
        this.sink = sink;
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_device_hears_the_music_unless_sound_is_off(bool sound)
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        Skip.If(sink.UnavailableReason is not null, sink.UnavailableReason);
        var data = Path.Combine(Path.GetTempPath(), "larkmoor-sound-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--gallery", "--screenshot", Path.Combine(data, "shot.png"), "--frames", "120", "--data-dir", data];
        // Both cases use the same arguments apart from --no-sound, so a difference in loudness
        // comes from that flag.
        var (run, rms) = sink.Record(() => DesktopProcess.RunInWindow(sound ? args : [.. args, "--no-sound"]));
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
}

/// <summary>A PulseAudio null sink made the default output for the tests, removed afterwards.</summary>
public sealed class NullSink : IDisposable
{
    private const int Rate = 44100;
    private readonly string sinkName = "larkmoor_test_" + Environment.ProcessId;
    /// <summary>
    /// Stays null unless the module was loaded, which tells Dispose whether there is anything to
    /// unload.
    /// </summary>
    private readonly string? moduleId;
    /// <summary>
    /// True only when this fixture brought the server up, so a server that was already running is
    /// left alone.
    /// </summary>
    private readonly bool startedServer;

    public NullSink()
    {
        if (Which("pactl") is null || Which("parec") is null || Which("pulseaudio") is null)
        {
            UnavailableReason = "PulseAudio is not installed (apt-get install pulseaudio pulseaudio-utils)";
            return;
        }
        if (Tool("pactl", "info").ExitCode != 0)
        {
            // The daemon goes to the background, so success is judged by asking pactl again and
            // not by this command's exit code.
            Tool("pulseaudio", "-D", "--exit-idle-time=-1", "--system=false");
            startedServer = Tool("pactl", "info").ExitCode == 0;
            if (!startedServer)
            {
                UnavailableReason = "the PulseAudio server did not start";
                return;
            }
        }
        var loaded = Tool("pactl", "load-module", "module-null-sink", "sink_name=" + sinkName);
        if (loaded.ExitCode != 0)
        {
            UnavailableReason = "no null sink: " + loaded.Error.Trim();
            return;
        }
        // On success pactl prints the new module's index, which unload-module needs later.
        moduleId = loaded.Output.Trim();
        // The game is not told which sink to use, so its sound reaches this one only as the
        // default output.
        Tool("pactl", "set-default-sink", sinkName);
    }

    public string? UnavailableReason { get; }

    /// <summary>Runs <paramref name="play"/> while recording the sink; returns its result and the recording's RMS (0..1).</summary>
    public (ProcessResult Run, double Rms) Record(Func<ProcessResult> play)
    {
        var info = new ProcessStartInfo("parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Records the sink's monitor, which carries whatever is played into it. Signed 16-bit
        // little-endian mono is the layout that Rms decodes.
        foreach (var arg in new[] { "--raw", "--format=s16le", "--channels=1", "--rate=" + Rate, "-d", sinkName + ".monitor" })
        {
            info.ArgumentList.Add(arg);
        }
        using var recorder = Process.Start(info)!;
        var captured = new MemoryStream();
        // Copying starts before play, so the recorder's pipe is drained throughout and cannot fill
        // up and stall it.
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        ProcessResult run;
        try
        {
            run = play();
        }
        finally
        {
            // parec records until it is stopped, and the finally block ends it even when play
            // throws. Its exit closes the pipe, which lets the copy finish; only then is the
            // captured data complete.
            recorder.Kill();
            recorder.WaitForExit();
            copying.Wait();
        }
        return (run, Rms(captured.ToArray()));
    }

    public void Dispose()
    {
        // The module goes first, while the server that holds it is still running.
        if (moduleId is not null)
        {
            Tool("pactl", "unload-module", moduleId);
        }
        if (startedServer)
        {
            Tool("pulseaudio", "--kill");
        }
    }

    /// <summary>
    /// Takes two bytes per sample, drops an odd last byte and scales to -1..1. Samples of 16384 and
    /// -16384 become 0.5 and -0.5 and give 0.5. An empty recording returns 0, since dividing by
    /// zero samples would give NaN.
    /// </summary>
    private static double Rms(byte[] pcm)
    {
        var samples = pcm.Length / 2;
        if (samples == 0)
        {
            return 0;
        }
        double sum = 0;
        for (var i = 0; i < samples; i++)
        {
            var value = BitConverter.ToInt16(pcm, i * 2) / 32768.0;
            sum += value * value;
        }
        return Math.Sqrt(sum / samples);
    }

    private static ProcessResult Tool(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs; waiting first could hang forever once the
        // child filled one of the pipes.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no folder holds the name.
    /// </summary>
    private static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
