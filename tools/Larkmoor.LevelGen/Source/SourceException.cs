namespace Larkmoor.LevelGen.Source;

/// <summary>A level source that cannot be compiled; the message names the file, line and column.</summary>
public sealed class SourceException(string file, int line, int column, string reason)
    : Exception(column > 0 ? $"{file}:{line}:{column}: {reason}" : $"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Reason { get; } = reason;
}
