using System.Threading.Channels;

namespace Larkmoor.Engine.Diagnostics;

/// <summary>
/// Debug and error lines, written to the console (when enabled) and to a log file.
/// The most recent lines stay in memory so tests can read what was logged. The file is written
/// by a background task, so logging never waits on the disk during a frame.
/// </summary>
public sealed class Log : IDisposable
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    private readonly Channel<string>? pending;
    private readonly Task? writer;

    public Log(string? filePath, bool echoToConsole)
    {
        EchoToConsole = echoToConsole;
        if (filePath is not null)
        {
            pending = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
            writer = Task.Run(() => WriteLinesAsync(filePath, pending));
        }
    }

    public bool EchoToConsole { get; set; }

    public IReadOnlyCollection<string> Recent => recent;

    public void Debug(string message) => Write(message, isError: false);

    public void Error(string message) => Write(message, isError: true);

    public bool Contains(string text)
    {
        foreach (var line in recent)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private void Write(string message, bool isError)
    {
        if (recent.Count == KeptLines)
        {
            recent.Dequeue();
        }
        recent.Enqueue(message);
        if (EchoToConsole)
        {
            (isError ? Console.Error : Console.Out).WriteLine(message);
        }
        pending?.Writer.TryWrite((isError ? "ERROR " : "") + message);
    }

    /// <summary>Writes out every line logged so far and closes the file.</summary>
    public void Dispose()
    {
        if (pending is null || writer is null)
        {
            return;
        }
        pending.Writer.TryComplete();
        writer.Wait();
    }

    private static async Task WriteLinesAsync(string filePath, Channel<string> channel)
    {
        var lines = channel.Reader;
        StreamWriter? file = null;
        try
        {
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
            while (await lines.WaitToReadAsync().ConfigureAwait(false))
            {
                while (lines.TryRead(out var line))
                {
                    file.WriteLine(line);
                }
                file.Flush();
            }
        }
        catch (IOException)
        {
            // A full or read-only disk must not stop the game; the lines stay in memory.
        }
        catch (UnauthorizedAccessException)
        {
        }
        finally
        {
            // Once the file is gone, stop queueing lines that nothing would write.
            channel.Writer.TryComplete();
            file?.Dispose();
        }
    }
}
