/*
 * Supplies the paints, paths and layered effects that the sprite drawings are built from. The
 * factories return new SkiaSharp objects that the caller must dispose of, while the drawing
 * methods dispose of what they create themselves. The usual pattern is to build a path, pass it to
 * Outlined inside a WithShadow callback, and then add gloss or shine on top. Text needs the font
 * in Fonts to be loaded first. Angles are in degrees, and since y grows downwards, -90 points up.
 */
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>Drawing helpers shared by all families: paints, outlined shapes, shadows, gloss and text.</summary>
internal static class Shapes
{
    /// <summary>
    /// The default stroke width. A stroke is centred on its path, so half of it, 2 pixels, falls
    /// outside the shape.
    /// </summary>
    public const float OutlineWidth = 4f;

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Passing null for the positions spaces the colours evenly. The points are canvas coordinates,
    /// not relative to the shape, and clamping carries the end colours on beyond them.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// When positions are given there must be one for each colour, rising from 0 to 1.
    /// </summary>
    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? positions = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, positions, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>
    /// Takes a width and a height, whereas the SKRect constructor used elsewhere takes the right
    /// and bottom edges.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(SKRect.Create(x, y, w, h), r, r);
        return path;
    }

    /// <summary>Rounded rectangle with different radii on the left and right ends (rear and nose of a vehicle).</summary>
    public static SKPath RoundRect(SKRect rect, float leftRadius, float rightRadius)
    {
        var rr = new SKRoundRect();
        // The radii go clockwise from the top left corner, so the left radius comes first and
        // last.
        rr.SetRectRadii(rect,
        [
            new SKPoint(leftRadius, leftRadius), new SKPoint(rightRadius, rightRadius),
            new SKPoint(rightRadius, rightRadius), new SKPoint(leftRadius, leftRadius),
        ]);
        var path = new SKPath();
        path.AddRoundRect(rr);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>A polygon with its corners rounded off, for soft chevrons, stars and bolts.</summary>
    public static SKPath SoftPolygon(float radius, params SKPoint[] points)
    {
        using var sharp = Polygon(points);
        using var corner = SKPathEffect.CreateCorner(radius);
        // The corner effect works as part of a paint, so GetFillPath is used to bake it into a new
        // path. That result doesn't depend on the three temporaries, which are disposed of here.
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        paint.GetFillPath(sharp, soft);
        return soft;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90f, float cornerRadius = 0f)
    {
        // Outer and inner points alternate, so there are twice as many vertices as tips. Five tips
        // give ten vertices 36 degrees apart, with the even ones on the outer radius.
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return cornerRadius > 0 ? SoftPolygon(cornerRadius, pts) : Polygon(pts);
    }

    /// <summary>Fill a shape and stroke it with a darker outline of the same hue.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float width = OutlineWidth, SKColor? outline = null)
    {
        using var f = Fill(fill);
        canvas.DrawPath(path, f);
        // The stroke follows the fill so that it covers the shape's antialiased edge. Without a
        // given outline the colour is derived from the fill.
        using var s = Stroke(outline ?? Palette.Outline(fill), width);
        canvas.DrawPath(path, s);
    }

    /// <summary>Fill with a paint (e.g. gradient) and outline in a solid colour.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, SKColor outline, float width = OutlineWidth)
    {
        // The fill paint still belongs to the caller and isn't disposed of here.
        canvas.DrawPath(path, fill);
        using var s = Stroke(outline, width);
        canvas.DrawPath(path, s);
    }

    /// <summary>Draws everything in <paramref name="draw"/> with one soft drop shadow, always cast downwards on screen.</summary>
    public static void WithShadow(SKCanvas canvas, Action draw, float dy = 5f, float sigma = 3f, float alpha = 0.35f)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, dy, sigma, sigma, Palette.WithAlpha(Palette.Hex(0x1A1E33), alpha));
        using var paint = new SKPaint { ImageFilter = filter };
        // The drawing is collected in a layer, and the filter is applied to the whole of it at
        // Restore. Overlapping shapes therefore share one shadow instead of casting shadows on
        // each other.
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>Soft white gloss over the upper part of a shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, SKRect gloss, float alpha = 0.35f)
    {
        // Save and Restore keep the clip from affecting later drawing. The clip lets the gloss
        // rectangle be wider than the shape without spilling over.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        // Fades downwards to a fifth of the starting strength, for instance from 0.5 to 0.1.
        using var paint = Linear(new SKPoint(gloss.MidX, gloss.Top), new SKPoint(gloss.MidX, gloss.Bottom),
            Palette.WithAlpha(SKColors.White, alpha), Palette.WithAlpha(SKColors.White, alpha * 0.2f));
        canvas.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, paint);
        canvas.Restore();
    }

    /// <summary>Small white shine streak, the casual-art "wet" highlight.</summary>
    public static void Shine(SKCanvas canvas, float x, float y, float length, float width = 5f, float alpha = 0.85f, float angleDeg = -35f)
    {
        using var paint = Stroke(Palette.WithAlpha(SKColors.White, alpha), width);
        // A negative angle runs up to the right. A length of 26 at -70 degrees moves about 9
        // pixels right and 24 up.
        var a = angleDeg * MathF.PI / 180f;
        canvas.DrawLine(x, y, x + length * MathF.Cos(a), y + length * MathF.Sin(a), paint);
    }

    public static SKFont Font(float size) => new(Fonts.Fredoka, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>Text centred on (cx, baselineY) with a thick outline behind the fill, the way casual titles look.</summary>
    public static void Text(SKCanvas canvas, string text, float cx, float baselineY, float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = Font(size);
        using var path = TextPath(font, text, cx, baselineY);
        // The outline is stroked first and the fill then covers its inner half, so only half of
        // outlineWidth shows around the letters.
        if (outlineWidth > 0)
        {
            using var stroke = Stroke(outline, outlineWidth);
            canvas.DrawPath(path, stroke);
        }
        using var f = Fill(fill);
        canvas.DrawPath(path, f);
    }

    public static SKPath TextPath(SKFont font, string text, float cx, float baselineY)
    {
        // Centres by the measured advance width: text 40 wide around x 64 starts at 44.
        var width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - width / 2, baselineY));
    }

    public static SKPoint P(float x, float y) => new(x, y);

    public static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
