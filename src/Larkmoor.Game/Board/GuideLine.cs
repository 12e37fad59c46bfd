using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Boards;

/// <summary>The aiming line of an edge button: one dot per cell along a row or a column.</summary>
public sealed class GuideLine : Component
{
    private const float DotSize = 0.22f;
    private readonly List<SpriteRenderer> dots = [];

    public bool IsVertical { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Lays out the dots from the line's own position: rightwards, or downwards for a vertical line.</summary>
    public void Build(int cells, bool vertical)
    {
        IsVertical = vertical;
        foreach (var dot in dots)
        {
            dot.GameObject.Destroy();
        }
        dots.Clear();
        for (var i = 0; i < cells; i++)
        {
            var offset = BoardGeometry.HalfCell + BoardGeometry.CellPitch * i;
            var local = vertical ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
            var dot = GameObject.CreateChild("dot", local);
            dot.Transform.Size = new Vector2(DotSize);
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.Sprite = "guide_dot";
            sprite.SortingOrder = BoardLayers.GuideLine;
            sprite.RaycastTarget = false;
            dots.Add(sprite);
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
}
