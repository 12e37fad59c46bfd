using System.Diagnostics;

namespace Larkmoor.Engine.Media;

/// <summary>
/// ffprobe or ffmpeg running as a child process with its output piped: standard error is kept (its
/// last line says why a run failed), and disposing it ends a run that is still going.
/// </summary>
internal sealed class ToolProcess : IDisposable
{
    private const int KeptErrorChars = 4000;
    private readonly Process process;
    private readonly Task<string> errors;

    private ToolProcess(Process process)
    {
        this.process = process;
        errors = KeepTail(process.StandardError);
    }

    public StreamReader Output => process.StandardOutput;

    public static ToolProcess Start(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return new ToolProcess(Process.Start(info) ?? throw new InvalidOperationException("could not start " + program));
    }

    /// <summary>Waits for the end; a non-zero exit throws with the program's last complaint.</summary>
    public async Task WaitForSuccessAsync(CancellationToken token)
    {
        await process.WaitForExitAsync(token).ConfigureAwait(false);
        var said = await errors.ConfigureAwait(false);
        if (process.ExitCode != 0)
        {
            var last = said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            var program = Path.GetFileNameWithoutExtension(process.StartInfo.FileName);
            throw new InvalidDataException($"{program} exited with code {process.ExitCode}" + (last is null ? "" : ": " + last));
        }
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }

    private static async Task<string> KeepTail(StreamReader reader)
    {
        var text = await reader.ReadToEndAsync().ConfigureAwait(false);
        return text.Length > KeptErrorChars ? text[^KeptErrorChars..] : text;
    }
}
