using System.Numerics;

namespace Larkmoor.Rules.Level;

/// <summary>
/// Where a launched car starts its flight: the slot at the top of the 1080 × 1920 canvas, seen
/// through the camera that frames the board between the bars.
/// </summary>
public static class LaunchGeometry
{
    public static readonly Vector2 CanvasSize = new(1080f, 1920f);

    /// <summary>Canvas height left for the board between the bars.</summary>
    public const float BoardAreaHeight = 1240f;

    /// <summary>Canvas y of the middle of that area (the top bar is taller than the bottom one).</summary>
    public const float BoardAreaCentreY = -70f;

    /// <summary>Where the slot's car stands on the canvas as it sets off: the slot empties to the car's starting point first.</summary>
    public static readonly Vector2 SlotCanvas = new(-330f, 600f);

    private const float SideMargin = 0.7f;
    private const float EndMargin = 0.4f;
    private const float MinimumSize = 5.5f;

    /// <summary>Half the camera's visible height in world units, so the board fits between the bars.</summary>
    public static float OrthographicSize(int width, int height)
    {
        var aspect = CanvasSize.X / CanvasSize.Y;
        var forWidth = (width * BoardGeometry.CellPitch + SideMargin) / (2f * aspect);
        var forHeight = (height * BoardGeometry.CellPitch + EndMargin) * (CanvasSize.Y / 2f) / BoardAreaHeight;
        return MathF.Max(MinimumSize, MathF.Max(forWidth, forHeight));
    }

    public static float PixelsPerUnit(int width, int height) => CanvasSize.Y * 0.5f / OrthographicSize(width, height);

    /// <summary>Where the camera stands: the board's centre (the world origin) lands in the board area.</summary>
    public static Vector2 CameraPosition(int width, int height) => new(0f, -BoardAreaCentreY / PixelsPerUnit(width, height));

    public static Vector2 SlotWorld(int width, int height) =>
        SlotCanvas / PixelsPerUnit(width, height) + CameraPosition(width, height);
}
