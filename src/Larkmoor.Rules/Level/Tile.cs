namespace Larkmoor.Rules.Level;

/// <summary>
/// One grid cell. The names are the level format's: <c>width</c> holds the column and
/// <c>height</c> the row.
/// </summary>
public record struct Tile(int width, int height)
{
    public override readonly string ToString() => $"({width}, {height})";
}
