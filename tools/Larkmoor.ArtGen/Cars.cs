/*
 * Draws vehicles seen from above as layered shapes and lists the sprites made from them. All hands
 * the draw methods to Facings.All, which wraps each in four rotated versions, so a method paints a
 * single right-facing picture about the centre line y = 64 and leaves turning and shadow to the
 * caller. Later shapes cover earlier ones, so wheels go down before the body and details come
 * after it. The private helpers hold the parts the vehicles share and work in cell pixels. No
 * state is kept between calls, and each method disposes the paints and paths it creates.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>
/// Vehicles, drawn facing right in a 128 px cell (nose on the right: windscreen and headlights there).
/// Draw methods are public so icons (boosters, map pin) can reuse the same vehicles.
/// </summary>
internal static class Cars
{
    /// <summary>
    /// The name becomes part of the sprite name, as in car_red_right, and BoardPreview looks
    /// sprites up by those names, so renaming a colour here means changing its layout too.
    /// </summary>
    private static readonly (string Name, SKColor Color)[] CarColours =
    [
        ("red", Palette.Red), ("yellow", Palette.Yellow), ("green", Palette.Green),
        ("blue", Palette.Blue), ("pink", Palette.Pink),
    ];

    /// <summary>
    /// Five sedan colours and five special vehicles in four facings make 40 sprites. Nothing is
    /// painted while enumerating; each definition only carries a delegate that draws later.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        foreach (var (name, color) in CarColours)
        {
            // The lambda captures color, which is a new variable on each pass of the foreach, so
            // every car keeps its own colour even though it is drawn after the loop has moved on.
            foreach (var sprite in Facings.All($"car_{name}", c => DrawSedan(c, color)))
            {
                yield return sprite;
            }
        }
        foreach (var sprite in Facings.All("ambulance", DrawAmbulance)
                     .Concat(Facings.All("police", DrawPolice))
                     .Concat(Facings.All("towtruck", DrawTowTruck))
                     .Concat(Facings.All("rainbow", DrawRainbowBus))
                     .Concat(Facings.All("roadroller", DrawRoadRoller)))
        {
            yield return sprite;
        }
    }

    /// <summary>
    /// Plain cars get a roof 0.18 lighter than the body, so the roof still stands out when no
    /// separate colour is given.
    /// </summary>
    public static void DrawSedan(SKCanvas c, SKColor body) => DrawSedan(c, body, Palette.Lighten(body, 0.18f), null);

    /// <summary>A small rounded hatchback; <paramref name="roofExtras"/> paints on top of the roof (siren, badge).</summary>
    public static void DrawSedan(SKCanvas c, SKColor body, SKColor roof, Action<SKCanvas>? roofExtras)
    {
        var outline = Palette.Outline(body);
        // Wheels and mirrors must come before the shell, which hides their inner parts. The upper
        // tyres span y 17 to 29 and the shell starts at 22, so 5 px of tyre stays visible.
        Wheels(c, 34, 94, 17, 111);
        Mirrors(c, 82, body, outline);

        using var shell = RoundRect(new SKRect(9, 22, 119, 106), 20, 32);
        BodyShell(c, shell, body, outline);

        Tail(c, 10, 30, 98);
        Headlights(c, 114, 33, 95);

        using var glass = RoundRect(new SKRect(34, 31, 97, 97), 14, 20);
        Outlined(c, glass, Palette.Glass, 3f, Palette.Ink);
        WindscreenShine(c, 86, 42, 86);

        using var roofPath = RoundRect(new SKRect(46, 35, 81, 93), 9, 9);
        using var roofPaint = Linear(P(0, 35), P(0, 93), Palette.Lighten(roof, 0.15f), roof, Palette.Darken(roof, 0.08f));
        // With a paint as fill, Outlined takes the outline colour and then the width; with a plain
        // colour as fill, the width comes first.
        Outlined(c, roofPath, roofPaint, outline, 3f);
        Shine(c, 52, 47, 14, 4f, 0.6f, -20f);

        HoodShine(c, 102, 40);
        // Runs last and without a clip, so the extras can lie anywhere on the car and not just on
        // the roof. The police star at x = 106 sits on the hood, ahead of the glass that ends at
        // 97.
        roofExtras?.Invoke(c);
    }

    public static void DrawPolice(SKCanvas c)
    {
        var navy = Palette.Hex(0x2D5BD8);
        DrawSedan(c, navy, Palette.OffWhite, roof =>
        {
            LightBar(roof, 58, 36, 92, Palette.Red, Palette.Hex(0x3FA9FF));
            using var star = Star(106, 64, 9, 4, 5, 0, 1.5f);
            Outlined(roof, star, Palette.Gold, 2.5f);
        });
        // Painted after the sedan is complete, so the stripes lie over the shell. They start at x
        // = 16, just past the tail lamps that DrawSedan puts at 10 to 15.
        using var stripe = Stroke(Palette.WithAlpha(SKColors.White, 0.9f), 5f);
        c.DrawLine(16, 26, 30, 26, stripe);
        c.DrawLine(16, 102, 30, 102, stripe);
    }

    public static void DrawAmbulance(SKCanvas c)
    {
        var body = Palette.OffWhite;
        var outline = Palette.Hex(0x8A5560);
        Wheels(c, 30, 96, 15, 113);
        Mirrors(c, 94, body, outline);

        using var shell = RoundRect(new SKRect(7, 20, 121, 108), 12, 26);
        BodyShell(c, shell, body, outline);
        using var stripe = Fill(Palette.Red);
        // The stripes are plain rectangles along both long edges; the clip trims them to the
        // rounded corners. It is lifted before the outline is stroked, or the outer half of that
        // stroke would be lost.
        c.Save();
        c.ClipPath(shell, antialias: true);
        c.DrawRect(7, 20, 114, 9, stripe);
        c.DrawRect(7, 99, 114, 9, stripe);
        c.Restore();
        // The stripes run right up to the shell edge and cut into the outline from BodyShell, so
        // it is stroked again at the same 4 px width.
        using var outlineStroke = Stroke(outline, 4f);
        c.DrawPath(shell, outlineStroke);

        Tail(c, 8, 30, 98);
        Headlights(c, 116, 34, 94);

        using var glass = RoundRect(new SKRect(92, 32, 110, 96), 6, 14);
        Outlined(c, glass, Palette.Glass, 3f, Palette.Ink);
        WindscreenShine(c, 102, 42, 86);

        using var box = RoundRect(new SKRect(14, 32, 86, 96), 8, 8);
        using var boxPaint = Linear(P(0, 32), P(0, 96), Palette.White, Palette.Hex(0xE9EDF4));
        Outlined(c, box, boxPaint, Palette.Hex(0xB9A8B4), 3f);

        // The twelve corners run clockwise around a plus sign centred on (47, 64): a 10 px upright
        // from y 48 to 80 and a 12 px bar from x 32 to 62. It ends short of the light bar, which
        // starts at 72.
        using var cross = Polygon(
            P(42, 48), P(52, 48), P(52, 58), P(62, 58), P(62, 70), P(52, 70),
            P(52, 80), P(42, 80), P(42, 70), P(32, 70), P(32, 58), P(42, 58));
        Outlined(c, cross, Palette.Red, 2.5f);
        LightBar(c, 78, 38, 90, Palette.Red, Palette.Hex(0x3FA9FF));
    }

    public static void DrawTowTruck(SKCanvas c)
    {
        var body = Palette.Orange;
        var outline = Palette.Outline(body);
        Wheels(c, 30, 96, 17, 111);
        Mirrors(c, 96, body, outline);

        using var bed = RoundRect(new SKRect(12, 28, 84, 100), 8, 8);
        using var bedPaint = Linear(P(0, 28), P(0, 100), Palette.Hex(0x8E97A8), Palette.Hex(0x6B7385));
        Outlined(c, bed, bedPaint, Palette.Ink, 4f);
        using var slat = Stroke(Palette.WithAlpha(Palette.Ink, 0.35f), 2.5f);
        // Five slats at y 40, 52, 64, 76 and 88, evenly placed about the centre line. The boom
        // drawn next covers the middle one.
        for (var y = 40; y <= 88; y += 12)
        {
            c.DrawLine(20, y, 76, y, slat);
        }

        using var boom = RoundRect(new SKRect(6, 56, 82, 72), 6, 6);
        Outlined(c, boom, Palette.Hex(0xFFB347), 3f, outline);
        using var chain = Stroke(Palette.Ink, 3f);
        c.DrawLine(10, 64, 3, 64, chain);
        using var hook = new SKPath();
        hook.MoveTo(6, 64);
        hook.CubicTo(-2, 64, -2, 78, 4, 80);
        hook.CubicTo(9, 82, 12, 76, 10, 73);
        // The same path is stroked twice, 5 px dark and then 2 px light, which leaves a 1.5 px
        // dark edge on both sides of the hook.
        using var hookStroke = Stroke(Palette.Ink, 5f);
        c.DrawPath(hook, hookStroke);
        using var hookShine = Stroke(Palette.Hex(0xC9D0DC), 2f);
        c.DrawPath(hook, hookShine);

        // The cab starts at x = 80 and so overlaps the bed, which ends at 84, and the boom, which
        // ends at 82. Drawing it after them hides both ends.
        using var cab = RoundRect(new SKRect(80, 22, 120, 106), 10, 26);
        BodyShell(c, cab, body, outline);
        Headlights(c, 115, 33, 95);
        using var glass = RoundRect(new SKRect(94, 31, 108, 97), 6, 12);
        Outlined(c, glass, Palette.Glass, 3f, Palette.Ink);
        WindscreenShine(c, 101, 42, 86);
        using var roof = RoundRect(new SKRect(84, 34, 97, 94), 5, 5);
        Outlined(c, roof, Palette.Lighten(body, 0.2f), 3f, outline);
        using var beacon = Circle(90.5f, 64, 6);
        using var glow = Blurred(Palette.WithAlpha(Palette.Yellow, 0.8f), 4f);
        // The glow has to lie between the roof and the beacon. At radius 9 it shows as a ring
        // around the beacon of radius 6.
        c.DrawCircle(90.5f, 64, 9, glow);
        Outlined(c, beacon, Palette.Hex(0xFFD43B), 2.5f);
        // The lamps sit on the bed rather than on the cab, so they have to follow the bed, which
        // would otherwise cover them.
        Tail(c, 12, 32, 96);
    }

    public static void DrawRainbowBus(SKCanvas c)
    {
        var body = Palette.OffWhite;
        var outline = Palette.Hex(0x6A4C93);
        Wheels(c, 28, 98, 16, 112);
        Mirrors(c, 106, body, outline);

        using var shell = RoundRect(new SKRect(5, 20, 123, 108), 14, 22);
        BodyShell(c, shell, body, outline);
        Tail(c, 6, 30, 98);
        Headlights(c, 118, 32, 96);

        using var glass = RoundRect(new SKRect(104, 28, 116, 100), 4, 10);
        Outlined(c, glass, Palette.Glass, 3f, Palette.Ink);
        WindscreenShine(c, 110, 38, 90);

        SKColor[] rainbow =
        [
            Palette.Hex(0xFF4D5E), Palette.Hex(0xFF9A2E), Palette.Hex(0xFFD93B),
            Palette.Hex(0x52D273), Palette.Hex(0x3FA0FF), Palette.Hex(0x9B6CF5),
        ];
        using var roof = RoundRect(new SKRect(12, 28, 100, 100), 10, 10);
        c.Save();
        c.ClipPath(roof, antialias: true);
        // Six bands of 12 px fill the roof exactly, from y 28 to 100. Adding or removing a colour
        // means changing the band height as well. The clip set above rounds the outer bands at the
        // roof corners.
        for (var i = 0; i < rainbow.Length; i++)
        {
            using var band = Fill(rainbow[i]);
            c.DrawRect(12, 28 + i * 12, 88, 12, band);
        }
        Gloss(c, roof, new SKRect(12, 28, 100, 52), 0.35f);
        c.Restore();
        using var roofStroke = Stroke(outline, 3f);
        c.DrawPath(roof, roofStroke);
        using var hatch = Fill(Palette.WithAlpha(SKColors.White, 0.45f));
        using var hatchEdge = Stroke(Palette.WithAlpha(outline, 0.6f), 2.5f);
        foreach (var x in new[] { 32f, 70f })
        {
            var r = new SKRect(x, 56, x + 14, 72);
            c.DrawRoundRect(r, 4, 4, hatch);
            c.DrawRoundRect(r, 4, 4, hatchEdge);
        }
    }

    public static void DrawRoadRoller(SKCanvas c)
    {
        var body = Palette.Yellow;
        var outline = Palette.Outline(body);
        using var rearTyres = Fill(Palette.Tyre);
        c.DrawRoundRect(new SKRect(12, 14, 46, 32), 7, 7, rearTyres);
        c.DrawRoundRect(new SKRect(12, 96, 46, 114), 7, 7, rearTyres);
        using var tread = Stroke(Palette.Hex(0x4A4F63), 2.5f);
        for (var x = 18; x <= 40; x += 6)
        {
            c.DrawLine(x, 16, x, 30, tread);
            c.DrawLine(x, 98, x, 112, tread);
        }

        // Both fork arms go down before the drum and the shell, which hide their ends. Only the
        // stretch between the two stays visible.
        using var fork = Stroke(Palette.Darken(body, 0.15f), 8f);
        c.DrawLine(80, 30, 100, 18, fork);
        c.DrawLine(80, 98, 100, 110, fork);

        using var drum = RoundRect(new SKRect(88, 10, 122, 118), 10, 10);
        // The gradient runs along x, dark at both edges and bright in the middle, so the flat
        // rectangle looks like a cylinder lying across the vehicle.
        using var drumPaint = Linear(P(88, 0), P(122, 0),
            Palette.Hex(0x7D8799), Palette.Hex(0xD9DFE8), Palette.Hex(0xF4F7FB), Palette.Hex(0xA9B2C2), Palette.Hex(0x6E7789));
        Outlined(c, drum, drumPaint, Palette.Ink, 4f);
        using var drumLines = Stroke(Palette.WithAlpha(Palette.Ink, 0.25f), 2f);
        c.DrawLine(94, 14, 94, 114, drumLines);
        c.DrawLine(116, 14, 116, 114, drumLines);
        using var hub = Fill(Palette.Darken(body, 0.1f));
        // Each hub overlaps the drum by 6 px and sticks out 4 px past its end, so it must be
        // painted after the drum.
        c.DrawRoundRect(new SKRect(98, 6, 112, 16), 4, 4, hub);
        c.DrawRoundRect(new SKRect(98, 112, 112, 122), 4, 4, hub);

        using var shell = RoundRect(new SKRect(8, 28, 90, 100), 14, 12);
        BodyShell(c, shell, body, outline);
        using var grille = Stroke(Palette.WithAlpha(outline, 0.45f), 2.5f);
        for (var y = 40; y <= 88; y += 8)
        {
            c.DrawLine(14, y, 24, y, grille);
        }

        using var canopy = RoundRect(new SKRect(32, 34, 74, 94), 8, 8);
        using var canopyPaint = Linear(P(0, 34), P(0, 94), Palette.Lighten(body, 0.35f), Palette.Lighten(body, 0.1f));
        Outlined(c, canopy, canopyPaint, outline, 3f);
        Shine(c, 38, 46, 16, 4f, 0.7f, -20f);
        using var stack = Circle(82, 40, 5);
        Outlined(c, stack, Palette.DarkGrey, 2.5f, Palette.Ink);
        // Small lamps reach from x 82.5 to 89.5 and stay on the shell, which ends at 90. The
        // normal size would reach 91.
        Headlights(c, 86, 40, 88, small: true);
        using var beacon = Circle(53, 64, 6);
        using var glow = Blurred(Palette.WithAlpha(Palette.Orange, 0.7f), 4f);
        c.DrawCircle(53, 64, 9, glow);
        Outlined(c, beacon, Palette.Orange, 2.5f);
    }

    /// <summary>
    /// Fills and outlines a body. The shading is taken from the bounds of the path, so it fits a
    /// shell of any height.
    /// </summary>
    private static void BodyShell(SKCanvas c, SKPath shell, SKColor body, SKColor outline)
    {
        var b = shell.Bounds;
        using var paint = Linear(P(0, b.Top), P(0, b.Bottom),
            Palette.Darken(body, 0.1f), Palette.Lighten(body, 0.12f), body, Palette.Darken(body, 0.14f));
        Outlined(c, shell, paint, outline, 4f);
        using var rim = Stroke(Palette.WithAlpha(SKColors.White, 0.35f), 2f);
        c.Save();
        // The clip must be set before the 3 px shift, because it would otherwise move along with
        // the path. As it stands, the shifted white line shows just inside the top edge, while its
        // bottom edge falls outside the shell and is cut away.
        c.ClipPath(shell, antialias: true);
        c.Translate(0, 3);
        c.DrawPath(shell, rim);
        c.Restore();
    }

    /// <summary>
    /// Draws four tyres of 24 by 12 px. The x values are tyre centres, but topY and bottomY are the
    /// outer edges: 17 and 111 give tyres at 17 to 29 and 99 to 111.
    /// </summary>
    private static void Wheels(SKCanvas c, float rearX, float frontX, float topY, float bottomY)
    {
        using var tyre = Fill(Palette.Tyre);
        foreach (var x in new[] { rearX, frontX })
        {
            c.DrawRoundRect(new SKRect(x - 12, topY, x + 12, topY + 12), 5, 5, tyre);
            c.DrawRoundRect(new SKRect(x - 12, bottomY - 12, x + 12, bottomY), 5, 5, tyre);
        }
    }

    /// <summary>
    /// Only x can be chosen. The heights are fixed at 19 and 109, which suits shells whose sides
    /// lie near y 20 and 108.
    /// </summary>
    private static void Mirrors(SKCanvas c, float x, SKColor body, SKColor outline)
    {
        using var left = Oval(x, 19, 5, 4);
        using var right = Oval(x, 109, 5, 4);
        Outlined(c, left, body, 2.5f, outline);
        Outlined(c, right, body, 2.5f, outline);
    }

    private static void Headlights(SKCanvas c, float x, float topY, float bottomY, bool small = false)
    {
        var rx = small ? 3.5f : 5f;
        var ry = small ? 5f : 7.5f;
        using var glow = Blurred(Palette.WithAlpha(Palette.Headlight, 0.9f), 3f);
        foreach (var y in new[] { topY, bottomY })
        {
            // The halo is 2 px larger than the lamp and 1 px further forward, and goes under it so
            // that only its rim shows.
            c.DrawOval(x + 1, y, rx + 2, ry + 2, glow);
            using var lamp = Oval(x, y, rx, ry);
            Outlined(c, lamp, Palette.Headlight, 2f, Palette.Hex(0xC98A1A));
        }
    }

    /// <summary>
    /// Here x is the left edge of the lamps, unlike in Headlights, where it is the centre. The y
    /// values are centres: 30 gives a lamp from 25 to 35.
    /// </summary>
    private static void Tail(SKCanvas c, float x, float topY, float bottomY)
    {
        using var lamp = Fill(Palette.Taillight);
        c.DrawRoundRect(new SKRect(x, topY - 5, x + 5, topY + 5), 2, 2, lamp);
        c.DrawRoundRect(new SKRect(x, bottomY - 5, x + 5, bottomY + 5), 2, 2, lamp);
    }

    /// <summary>
    /// Two slanted streaks centred on x. With topY 42 and bottomY 86, the strong one rises from y
    /// 50 to 42 and the faint one from 68 to 60.
    /// </summary>
    private static void WindscreenShine(SKCanvas c, float x, float topY, float bottomY)
    {
        using var shine = Stroke(Palette.WithAlpha(Palette.GlassShine, 0.85f), 4f);
        c.DrawLine(x - 3, topY + 8, x + 3, topY, shine);
        using var faint = Stroke(Palette.WithAlpha(Palette.GlassShine, 0.5f), 3f);
        c.DrawLine(x - 3, bottomY - 18, x + 3, bottomY - 26, faint);
    }

    private static void HoodShine(SKCanvas c, float x, float y)
    {
        Shine(c, x, y, 10, 4f, 0.55f, 15f);
    }

    /// <summary>
    /// Splits the bar into two lenses at its midpoint. For 36 to 92 the middle is 64, the glows
    /// centre on 50 and 78, and the lenses span 38 to 63 and 65 to 90. A bar must be longer than 6
    /// px or its lenses have no height.
    /// </summary>
    private static void LightBar(SKCanvas c, float x, float topY, float bottomY, SKColor first, SKColor second)
    {
        var mid = (topY + bottomY) / 2;
        using var glowA = Blurred(Palette.WithAlpha(first, 0.7f), 5f);
        using var glowB = Blurred(Palette.WithAlpha(second, 0.7f), 5f);
        c.DrawOval(x, (topY + mid) / 2, 10, 14, glowA);
        c.DrawOval(x, (mid + bottomY) / 2, 10, 14, glowB);
        using var bar = RoundRect(new SKRect(x - 6, topY, x + 6, bottomY), 5, 5);
        Outlined(c, bar, Palette.OffWhite, 3f, Palette.Ink);
        using var a = Fill(first);
        using var b = Fill(second);
        c.DrawRoundRect(new SKRect(x - 4, topY + 2, x + 4, mid - 1), 3, 3, a);
        c.DrawRoundRect(new SKRect(x - 4, mid + 1, x + 4, bottomY - 2), 3, 3, b);
        Shine(c, x - 1, topY + 8, 6, 2f, 0.8f, 90f);
    }
}
