/*
 * Defines three tutorial sprites as SpriteDefs and paints them with Skia vector shapes. All yields
 * them lazily, and a painter runs when a caller invokes Draw, which needs a canvas of the stated
 * size because the coordinates are fixed pixels. Painters work from back to front, so later shapes
 * cover earlier ones, and they share nothing but read-only colours.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>The tutorial's guide (a cheerful traffic warden), her speech panel and the focus frame.</summary>
internal static class Tutorial
{
    private static readonly SKColor Skin = Palette.Hex(0xFFC9A0);
    private static readonly SKColor Hair = Palette.Hex(0x7A3E1C);
    private static readonly SKColor Uniform = Palette.Hex(0x2F6FD8);
    private static readonly SKColor Vest = Palette.Hex(0xC6F03A);
    private static readonly SKColor PanelEdge = Palette.Hex(0xB9773A);

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("tutorial_guide", 300, 380, DrawGuide);
        yield return new SpriteDef("tutorial_speech", 400, 240, DrawSpeech, Border: 80);
        // The corner curves end by pixel 42 (16 + 26 for the ring, 11 + 30 = 41 for the outer
        // edge), so a border of 56 keeps them out of the stretched middle.
        yield return new SpriteDef("tutorial_focus_frame", 160, 160, DrawFocusFrame, Border: 56);
    }

    private static void DrawGuide(SKCanvas c)
    {
        WithShadow(c, () =>
        {
            // Body: uniform with a bright safety vest, one arm raised in a wave.
            using var arm = SoftPolygon(14, P(214, 250), P(262, 150), P(288, 162), P(248, 268));
            Outlined(c, arm, Uniform, 6f);
            using var palm = Circle(276, 146, 24);
            Outlined(c, palm, Skin, 5f);
            using var body = RoundRect(62, 226, 176, 150, 60);
            using var bodyPaint = Linear(P(0, 226), P(0, 376), Palette.Lighten(Uniform, 0.15f), Uniform);
            Outlined(c, body, bodyPaint, Palette.Outline(Uniform), 6f);
            using var vest = SoftPolygon(10, P(88, 240), P(128, 240), P(150, 300), P(172, 240), P(212, 240), P(206, 372), P(94, 372));
            Outlined(c, vest, Vest, 5f);
            using var stripe = Fill(Palette.WithAlpha(SKColors.White, 0.9f));
            c.DrawRect(new SKRect(96, 320, 204, 334), stripe);
            using var otherArm = SoftPolygon(14, P(70, 250), P(40, 340), P(70, 352), P(96, 262));
            Outlined(c, otherArm, Uniform, 6f);

            // Head with hair, cheeks and a big smile.
            using var hairBack = RoundRect(70, 84, 160, 96, 46);
            Outlined(c, hairBack, Hair, 6f);
            using var head = Circle(150, 150, 70);
            using var headPaint = Radial(P(130, 130), 90, [Palette.Lighten(Skin, 0.2f), Skin]);
            Outlined(c, head, headPaint, Palette.Outline(Skin), 6f);
            using var eyes = Fill(Palette.Ink);
            c.DrawOval(new SKRect(112, 138, 132, 164), eyes);
            c.DrawOval(new SKRect(168, 138, 188, 164), eyes);
            using var glint = Fill(SKColors.White);
            // The eyes mirror around x = 150, but both glints sit 4 pixels right of their eye's
            // centre (122 to 126, 178 to 182), which keeps the light on one side.
            c.DrawCircle(126, 145, 4, glint);
            c.DrawCircle(182, 145, 4, glint);
            using var cheeks = Fill(Palette.WithAlpha(Palette.Hex(0xFF7F8F), 0.55f));
            c.DrawOval(new SKRect(96, 168, 120, 184), cheeks);
            c.DrawOval(new SKRect(180, 168, 204, 184), cheeks);
            using var smile = new SKPath();
            smile.MoveTo(128, 180);
            // The control point is not on the curve: the mouth dips halfway towards it, to y = 192
            // at x = 150.
            smile.QuadTo(150, 204, 172, 180);
            using var smilePaint = Stroke(Palette.Darken(Skin, 0.6f), 6f);
            smilePaint.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(smile, smilePaint);

            // The warden's cap with its gold badge.
            using var brim = RoundRect(74, 96, 152, 26, 13);
            Outlined(c, brim, Palette.Darken(Uniform, 0.25f), 6f);
            using var cap = SoftPolygon(18, P(84, 104), P(100, 42), P(200, 42), P(216, 104));
            using var capPaint = Linear(P(0, 42), P(0, 104), Palette.Lighten(Uniform, 0.2f), Uniform);
            Outlined(c, cap, capPaint, Palette.Outline(Uniform), 6f);
            using var badge = Star(150, 74, 18, 8, cornerRadius: 2f);
            Outlined(c, badge, Palette.Gold, 3f);
        }, dy: 6f, sigma: 4f);
    }

    private static void DrawSpeech(SKCanvas c)
    {
        WithShadow(c, () =>
        {
            using var bubble = RoundRect(30, 10, 360, 210, 56);
            using var tail = SoftPolygon(6, P(50, 90), P(2, 150), P(70, 136));
            // Merging the tail into the bubble gives one contour, so the outline does not cut
            // across the place where they meet. If the path operation yields null, the bubble is
            // painted without its tail.
            using var merged = bubble.Op(tail, SKPathOp.Union) ?? bubble;
            using var paint = Linear(P(0, 10), P(0, 220), Palette.Hex(0xFFFDF4), Palette.Cream);
            Outlined(c, merged, paint, PanelEdge, 6f);
        }, dy: 6f, sigma: 4f);
        using var inner = RoundRect(46, 24, 328, 182, 44);
        using var innerEdge = Stroke(Palette.WithAlpha(Palette.Hex(0xE2B777), 0.8f), 3f);
        c.DrawPath(inner, innerEdge);
        // Rebuilt without the tail so the gloss follows the plain bubble; its numbers must match
        // the bubble above.
        using var top = RoundRect(30, 10, 360, 210, 56);
        Gloss(c, top, new SKRect(60, 14, 360, 40), 0.5f);
    }

    private static void DrawFocusFrame(SKCanvas c)
    {
        using var glow = Blurred(Palette.WithAlpha(Palette.Gold, 0.9f), 6f);
        // A filled paint would flood the centre. As a 14-pixel stroke the glow covers x 9 to 23 on
        // the left before blurring, so it shows on both sides of the ring (12 to 20) drawn over
        // it.
        glow.Style = SKPaintStyle.Stroke;
        glow.StrokeWidth = 14f;
        c.DrawRoundRect(new SKRect(16, 16, 144, 144), 26, 26, glow);
        using var ring = Stroke(Palette.Hex(0xFFF3A0), 8f);
        c.DrawRoundRect(new SKRect(16, 16, 144, 144), 26, 26, ring);
        using var edge = Stroke(Palette.Hex(0xE08A00), 3f);
        c.DrawRoundRect(new SKRect(11, 11, 149, 149), 30, 30, edge);
    }
}
