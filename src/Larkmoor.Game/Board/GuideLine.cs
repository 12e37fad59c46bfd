using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Boards;

/// <summary>
/// The aiming line of an edge button: a row of dots in the offered car's colour along a row or a
/// column, each on a pale halo so it reads on dark and light tiles alike. It lies under the cars.
/// </summary>
public sealed class GuideLine : Component
{
    private const int DotsPerCell = 3;
    private const float DotSize = 0.2f;
    private const float HaloSize = 0.3f;
    private static readonly Color HaloColor = new(1f, 1f, 1f, 0.55f);
    private readonly List<SpriteRenderer> dots = [];
    private readonly List<GameObject> parts = [];

    public bool IsVertical { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Lays out the dots from the line's own position: rightwards, or downwards for a vertical line.</summary>
    public void Build(int cells, bool vertical)
    {
        IsVertical = vertical;
        foreach (var part in parts)
        {
            part.Destroy();
        }
        parts.Clear();
        dots.Clear();
        var step = BoardGeometry.CellPitch / DotsPerCell;
        for (var i = 0; i < cells * DotsPerCell; i++)
        {
            var offset = step * (i + 0.5f);
            var local = vertical ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
            Dot(local, HaloSize).Color = HaloColor;
            dots.Add(Dot(local, DotSize));
        }
        GameObject.SetActive(false);
    }

    public void Show(Color color)
    {
        foreach (var dot in dots)
        {
            dot.Color = color;
        }
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    private SpriteRenderer Dot(Vector2 local, float size)
    {
        var dot = GameObject.CreateChild("dot", local);
        dot.Transform.Size = new Vector2(size);
        var sprite = dot.AddComponent<SpriteRenderer>();
        sprite.Sprite = "guide_dot";
        sprite.SortingOrder = BoardLayers.GuideLine;
        sprite.RaycastTarget = false;
        parts.Add(dot);
        return sprite;
    }
}
