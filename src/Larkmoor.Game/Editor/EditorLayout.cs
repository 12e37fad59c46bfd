using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Editor;

/// <summary>Where the editor's parts sit on the 1080 × 1920 canvas.</summary>
public static class EditorLayout
{
    public const float FormTop = 955f;
    public const float FormBottom = 470f;
    public const float PaletteTop = -430f;
    public const float PaletteBottom = -955f;
    private const float GridMargin = 0.5f;
    private const float MaxPixelsPerUnit = 125f;

    /// <summary>The camera size that shows the whole grid between the form and the palettes, and that space's centre.</summary>
    public static (float OrthographicSize, float CentreCanvasY) FitGrid(int width, int height)
    {
        var areaHeight = FormBottom - PaletteTop;
        var areaWidth = Canvas.ReferenceSize.X - 40f;
        var forWidth = areaWidth / (width * BoardGeometry.CellPitch + GridMargin);
        var forHeight = areaHeight / (height * BoardGeometry.CellPitch + GridMargin);
        var pixelsPerUnit = MathF.Min(MaxPixelsPerUnit, MathF.Min(forWidth, forHeight));
        return (Canvas.ReferenceSize.Y * 0.5f / pixelsPerUnit, (FormBottom + PaletteTop) / 2f);
    }
}
