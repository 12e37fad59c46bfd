using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Rules.Query;

namespace Larkmoor.Game.Boards;

/// <summary>
/// The aiming line of an edge button: a row of dots in the offered car's colour along a row or a
/// column, each on a pale halo so it reads on dark and light tiles alike. It lies under the cars
/// and shows only the drive the launch makes: from the button to the cell the car stops on, or
/// out to the board's edge where it leaves.
/// </summary>
public sealed class GuideLine : Component
{
    private const int DotsPerCell = 3;
    private const float DotSize = 0.2f;
    private const float HaloSize = 0.3f;
    // Dots lie a third of a cell apart, so this only keeps rounding from dropping one at an end.
    private const float EndSlack = 0.01f;
    private static readonly Color HaloColor = new(1f, 1f, 1f, 0.55f);
    private readonly List<(GameObject Halo, SpriteRenderer Dot)> dots = [];
    private int cells;

    public bool IsVertical { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The drive the line shows while it is shown.</summary>
    public LaunchPath? Path { get; private set; }

    /// <summary>Lays out the dots from the line's own position: rightwards, or downwards for a vertical line.</summary>
    public void Build(int cellCount, bool vertical)
    {
        IsVertical = vertical;
        cells = cellCount;
        foreach (var (halo, dot) in dots)
        {
            halo.Destroy();
            dot.GameObject.Destroy();
        }
        dots.Clear();
        var step = BoardGeometry.CellPitch / DotsPerCell;
        for (var i = 0; i < cells * DotsPerCell; i++)
        {
            var offset = step * (i + 0.5f);
            var local = vertical ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
            var halo = Dot(local, HaloSize);
            halo.Color = HaloColor;
            dots.Add((halo.GameObject, Dot(local, DotSize)));
        }
        Hide();
    }

    /// <summary>Shows the drive of <paramref name="path"/>, which lies on this line's row or column.</summary>
    public void Show(Color color, LaunchPath path)
    {
        var from = Centre(path.From);
        var to = path.Leaves ? FarEdge(path) : Centre(path.To);
        var low = MathF.Min(from, to) - EndSlack;
        var high = MathF.Max(from, to) + EndSlack;
        for (var i = 0; i < dots.Count; i++)
        {
            var at = (i + 0.5f) / DotsPerCell;
            var shown = at >= low && at <= high;
            var (halo, dot) = dots[i];
            halo.SetActive(shown);
            dot.GameObject.SetActive(shown);
            dot.Color = color;
        }
        Path = path;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        Path = null;
        GameObject.SetActive(false);
    }

    /// <summary>A cell's centre, in cells from the line's start.</summary>
    private float Centre(Tile cell) => (IsVertical ? cell.height : cell.width) + 0.5f;

    /// <summary>The board's edge the car leaves by, in cells from the line's start.</summary>
    private float FarEdge(LaunchPath path) => Centre(path.To) >= Centre(path.From) ? cells : 0f;

    private SpriteRenderer Dot(Vector2 local, float size)
    {
        var dot = GameObject.CreateChild("dot", local);
        dot.Transform.Size = new Vector2(size);
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.Sprite = "guide_dot";
        sprite.SortingOrder = BoardLayers.GuideLine;
        sprite.RaycastTarget = false;
        return sprite;
    }
}
