using System.Globalization;
using System.Text;
using System.Threading.Channels;

namespace Larkmoor.Engine.Diagnostics;

/// <summary>
/// Debug and error lines, written to the console (when enabled) and to a log file, each with a
/// time stamp. The most recent lines stay in memory, unstamped, so tests can read what was logged.
/// The file is written by a background task, so logging never waits on the disk during a frame,
/// and it is rotated once it reaches a megabyte. A file that cannot be written (a full disk) is said
/// once on the error stream; its lines stay in memory, and closing the log never fails.
/// </summary>
public sealed class Log : IDisposable
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    private readonly Channel<string>? pending;
    private readonly Task? writer;
    private readonly Func<DateTime> now;

    public Log(string? filePath, bool echoToConsole, Func<DateTime>? now = null)
    {
        EchoToConsole = echoToConsole;
        this.now = now ?? (() => DateTime.Now);
        if (filePath is not null)
        {
            pending = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
            writer = Task.Run(() => WriteLinesAsync(filePath, pending));
        }
    }

    public bool EchoToConsole { get; set; }

    /// <summary>Why the file stopped being written, or null while it is written.</summary>
    public string? FileFailure => fileFailure;

    private volatile string? fileFailure;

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
        if (!EchoToConsole && pending is null)
        {
            return;
        }
        var line = Stamp(now()) + (isError ? "ERROR " : "") + message;
        if (EchoToConsole)
        {
            (isError ? Console.Error : Console.Out).WriteLine(line);
        }
        pending?.Writer.TryWrite(line);
    }

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture);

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

    private async Task WriteLinesAsync(string filePath, Channel<string> channel)
    {
        var lines = channel.Reader;
        StreamWriter? file = null;
        try
        {
            if (LogRotation.IsFull(filePath))
            {
                LogRotation.Rotate(filePath);
            }
            file = Open(filePath);
            var written = file.BaseStream.Length;
            while (await lines.WaitToReadAsync().ConfigureAwait(false))
            {
                while (lines.TryRead(out var line))
                {
                    if (written >= LogRotation.MaxBytes)
                    {
                        file.Dispose();
                        LogRotation.Rotate(filePath);
                        file = Open(filePath);
                        written = 0;
                    }
                    file.WriteLine(line);
                    written += Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
                }
                file.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk must not stop the game; the lines stay in memory.
            Fail(filePath, e);
        }
        finally
        {
            // Once the file is gone, stop queueing lines that nothing would write.
            channel.Writer.TryComplete();
            Close(file, filePath);
        }
    }

    // Closing writes out what is buffered, so on a full disk it fails as the writes did.
    private void Close(StreamWriter? file, string filePath)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(filePath, e);
        }
    }

    private void Fail(string filePath, Exception e)
    {
        if (fileFailure is not null)
        {
            return;
        }
        fileFailure = $"{filePath} cannot be written ({e.Message}); its lines are kept in memory only";
        Console.Error.WriteLine("Log: " + fileFailure);
    }

    private static StreamWriter Open(string filePath) =>
        new(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
}
