namespace Larkmoor.Engine.Diagnostics;

/// <summary>
/// Debug and error lines, written to the console (when enabled) and to a log file.
/// The most recent lines stay in memory so tests can read what was logged.
/// </summary>
public sealed class Log
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    private readonly string? filePath;

    public Log(string? filePath, bool echoToConsole)
    {
        this.filePath = filePath;
        EchoToConsole = echoToConsole;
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
        if (filePath is null)
        {
            return;
        }
        try
        {
            File.AppendAllText(filePath, (isError ? "ERROR " : "") + message + Environment.NewLine);
        }
        catch (IOException)
        {
            // A full or read-only disk must not stop the game.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
