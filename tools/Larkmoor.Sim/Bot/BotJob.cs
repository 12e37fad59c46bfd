using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Larkmoor.Sim.Bot;

/// <summary>
/// One game played in a worker process: the tool runs itself with <c>bot --worker</c>, because the
/// game keeps its scene in static state and so plays one game per process at a time.
/// </summary>
internal static class BotJob
{
    private const string RamFolder = "/dev/shm";

    public static async Task<BotResult> RunAsync(int level, int seed, CancellationToken cancel)
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each game writes its player record to a fresh data folder; a RAM folder keeps that off the disk.
        if (Directory.Exists(RamFolder))
        {
            start.Environment["TMPDIR"] = RamFolder;
        }
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }
        foreach (var arg in new[] { "bot", "--worker", "--level", Text(level), "--seed", Text(seed) })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start a bot worker");
        var output = process.StandardOutput.ReadToEndAsync(cancel);
        var error = process.StandardError.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        if (process.ExitCode != SimExit.Ok)
        {
            throw new InvalidOperationException($"bot worker for level {level} seed {seed} failed: {(await error).Trim()}");
        }
        return BotJson.ParseResult(await output);
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
