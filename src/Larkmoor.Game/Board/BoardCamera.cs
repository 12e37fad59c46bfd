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

    private const float SideMargin = 0.7f;
    private const float EndMargin = 0.4f;
    private const float MinimumSize = 5.5f;

    public static float OrthographicSize(int width, int height)
    {
        var aspect = Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y;
        var forWidth = (width * BoardGeometry.CellPitch + SideMargin) / (2f * aspect);
        var forHeight = (height * BoardGeometry.CellPitch + EndMargin) * (Canvas.ReferenceSize.Y / 2f) / BoardAreaHeight;
        return MathF.Max(MinimumSize, MathF.Max(forWidth, forHeight));
    }

    /// <summary>Sizes the camera and shifts it so the board's centre (world origin) lands in the board area.</summary>
    public static void Fit(Camera camera, int width, int height)
    {
        camera.OrthographicSize = OrthographicSize(width, height);
        camera.Transform.Position = new Vector2(0f, -BoardAreaCentreY / camera.PixelsPerUnit);
    }
}
