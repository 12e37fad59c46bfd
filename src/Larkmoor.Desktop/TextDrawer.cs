/*
 * Draws a label as one textured quad per glyph, in up to nine passes over the same laid-out block.
 * Draw leaves early when nothing would show, then enters the item's local space and, for an SDF
 * font, its shader; both stay active across the passes and are closed in reverse order. DrawLines
 * does one pass, moving a pen along each line.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// Draws text labels glyph by glyph from the font atlas, in the label's local space. Lines and
/// glyph positions come from the engine's layout, so the window shows what headless tests measure.
/// </summary>
internal sealed class TextDrawer(FontAtlas font, FontMetrics metrics)
{
    /// <summary>
    /// 1/√2 gives the diagonal directions length 1, so a width of 4 shifts them about 2.83 on each
    /// axis, as far out as the straight ones.
    /// </summary>
    private const float Diagonal = 0.70710677f;
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    ];

    public void Draw(in DrawItem item, TextLabel label)
    {
        var text = label.DrawnText;
        if (string.IsNullOrEmpty(text) || item.Alpha <= 0f)
        {
            return;
        }
        var rect = label.Transform.Size;
        var block = label.Layout(metrics);
        if (block.Size <= 0f || block.Count == 0)
        {
            return;
        }
        var placement = MatrixDecompose.Decompose(item.ToCanvas);
        LocalSpace.Begin(placement);
        if (font.IsSdf)
        {
            Raylib.BeginShaderMode(font.Shader);
        }
        if (label.OutlineWidth > 0f)
        {
            // The label's own alpha sits in the item alpha; the outline brings its own instead.
            var inherited = label.Color.A > 0f ? item.Alpha / label.Color.A : 0f;
            // Dividing takes the label's alpha back out: item alpha 0.4 with label alpha 0.8
            // leaves 0.5, which then scales the outline's alpha.
            var outline = ColorConvert.ToRaylib(label.OutlineColor, inherited * label.OutlineColor.A, item.Flash);
            if (outline.A > 0)
            {
                foreach (var direction in OutlineDirections)
                {
                    // Passing null keeps tag colours out of the outline.
                    DrawLines(block, rect.X, label.Alignment, direction * label.OutlineWidth, outline, null, item);
                }
            }
        }
        // The fill comes last so that it covers the shifted copies beneath it.
        DrawLines(block, rect.X, label.Alignment, Vector2.Zero, ColorConvert.ToRaylib(label.Color, item.Alpha, item.Flash),
            label.RichText ? label : null, item);
        if (font.IsSdf)
        {
            Raylib.EndShaderMode();
        }
        LocalSpace.End();
    }

    /// <param name="tagged">A rich-text label whose tag colours replace <paramref name="color"/> where they apply.</param>
    private void DrawLines(TextBlock block, float boxWidth, TextAlignment alignment, Vector2 shift, RayColor color,
        TextLabel? tagged, in DrawItem item)
    {
        var size = block.Size;
        // Converts atlas pixels to label units: size 24 on a base size of 48 halves each glyph.
        var scale = size / font.BaseSize;
        for (var i = 0; i < block.Count; i++)
        {
            var x = block.LineLeft(i, boxWidth, alignment) + shift.X;
            var y = block.LineTop(i) + shift.Y;
            var index = block.LineStart(i);
            foreach (var c in block.Line(i))
            {
                font.Glyph(c, out var source, out var offset);
                // A glyph without width draws nothing but still moves the pen and the index.
                if (source.Width > 0f)
                {
                    var dest = new Rectangle(x + offset.X * scale, y + offset.Y * scale, source.Width * scale, source.Height * scale);
                    var tint = tagged?.ColorAt(index) is { } own ? ColorConvert.ToRaylib(own, item.Alpha, item.Flash) : color;
                    Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, tint);
                }
                // Advances are multiplied by size, not scale: 0.5 at size 24 moves the pen 12.
                x += metrics.Advance(c) * size;
                index++;
            }
        }
    }
}
