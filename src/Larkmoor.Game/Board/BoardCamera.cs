using System.Numerics;
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Game.Boards;

/// <summary>
/// Frames the board between the top and bottom bars of the portrait screen: as the rules frame it for
/// a launch's flight, and smaller where a tall board's top row would reach under the move panel.
/// </summary>
public static class BoardCamera
{
    /// <summary>Canvas y of the lowest edge of the move panel's widgets (the energy gauge and the free-vehicle button), which hang into the board area.</summary>
    public const float MovePanelBottomY = 449f;

    /// <summary>
    /// How far, in cells, the top row's button centres stay below the move panel: half a cell, so the
    /// whole button shows and takes its taps clear of the gauge and the free-vehicle button.
    /// </summary>
    private const float TopRowClearance = 0.5f;

    public static float OrthographicSize(int width, int height)
    {
        var halfScreen = Canvas.ReferenceSize.Y / 2f;
        var topRow = ((height - 1) / 2f + TopRowClearance) * BoardGeometry.CellPitch;
        var forTopRow = topRow * halfScreen / (MovePanelBottomY - LaunchGeometry.BoardAreaCentreY);
        return MathF.Max(LaunchGeometry.OrthographicSize(width, height), forTopRow);
    }

    /// <summary>Sizes the camera and shifts it so the board's centre (world origin) lands in the board area.</summary>
    public static void Fit(Camera camera, int width, int height)
    {
        camera.OrthographicSize = OrthographicSize(width, height);
        camera.Transform.Position = new Vector2(0f, -LaunchGeometry.BoardAreaCentreY / camera.PixelsPerUnit);
    }
}
