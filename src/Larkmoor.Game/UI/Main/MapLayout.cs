using System.Numerics;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// Where things sit on the map strip. The strip moves in screen units but its content is drawn
/// 1840/1750 larger, so a panel of 1750 strip units fills the 1840 screen units the strip
/// moves per panel, and every panel shows its levels at the same place on screen.
/// </summary>
public static class MapLayout
{
    public const int LevelCount = 80;
    public const int LevelsPerPanel = 10;
    public const int PanelCount = LevelCount / LevelsPerPanel;
    public const float PanelHeight = 1750f;
    public const float StripOrigin = 17510f;
    public const float RowStep = 50f;
    public const float PanelStep = 1840f;
    public const float BoxPanelStep = 1700f;
    public const float ContentScale = PanelStep / PanelHeight;

    /// <summary>Bottom of panel 0 in strip units.</summary>
    public const float FirstPanelBase = -18134f;
    public const float RowPitch = 150f;
    public const float FirstRowY = 120f;
    public const float BoxY = 1650f;
    public const float BoxX = 10f;

    /// <summary>The cloud's rectangle: its lower edge lies just above the first box.</summary>
    public const float CloudHeight = 1400f;
    public const float CloudBottom = 1780f;

    /// <summary>How far the player may pull the map below its first level.</summary>
    public const float BottomSlack = 300f;

    public static readonly Vector2 NodeSize = new(150f, 150f);

    private static readonly float[] RowX = [-260f, 0f, 260f, 330f, 120f, -160f, -330f, -230f, 20f, 280f];

    public static float PanelBase(int panel) => FirstPanelBase + panel * PanelHeight;

    /// <summary>The centre of level <paramref name="level"/> (from 1) on the strip.</summary>
    public static Vector2 LevelPosition(int level)
    {
        var panel = (level - 1) / LevelsPerPanel;
        var row = (level - 1) % LevelsPerPanel;
        return new Vector2(RowX[row], PanelBase(panel) + FirstRowY + row * RowPitch);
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
