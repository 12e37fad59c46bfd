using System.Numerics;
using Larkmoor.Engine.Drawing;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>Draws text labels glyph by glyph from the font atlas, in the label's local space.</summary>
internal sealed class TextDrawer(FontAtlas font)
{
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
        var size = TextLayout.FittedSize(text, label.FontSize, rect.X, label.ShrinkToFit, font.Advances);
        if (size <= 0f)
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
            var outline = ColorConvert.ToRaylib(label.OutlineColor, inherited * label.OutlineColor.A, item.Flash);
            if (outline.A > 0)
            {
                foreach (var direction in OutlineDirections)
                {
                    DrawLines(text, size, rect, label.Alignment, direction * label.OutlineWidth, outline, null, item);
                }
            }
        }
        DrawLines(text, size, rect, label.Alignment, Vector2.Zero, ColorConvert.ToRaylib(label.Color, item.Alpha, item.Flash),
            label.RichText ? label : null, item);
        if (font.IsSdf)
        {
            Raylib.EndShaderMode();
        }
        LocalSpace.End();
    }

    /// <param name="tagged">A rich-text label whose tag colours replace <paramref name="color"/> where they apply.</param>
    private void DrawLines(string text, float size, Vector2 rect, TextAlignment alignment, Vector2 shift, RayColor color,
        TextLabel? tagged, in DrawItem item)
    {
        var advances = font.Advances;
        var scale = size / font.BaseSize;
        var y = -TextLayout.LineCount(text) * size * 0.5f + shift.Y;
        var start = 0;
        var index = 0;
        while (TextLayout.NextLine(text, ref start, out var line))
        {
            var width = TextLayout.LineWidth(line, advances) * scale;
            var x = alignment switch
            {
                TextAlignment.Left => -rect.X * 0.5f,
                TextAlignment.Right => rect.X * 0.5f - width,
                _ => -width * 0.5f,
            } + shift.X;
            foreach (var c in line)
            {
                font.Glyph(c, out var source, out var offset, out var advance);
                if (c != ' ' && source.Width > 0f)
                {
                    var tint = tagged?.ColorAt(index) is { } own ? ColorConvert.ToRaylib(own, item.Alpha, item.Flash) : color;
                    var dest = new Rectangle(x + offset.X * scale, y + offset.Y * scale, source.Width * scale, source.Height * scale);
                    Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, tint);
                }
                x += advance * scale;
                index++;
            }
            // The line break is a character of the text too.
            index++;
            y += size;
        }
    }
}
