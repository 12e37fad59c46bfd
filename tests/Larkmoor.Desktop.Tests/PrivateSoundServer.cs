/*
 * Starts a sound server as a child process, records what is played into it and measures how loud
 * that was. Start either returns a running server or an instance whose UnavailableReason says why
 * there is none, so callers check that before Record. Record runs parec on the sink's monitor
 * while the caller's delegate plays, then reduces the samples to one RMS value. The socket path
 * ties the parts together: the server listens on it and Environment points clients to it. Dispose
 * stops the server and removes its folder.
 */
using System.Diagnostics;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// A PulseAudio server of one test's own, on a socket in a temporary folder, holding a single null
/// sink. Only processes given <see cref="Environment"/> reach it, so a recording of its sink holds
/// nothing that other programs on the machine play.
/// </summary>
public sealed class PrivateSoundServer : IDisposable
{
    private const int Rate = 44100;
    private const string SinkName = "larkmoor";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);
    private readonly string folder;
    /// <summary>
    /// Null exactly when UnavailableReason is set.
    /// </summary>
    private readonly Process? server;

    private PrivateSoundServer(string folder, Process? server, string? unavailableReason)
    {
        this.folder = folder;
        this.server = server;
        UnavailableReason = unavailableReason;
        // Must name the same socket as the module-native-protocol-unix argument in Start, or
        // clients will not find the server.
        Environment = new Dictionary<string, string?> { ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "native") };
    }

    public string? UnavailableReason { get; }

    /// <summary>What a process needs in its environment to play into this server.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    public static PrivateSoundServer Start()
    {
        // Twelve characters of the GUID keep the path short, as Linux limits a Unix socket path to
        // about 108 bytes.
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-pulse-" + Guid.NewGuid().ToString("N")[..12]);
        if (Which("pulseaudio") is null || Which("pactl") is null || Which("parec") is null)
        {
            // The folder has not been created here; Dispose copes, since the missing folder raises
            // a DirectoryNotFoundException, which is an IOException.
            return new PrivateSoundServer(folder, null, "PulseAudio is not installed (apt-get install pulseaudio pulseaudio-utils)");
        }
        Directory.CreateDirectory(folder);
        // With -n the default startup script is not loaded, so the two modules named here are the
        // ones the server starts with. An idle time of -1 keeps it running while no client is
        // connected.
        var info = Tool("pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
            "--system=false", "-F", "/dev/null", "--log-target=stderr",
            $"--load=module-native-protocol-unix socket={Path.Combine(folder, "native")} auth-anonymous=1",
            $"--load=module-null-sink sink_name={SinkName}");
        // Its runtime files and cookie stay in the test's folder, away from the user's own server.
        info.Environment["PULSE_RUNTIME_PATH"] = folder;
        info.Environment["HOME"] = folder;
        info.Environment["XDG_CONFIG_HOME"] = folder;
        var process = Process.Start(info)!;
        // Nobody uses these lines, but the redirected pipes must be drained or a talkative server
        // would block on a full one.
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var started = new PrivateSoundServer(folder, process, null);
        var watch = Stopwatch.StartNew();
        // A started process is not yet a listening one, so pactl is retried every 50 ms until it
        // gets an answer.
        while (started.Run("pactl", "info").ExitCode != 0)
        {
            if (process.HasExited || watch.Elapsed > StartLimit)
            {
                // Kills the server if it still runs and deletes the folder, so the instance
                // returned next has nothing left to clean up.
                started.Dispose();
                return new PrivateSoundServer(folder, null, "the private PulseAudio server did not start");
            }
            Thread.Sleep(50);
        }
        return started;
    }

    /// <summary>Runs <paramref name="play"/> while recording the sink; returns its result and the recording's RMS (0..1).</summary>
    public (ProcessResult Run, double Rms) Record(Func<ProcessResult> play)
    {
        var info = Client("parec", "--raw", "--format=s16le", "--channels=1", "--rate=" + Rate, "-d", SinkName + ".monitor");
        using var recorder = Process.Start(info)!;
        var captured = new MemoryStream();
        // Copying begins before play is called, so parec can keep writing for as long as the game
        // runs.
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        ProcessResult run;
        try
        {
            run = play();
        }
        finally
        {
            // parec records until it is killed, also when play throws. Its death ends the stream,
            // and only after the copy has finished does captured hold the whole recording.
            recorder.Kill();
            recorder.WaitForExit();
            copying.Wait();
        }
        return (run, Rms(captured.ToArray()));
    }

    public void Dispose()
    {
        // The pattern also fails for a null server, so an unavailable instance skips the kill.
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }
        server?.Dispose();
        // Clean-up is best effort: a leftover temporary folder must not fail a test.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Scales each 16-bit sample to -1..1 and takes the root of the mean square: a steady 16384
    /// gives 0.5. An odd last byte is dropped by the division, and an empty recording gives 0
    /// instead of dividing by zero.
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

    /// <summary>
    /// Tool plus the server's address. The server itself is started from Tool alone, since it is no
    /// client.
    /// </summary>
    private ProcessStartInfo Client(string name, params string[] args)
    {
        var info = Tool(name, args);
        foreach (var (key, value) in Environment)
        {
            info.Environment[key] = value;
        }
        return info;
    }

    private ProcessResult Run(string name, params string[] args)
    {
        using var process = Process.Start(Client(name, args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    private static ProcessStartInfo Tool(string name, params string[] args)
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
        return info;
    }

    /// <summary>
    /// System.Environment is written in full because the Environment property of this class hides
    /// the short name.
    /// </summary>
    private static string? Which(string name) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
