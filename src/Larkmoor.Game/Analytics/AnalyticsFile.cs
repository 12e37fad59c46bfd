using System.Text;
using System.Threading.Channels;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// "analytics.jsonl" in the data folder, one JSON line per record, written by a background task so
/// the frame never waits on the disk. At 5 MB the file moves to "analytics.jsonl.1" (and that one to
/// ".2"); two old files are kept.
/// </summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultRotateBytes = 5L * 1024 * 1024;
    public const int KeptOldFiles = 2;
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Channel<string> pending = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writer;
    private readonly string path;
    private readonly long rotateBytes;
    private volatile string? failure;

    public AnalyticsFile(string path, long rotateBytes = DefaultRotateBytes)
    {
        this.path = path;
        this.rotateBytes = rotateBytes;
        writer = Task.Run(WriteLinesAsync);
    }

    /// <summary>Why the file could not be written, once it failed; the frame loop logs it.</summary>
    public string? Failure => failure;

    public void Write(string line) => pending.Writer.TryWrite(line);

    /// <summary>The file and its rotated copies, oldest first, those that exist.</summary>
    public static List<string> OldestFirst(string path)
    {
        var files = new List<string>();
        for (var i = KeptOldFiles; i >= 1; i--)
        {
            if (File.Exists(OldName(path, i)))
            {
                files.Add(OldName(path, i));
            }
        }
        if (File.Exists(path))
        {
            files.Add(path);
        }
        return files;
    }

    public static string OldName(string path, int age) => path + "." + age.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Writes out what was recorded, waiting a bounded time, and closes the file.</summary>
    public void Dispose()
    {
        pending.Writer.TryComplete();
        writer.Wait(CloseWait);
    }

    private async Task WriteLinesAsync()
    {
        var lines = pending.Reader;
        FileStream? file = null;
        try
        {
            file = Open();
            while (await lines.WaitToReadAsync().ConfigureAwait(false))
            {
                while (lines.TryRead(out var line))
                {
                    var bytes = Utf8.GetBytes(line + "\n");
                    if (file.Length > 0 && file.Length + bytes.Length > rotateBytes)
                    {
                        file.Dispose();
                        Rotate();
                        file = Open();
                    }
                    file.Write(bytes);
                }
                file.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = $"{path}: analytics could not be written ({e.Message})";
        }
        finally
        {
            pending.Writer.TryComplete();
            file?.Dispose();
        }
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    private void Rotate()
    {
        for (var age = KeptOldFiles; age >= 1; age--)
        {
            var older = OldName(path, age);
            var newer = age == 1 ? path : OldName(path, age - 1);
            if (File.Exists(newer))
            {
                File.Move(newer, older, overwrite: true);
            }
        }
    }
}
