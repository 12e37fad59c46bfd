using System.Numerics;
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Game.Boards;

/// <summary>Frames the board between the top and bottom bars of the portrait screen.</summary>
public static class BoardCamera
{
    /// <summary>Canvas height left for the board between the bars.</summary>
    public const float BoardAreaHeight = 1240f;

    /// <summary>Canvas y of the middle of that area (the top bar is taller than the bottom one).</summary>
    public const float BoardAreaCentreY = -70f;

    /// <summary>Canvas y of the lowest edge of the move panel's widgets (the energy gauge and the free-vehicle button), which hang into the board area.</summary>
    public const float MovePanelBottomY = 449f;

    /// <summary>
    /// How far, in cells, the top row's button centres stay below the move panel, so a tap on a button
    /// reaches it: under a fifth of a cell, which leaves every board of up to 11 rows as it was framed.
    /// </summary>
    private const float TopRowClearance = 0.18f;

    private const float SideMargin = 0.7f;
    private const float EndMargin = 0.4f;
    private const float MinimumSize = 5.5f;

    public static float OrthographicSize(int width, int height)
    {
        var aspect = Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y;
        var halfScreen = Canvas.ReferenceSize.Y / 2f;
        var forWidth = (width * BoardGeometry.CellPitch + SideMargin) / (2f * aspect);
        var forHeight = (height * BoardGeometry.CellPitch + EndMargin) * halfScreen / BoardAreaHeight;
        // A tall board would fill the area up to its top and put its top row of buttons under the move panel.
        var topRow = ((height - 1) / 2f + TopRowClearance) * BoardGeometry.CellPitch;
        var forTopRow = topRow * halfScreen / (MovePanelBottomY - BoardAreaCentreY);
        return MathF.Max(MinimumSize, MathF.Max(forWidth, MathF.Max(forHeight, forTopRow)));
    }

    /// <summary>Sizes the camera and shifts it so the board's centre (world origin) lands in the board area.</summary>
    public static void Fit(Camera camera, int width, int height)
    {
        camera.OrthographicSize = OrthographicSize(width, height);
        camera.Transform.Position = new Vector2(0f, -BoardAreaCentreY / camera.PixelsPerUnit);
    }
}
