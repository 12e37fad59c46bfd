/*
 * Records what a draw item looks like in one frame, so that a later frame's item can be compared
 * with it and the pixels it covers are known. Of copies the shared state, adds fields for the kind
 * of renderer and works out Bounds through RectBounds or ParticleBounds, which both collect
 * corners in a CanvasBox and map them to the target. SameAs then compares two such records without
 * looking at Bounds or Tracked, so a change of letterbox alone goes unnoticed there.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using Image = Larkmoor.Engine.Drawing.Image;

namespace Larkmoor.Desktop;

/// <summary>
/// Everything about a draw item that decides its pixels, and the target pixels it can touch, so
/// two frames can be compared item by item. Strings compare by value, pictures by their version.
/// </summary>
internal struct ItemLook
{
    /// <summary>
    /// Multiplied by the laid-out block's Size: at 40 it adds 12 to each side.
    /// </summary>
    private const float GlyphOverhang = 0.3f;
    private Matrix3x2 toCanvas;
    private float alpha;
    private float flash;
    private ClipRect clip;
    private EngineColor color;
    private Vector2 size;
    private string? name;
    /// <summary>
    /// Holds a RawImage's texture or a TextLabel's string. SameAs tests the reference first and
    /// compares contents only for a string.
    /// </summary>
    private object? picture;
    /// <summary>
    /// Tells two states of the same texture object apart, which the reference in picture cannot.
    /// </summary>
    private int version;
    private float amount;
    private float spacing;
    private float outline;
    private EngineColor outlineColor;
    /// <summary>
    /// Switches packed into one int. The layout differs per case, which works because SameAs only
    /// matches looks of the same renderer object.
    /// </summary>
    private int flags;

    public Renderer Renderer { get; private set; }

    /// <summary>False for renderers that draw nothing of their own (hit areas).</summary>
    public bool Tracked { get; private set; }

    /// <summary>Particles in flight: a new picture every frame.</summary>
    public bool Moving { get; private set; }

    /// <summary>
    /// Empty when the look is invisible, untracked, clipped away or, for particles, without a live
    /// one.
    /// </summary>
    public PixelRect Bounds { get; private set; }

    public static ItemLook Of(in DrawItem item, Letterbox view, FontMetrics metrics)
    {
        var renderer = item.Renderer;
        var look = new ItemLook
        {
            Renderer = renderer,
            Tracked = true,
            toCanvas = item.ToCanvas,
            alpha = item.Alpha,
            flash = item.Flash,
            clip = item.Clip,
            color = renderer.Color,
            size = renderer.Transform.Size,
        };
        var half = look.size * 0.5f;
        switch (renderer)
        {
            case SpriteRenderer sprite:
                look.name = sprite.Sprite;
                look.flags = (sprite.FlipX ? 1 : 0) | (sprite.FlipY ? 2 : 0);
                break;
            case Image image:
                look.name = image.Sprite;
                look.amount = image.FillAmount;
                // FillMethod shares the int with the switches at 8 and 16, so its values must stay
                // below 8.
                look.flags = (int)image.FillMethod | (image.Sliced ? 8 : 0) | (image.PreserveAspect ? 16 : 0);
                break;
            case RawImage raw:
                look.picture = raw.Texture;
                look.version = raw.Texture?.Version ?? 0;
                look.flags = raw.PreserveAspect ? 1 : 0;
                break;
            case RectFill fill:
                look.amount = fill.CornerRadius;
                break;
            case TextLabel label:
                look.picture = label.Text;
                look.amount = label.FontSize;
                look.spacing = label.LineSpacing;
                look.outline = label.OutlineWidth;
                look.outlineColor = label.OutlineColor;
                // Alignment has the two lowest bits, the switches the next three and MaxLines the
                // rest: alignment 1 with Wrap and three lines gives 1 + 8 + 96 = 105.
                look.flags = (int)label.Alignment | (label.RichText ? 4 : 0) | (label.Wrap ? 8 : 0) | (label.ShrinkToFit ? 16 : 0) | (label.MaxLines << 5);
                half = TextHalfSize(label, metrics, half);
                break;
            case ParticleEffect effect:
                look.name = effect.SpriteName;
                look.Moving = effect.IsPlaying;
                // The extent comes from the live particles, not from the transform's size, hence
                // the early return. Particle positions are not recorded, so two moving looks can
                // still match in SameAs; Moving has to be read as well.
                look.Bounds = look.Visible ? ParticleBounds(item, effect, view) : default;
                return look;
            default:
                look.Tracked = false;
                return look;
        }
        look.Bounds = look.Visible ? RectBounds(item.ToCanvas, half, item.Clip, view) : default;
        return look;
    }

    /// <summary>
    /// A flash counts even at alpha 0.
    /// </summary>
    private readonly bool Visible => alpha > 0f || flash > 0f;

    /// <summary>
    /// Floats are compared exactly, so the smallest change makes two looks differ.
    /// </summary>
    public readonly bool SameAs(in ItemLook other) =>
        ReferenceEquals(Renderer, other.Renderer)
        && toCanvas == other.toCanvas
        && alpha == other.alpha
        && flash == other.flash
        && clip == other.clip
        && color == other.color
        && size == other.size
        && string.Equals(name, other.name, StringComparison.Ordinal)
        && (ReferenceEquals(picture, other.picture) || (picture is string text && text.Equals(other.picture as string, StringComparison.Ordinal)))
        && version == other.version
        && amount == other.amount
        && spacing == other.spacing
        && outline == other.outline
        && outlineColor == other.outlineColor
        && flags == other.flags
        && Moving == other.Moving;

    // Lines may run past the box, and glyph pictures and outlines past their lines.
    private static Vector2 TextHalfSize(TextLabel label, FontMetrics metrics, Vector2 half)
    {
        // The block's width counts whole, not halved, which leaves room for lines that hang to one
        // side of the centre. With a half box of 100, a block 150 wide of Size 40 and an outline
        // of 2, the margin is 14 and the half width 164.
        var block = label.Layout(metrics);
        var margin = block.Size * GlyphOverhang + label.OutlineWidth;
        return new Vector2(MathF.Max(half.X, block.Width) + margin, MathF.Max(half.Y, block.Height * 0.5f) + margin);
    }

    private static PixelRect RectBounds(Matrix3x2 toCanvas, Vector2 half, ClipRect clip, Letterbox view)
    {
        // Four corners are placed because rotation can make any of them the outermost. Decompose
        // drops skew, so the box follows the placement and not the exact matrix.
        var placement = MatrixDecompose.Decompose(toCanvas);
        var box = new CanvasBox();
        box.Add(placement.Place(new Vector2(-half.X, -half.Y)));
        box.Add(placement.Place(new Vector2(half.X, -half.Y)));
        box.Add(placement.Place(new Vector2(half.X, half.Y)));
        box.Add(placement.Place(new Vector2(-half.X, half.Y)));
        return box.ToTarget(clip, view);
    }

    private static PixelRect ParticleBounds(in DrawItem item, ParticleEffect effect, Letterbox view)
    {
        var box = new CanvasBox();
        var particles = effect.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (!p.IsAlive)
            {
                // Dead slots must not stretch the box. If no particle is alive it stays empty and
                // ToTarget returns the default rectangle.
                continue;
            }
            // A particle is a unit quad turned and scaled about its position, as the renderer draws it.
            var local = Matrix3x2.CreateScale(p.Size) * Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.Position) * item.ToCanvas;
            var placement = MatrixDecompose.Decompose(local);
            box.Add(placement.Place(new Vector2(-0.5f, -0.5f)));
            box.Add(placement.Place(new Vector2(0.5f, -0.5f)));
            box.Add(placement.Place(new Vector2(0.5f, 0.5f)));
            box.Add(placement.Place(new Vector2(-0.5f, 0.5f)));
        }
        return box.ToTarget(item.Clip, view);
    }

    /// <summary>A box in canvas pixels (y down) grown point by point.</summary>
    private struct CanvasBox()
    {
        /// <summary>
        /// Starts inside out so that the first point sets all four edges. Create it with new
        /// CanvasBox(): default would skip these initialisers and leave a box at 0,0.
        /// </summary>
        private float minX = float.PositiveInfinity;
        private float minY = float.PositiveInfinity;
        private float maxX = float.NegativeInfinity;
        private float maxY = float.NegativeInfinity;

        public void Add(Vector2 p)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        public readonly PixelRect ToTarget(ClipRect clip, Letterbox view)
        {
            // Still inside out, so no point was added.
            if (minX > maxX)
            {
                return default;
            }
            var x0 = minX;
            var y0 = minY;
            var x1 = maxX;
            var y1 = maxY;
            if (!clip.IsNone)
            {
                // The clip has its origin at the centre and y up, so its MaxY becomes the top
                // edge. With a half height of 960, MinY -100 and MaxY 300 give rows 660 to 1060.
                x0 = MathF.Max(x0, CanvasSpace.HalfWidth + clip.MinX);
                x1 = MathF.Min(x1, CanvasSpace.HalfWidth + clip.MaxX);
                y0 = MathF.Max(y0, CanvasSpace.HalfHeight - clip.MaxY);
                y1 = MathF.Min(y1, CanvasSpace.HalfHeight - clip.MinY);
                if (x1 <= x0 || y1 <= y0)
                {
                    return default;
                }
            }
            // At scale 0.5 and offset 100, canvas x 300 lands on target x 250.
            var scale = view.Scale;
            return PixelRect.Around(view.Offset.X + x0 * scale, view.Offset.Y + y0 * scale, view.Offset.X + x1 * scale, view.Offset.Y + y1 * scale);
        }
    }
}
