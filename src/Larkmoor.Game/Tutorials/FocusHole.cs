using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// The darkening around a focused spot: four dim panels leave a clear hole over the spot, so the
/// player sees exactly what to tap; the focus button sits in the hole.
/// </summary>
public sealed class FocusHole : Component
{
    /// <summary>Clear space left around the spot inside the hole.</summary>
    public const float Margin = 14f;

    /// <summary>Far enough to reach the edges of a letterboxed window.</summary>
    private const float Reach = 2400f;

    public static readonly Color Dim = Color.Black.WithAlpha(0.7f);

    private readonly Transform[] sides = new Transform[4];

    public Vector2 HoleCentre { get; private set; }

    public Vector2 HoleSize { get; private set; }

    protected override void Awake()
    {
        string[] names = ["Top", "Bottom", "Left", "Right"];
        for (var i = 0; i < sides.Length; i++)
        {
            var side = GameObject.CreateChild(names[i]);
            var fill = side.AddComponent<RectFill>();
            fill.Color = Dim;
            // Taps pass through to the full-screen button beneath, which decides what they do.
            fill.RaycastTarget = false;
            sides[i] = side.Transform;
        }
    }

    /// <summary>Lays the four panels around a hole of <paramref name="spot"/> (plus the margin) at <paramref name="centre"/>.</summary>
    public void Around(Vector2 centre, Vector2 spot)
    {
        HoleCentre = centre;
        HoleSize = spot + new Vector2(Margin * 2f, Margin * 2f);
        var local = centre - Transform.Position;
        var half = HoleSize / 2f;
        // Whole units, so the four panels meet without a seam of light between them.
        var left = MathF.Round(local.X - half.X);
        var right = MathF.Round(local.X + half.X);
        var bottom = MathF.Round(local.Y - half.Y);
        var top = MathF.Round(local.Y + half.Y);
        Place(sides[0], new Vector2(-Reach, top), new Vector2(Reach, Reach));
        Place(sides[1], new Vector2(-Reach, -Reach), new Vector2(Reach, bottom));
        Place(sides[2], new Vector2(-Reach, bottom), new Vector2(left, top));
        Place(sides[3], new Vector2(right, bottom), new Vector2(Reach, top));
    }

    private static void Place(Transform side, Vector2 min, Vector2 max)
    {
        side.LocalPosition = (min + max) / 2f;
        side.Size = Vector2.Max(max - min, Vector2.Zero);
    }
}
