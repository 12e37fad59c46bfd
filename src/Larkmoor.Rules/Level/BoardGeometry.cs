using System.Numerics;

namespace Larkmoor.Rules.Level;

/// <summary>Where cells stand: the pitch of the grid and how far the board slides in.</summary>
public static class BoardGeometry
{
    public const float CellPitch = 0.88f;
    public const float HalfCell = CellPitch / 2f;

    /// <summary>Narrow boards rest a little right, wide ones a little left, as the bars are laid out.</summary>
    public static float SlideX(int width) => width <= 7 ? 0.5f : width == 8 ? 0f : -0.5f;

    /// <summary>Local position of cell (0, 0) inside the board, chosen so the grid ends up centred after the slide.</summary>
    public static Vector2 Origin(int width, int height) =>
        new(-(width - 1) * HalfCell - SlideX(width), (height - 1) * HalfCell);

    public static Vector2 CellLocal(Vector2 origin, int column, int row) =>
        origin + new Vector2(CellPitch * column, -CellPitch * row);

    /// <summary>World position of a cell once the board has slid in: the board stands at the slide's end.</summary>
    public static Vector2 CellWorld(int width, int height, int column, int row) =>
        new Vector2(SlideX(width), 0f) + CellLocal(Origin(width, height), column, row);

    public static bool IsCorner(int column, int row, int width, int height) =>
        (column == 0 || column == width - 1) && (row == 0 || row == height - 1);
}
