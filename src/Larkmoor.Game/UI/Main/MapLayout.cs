using System.Numerics;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// Where things sit on the map strip. The strip moves in screen units but its content is drawn
/// 1840/1750 larger, so a panel of 1750 strip units fills the 1840 screen units the strip
/// moves per panel, and every panel shows its levels at the same place on screen.
/// </summary>
public static class MapLayout
{
    public const int LevelCount = Progress.BoxLevels.LevelCount;
    public const int LevelsPerPanel = Progress.BoxLevels.Step;
    public const int PanelCount = LevelCount / LevelsPerPanel;
    public const float PanelHeight = 1750f;
    public const float StripOrigin = 17510f;
    public const float RowStep = 50f;
    public const float PanelStep = 1840f;
    public const float BoxPanelStep = 1700f;
    public const float ContentScale = PanelStep / PanelHeight;

    /// <summary>Bottom of panel 0 in strip units: level 1 rests in the lower part of the screen.</summary>
    public const float FirstPanelBase = -17150f;
    public const float RowPitch = 150f;
    public const float FirstRowY = 120f;
    public const float BoxY = 1740f;
    public const float BoxX = -250f;

    /// <summary>One park tile per panel; its road crosses between the last level and the box.</summary>
    public const float TileCentreAbovePanel = 69f;
    public const float TileWidth = 1080f;

    /// <summary>The park picture's pixel height, squeezed into one panel.</summary>
    public const float TilePixels = 1920f;

    /// <summary>The middle of the cross road in the park picture, in its pixels from the top: where one area ends and the next begins.</summary>
    public const float RoadPixel = 1205f;

    /// <summary>The cloud's rectangle: its lower edge lies on the road, behind the first box.</summary>
    public const float CloudHeight = 1700f;
    public const float CloudWidth = 1240f;
    public const float CloudBottom = 1640f;

    /// <summary>How far the player may pull the map below its first level.</summary>
    public const float BottomSlack = 100f;

    /// <summary>The screen's top edge, where the cloud's top must stay.</summary>
    public const float ViewTop = 960f;

    public static readonly Vector2 NodeSize = new(150f, 150f);

    public static float PanelBase(int panel) => FirstPanelBase + panel * PanelHeight;

    public static float TileCentre(int panel) => PanelBase(panel) + TileCentreAbovePanel;

    /// <summary>The centre of an area's picture, which runs from the cross road below the panel's levels to the one above them.</summary>
    public static float AreaCentre(int panel) => TileCentre(panel) + PanelHeight - RoadPixel * PanelHeight / TilePixels;

    /// <summary>The centre of level <paramref name="level"/> (from 1) on the strip, on the park's winding path.</summary>
    public static Vector2 LevelPosition(int level)
    {
        var panel = (level - 1) / LevelsPerPanel;
        var row = (level - 1) % LevelsPerPanel;
        var y = FirstRowY + row * RowPitch;
        return new Vector2(PathX(y), PanelBase(panel) + y);
    }

    /// <summary>The path's centre across the strip at a height above a panel's base.</summary>
    public static float PathX(float aboveBase)
    {
        var tileTop = TileCentreAbovePanel + PanelHeight / 2f;
        var fromTop = ((tileTop - aboveBase) % PanelHeight + PanelHeight) % PanelHeight;
        var pixelY = fromTop * TilePixels / PanelHeight;
        // The park picture's path: x = 560 + 230 sin(2π y / 960) pixels from its left edge.
        return 560f + 230f * MathF.Sin(pixelY / 960f * 2f * MathF.PI) - TileWidth / 2f;
    }

    /// <summary>Where the first gift box waits, at the end of panel 0.</summary>
    public static Vector2 FirstBoxPosition => new(BoxX, PanelBase(0) + BoxY);

    public static float FirstCloudY => PanelBase(0) + CloudBottom + CloudHeight / 2f;

    /// <summary>The strip's resting height with the frontier <paramref name="frontier"/> in view.</summary>
    public static float StripHeightFor(int frontier) =>
        StripOrigin - (frontier - 1) % LevelsPerPanel * RowStep - (frontier - 1) / LevelsPerPanel * PanelStep;

    /// <summary>The strip's height when the player stands at a box level.</summary>
    public static float StripHeightAtBox(int frontier)
    {
        var c = frontier <= LevelCount ? frontier - 1 : LevelCount - 1;
        return StripOrigin - c % LevelsPerPanel * RowStep - c / LevelsPerPanel * BoxPanelStep;
    }

    /// <summary>The strip's height while the box opens (scrolled to the box).</summary>
    public static float StripHeightOpeningBox(int frontier) =>
        StripOrigin - (frontier - 1) % LevelsPerPanel * RowStep - (frontier + 1) / LevelsPerPanel * BoxPanelStep;

    public static float MaxStripHeight => StripOrigin + BottomSlack;
}
