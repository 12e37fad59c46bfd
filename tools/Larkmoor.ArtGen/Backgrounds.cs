using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Full-screen art: map and game backgrounds, splash, logo, cloud and the cross-promo poster.</summary>
internal static class Backgrounds
{
    private const int ScreenW = 1080;
    private const int ScreenH = 1920;

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("cloud", 1080, 600, c => Cloud(c, new SKRect(40, 60, 1040, 560)));
        yield return new SpriteDef("map_bg", ScreenW, ScreenH, MapBackground.Draw);
        foreach (var theme in MapTheme.Areas)
        {
            yield return new SpriteDef("map_area_" + theme.Name, ScreenW, ScreenH, c => MapBackground.DrawArea(c, theme));
        }
        yield return new SpriteDef("game_bg", ScreenW, ScreenH, DrawGameBackground);
        yield return new SpriteDef("splash_bg", ScreenW, ScreenH, DrawSplash);
        yield return new SpriteDef("logo", 900, 400, DrawLogo);
        yield return new SpriteDef("ad_card_bg", 900, 1400, AdPoster.Draw);
    }

    /// <summary>A soft flat-bottomed cloud filling <paramref name="r"/>.</summary>
    public static void Cloud(SKCanvas c, SKRect r)
    {
        // Positions follow the rectangle's width and height, but radii follow the width alone, so
        // the shape suits a 2:1 rectangle. At 1000 by 500 the top circle is centred 230 down with
        // radius 230 and just touches the top; at 1000 by 600 it would start 46 lower.
        float X(float f) => r.Left + f * r.Width;
        float Y(float f) => r.Top + f * r.Height;
        var s = r.Width / 1000f;
        using var shape = new SKPath();
        shape.AddCircle(X(0.26f), Y(0.62f), 170 * s);
        shape.AddCircle(X(0.5f), Y(0.46f), 230 * s);
        shape.AddCircle(X(0.74f), Y(0.6f), 180 * s);
        shape.AddCircle(X(0.12f), Y(0.78f), 110 * s);
        shape.AddCircle(X(0.88f), Y(0.78f), 110 * s);
        shape.AddRoundRect(new SKRect(X(0.1f), Y(0.6f), X(0.9f), Y(0.98f)), 90 * s, 90 * s);
        // Joins circles and base into one outline. Simplify gives null on failure, and the copy
        // used then keeps the two usings from disposing the same path.
        using var cloud = shape.Simplify() ?? new SKPath(shape);
        using var shadow = Blurred(Palette.WithAlpha(Palette.Hex(0x6F9BD1), 0.35f), 14 * s);
        c.Save();
        c.Translate(0, 16 * s);
        c.DrawPath(cloud, shadow);
        c.Restore();
        using var paint = Linear(P(0, r.Top), P(0, r.Bottom), Palette.White, Palette.White, Palette.Hex(0xDCEBFA));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f * s);
        c.DrawPath(cloud, paint);
        // Shades only the lower quarter, from clear at 75% of the height to 0.8 opaque at the
        // bottom; the clip keeps it within the cloud.
        using var lowlight = Linear(P(0, Y(0.75f)), P(0, r.Bottom), Palette.WithAlpha(Palette.Hex(0xC4DAF2), 0f), Palette.WithAlpha(Palette.Hex(0xB5CFEE), 0.8f));
        c.Save();
        c.ClipPath(cloud, antialias: true);
        c.DrawRect(r, lowlight);
        c.Restore();
    }

    private static void DrawGameBackground(SKCanvas c)
    {
        c.Clear(Palette.Hex(0x8FD46A));
        var rng = new Random(42);
        using var road = Fill(Palette.Hex(0x5C6684));
        using var kerb = Fill(Palette.Hex(0xD8DEE8));
        using var lane = Stroke(Palette.WithAlpha(SKColors.White, 0.7f), 8f);
        lane.PathEffect = SKPathEffect.CreateDash([40f, 30f], 0);
        foreach (var y in new[] { 330f, 1600f })
        {
            // The kerb is drawn first as a band 14 larger above and below the 120 wide road, so
            // only its edges remain visible.
            c.DrawRect(0, y - 14, ScreenW, 148, kerb);
            c.DrawRect(0, y, ScreenW, 120, road);
            c.DrawLine(0, y + 60, ScreenW, y + 60, lane);
        }
        // Side roads come after the main roads and overlap them by 10, which opens the kerb at
        // each junction: the upper ones run to 340, past the kerb at 316 to 330. They stop short
        // of the lane dashes at 390 and 1660.
        foreach (var x in new[] { 170f, 910f })
        {
            c.DrawRect(x - 14, 0, 148, 330, kerb);
            c.DrawRect(x - 14, 1720, 148, 200, kerb);
            c.DrawRect(x, 0, 120, 340, road);
            c.DrawRect(x, 1710, 120, 210, road);
        }
        // Left of the side road, clear of the HUD's moves badge that stands on this road.
        Crossing(c, 10, 330);
        Crossing(c, 970, 1600);

        // The rows fill the land outside the two main roads: the first ends just above the kerb at
        // 316, the second starts where the lower kerb ends, 1600 - 14 + 148 = 1734.
        RoofRow(c, rng, 0, 310);
        RoofRow(c, rng, 1734, 1920);

        using var plaza = RoundRect(36, 520, 1008, 1010, 70);
        using var plazaPaint = Linear(P(0, 520), P(0, 1530), Palette.Hex(0xE9E1D2), Palette.Hex(0xDCD2C0));
        Outlined(c, plaza, plazaPaint, Palette.Hex(0xB7A88F), 8f);
        using var tiles = Stroke(Palette.WithAlpha(Palette.Hex(0xB7A88F), 0.35f), 3f);
        c.Save();
        c.ClipPath(plaza, antialias: true);
        // Twelve columns of 84 fill the 1008 width exactly. The clip trims the lines at the
        // rounded corners.
        for (var x = 36; x < 1044; x += 84)
        {
            c.DrawLine(x, 520, x, 1530, tiles);
        }
        for (var y = 520; y < 1530; y += 84)
        {
            c.DrawLine(36, y, 1044, y, tiles);
        }
        c.Restore();
        // The lower row is shifted by half a step, 94. Both rows stand midway in their grass
        // strips: 492 between the kerb's end at 464 and the plaza at 520, 1558 between 1530 and
        // 1586.
        for (var x = 70f; x < ScreenW; x += 188)
        {
            Scenery.Tree(c, x, 492, 26, rng);
            Scenery.Tree(c, x + 94, 1558, 26, rng);
        }
        // Stays clear up to 0.6 of the radius, 780 from the centre, then darkens. A top corner,
        // about 1136 away, gets roughly 0.24 of the final 0.35. It is drawn last so that it covers
        // the whole scene.
        using var vignette = Radial(P(540, 1000), 1300, [Palette.WithAlpha(SKColors.Black, 0f), Palette.WithAlpha(SKColors.Black, 0f), Palette.WithAlpha(Palette.Hex(0x101838), 0.35f)], [0f, 0.6f, 1f]);
        c.DrawRect(0, 0, ScreenW, ScreenH, vignette);
    }

    private static void Crossing(SKCanvas c, float x, float roadTop)
    {
        using var tarmac = Fill(Palette.Hex(0x5C6684));
        // Repaints the road under the crossing to remove the lane dashes. Five stripes at a step
        // of 26 end at x + 118, and the tarmac reaches from x - 10 to x + 126.
        c.DrawRect(x - 10, roadTop, 5 * 26 + 6, 120, tarmac);
        using var zebra = Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        for (var i = 0; i < 5; i++)
        {
            c.DrawRoundRect(new SKRect(x + i * 26, roadTop + 10, x + i * 26 + 14, roadTop + 110), 4, 4, zebra);
        }
    }

    /// <summary>A row of flat rooftops between two roads, each with a parapet and some roof clutter.</summary>
    private static void RoofRow(SKCanvas c, Random rng, float top, float bottom)
    {
        SKColor[] roofs =
        [
            Palette.Hex(0xF27D6B), Palette.Hex(0x7EC8F2), Palette.Hex(0xF6C65B), Palette.Hex(0xB49BF0),
            Palette.Hex(0x7FDBA6), Palette.Hex(0xF59BC5),
        ];
        (float L, float R)[] lots = [(0, 156), (304, 896), (1044, 1080)];
        var roofIndex = rng.Next(roofs.Length);
        foreach (var (l, r) in lots)
        {
            var x = l + 14;
            // Needs a lot wider than 54 to start, given the 14 margin already added to x.
            while (x < r - 40)
            {
                // A roof is 150 to 269 wide unless the lot's remaining space is less. The first
                // lot allows 156 - 14 - 14 = 128, so it holds one roof of 128. A remainder under
                // 60 is left as grass.
                var w = Math.Min(r - 14 - x, 150 + rng.Next(120));
                if (w < 60)
                {
                    break;
                }
                var inset = 20 + rng.Next(30);
                // Starts at a random colour and then cycles, so neighbouring roofs differ.
                var color = roofs[roofIndex++ % roofs.Length];
                var rect = new SKRect(x, top + inset, x + w, bottom - 20 - rng.Next(20));
                WithShadow(c, () =>
                {
                    using var roof = RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, 14);
                    using var paint = Linear(P(0, rect.Top), P(0, rect.Bottom), Palette.Lighten(color, 0.15f), color);
                    Outlined(c, roof, paint, Palette.Outline(color), 5f);
                }, dy: 8f, sigma: 5f);
                using var parapet = Stroke(Palette.WithAlpha(SKColors.White, 0.5f), 5f);
                c.DrawRoundRect(new SKRect(rect.Left + 12, rect.Top + 12, rect.Right - 12, rect.Bottom - 12), 8, 8, parapet);
                var units = 1 + rng.Next(3);
                for (var u = 0; u < units; u++)
                {
                    // Max keeps the argument positive, since Next throws on a negative one. On the
                    // narrowest roof, 60, the offset is 0 and the 34 wide unit ends at 58, still
                    // inside; wider roofs leave at least 13 on the right.
                    var ux = rect.Left + 24 + rng.Next((int)Math.Max(1, rect.Width - 70));
                    var uy = rect.Top + 24 + rng.Next((int)Math.Max(1, rect.Height - 70));
                    using var unit = RoundRect(ux, uy, 34, 30, 6);
                    Outlined(c, unit, Palette.Hex(0xC9D0DC), 3f, Palette.DarkGrey);
                    using var fan = Stroke(Palette.DarkGrey, 3f);
                    c.DrawCircle(ux + 17, uy + 15, 9, fan);
                }
                x += w + 18;
            }
        }
    }

    private static void DrawSplash(SKCanvas c)
    {
        using var sky = Linear(P(0, 0), P(0, ScreenH), Palette.Hex(0x4FB5FF), Palette.Hex(0x9BDCFF), Palette.Hex(0xD9F2FF));
        c.DrawRect(0, 0, ScreenW, ScreenH, sky);
        using var ray = Fill(Palette.WithAlpha(SKColors.White, 0.12f));
        // Sixteen steps of 22.5 degrees close the circle, each half ray and half gap. The 2000
        // reach passes the farthest corner, about 1280 from the sun's centre.
        for (var i = 0; i < 16; i++)
        {
            var a0 = Rad(i * 22.5f);
            var a1 = Rad(i * 22.5f + 11f);
            using var wedge = Polygon(P(540, 760), P(540 + 2000 * MathF.Cos(a0), 760 + 2000 * MathF.Sin(a0)), P(540 + 2000 * MathF.Cos(a1), 760 + 2000 * MathF.Sin(a1)));
            c.DrawPath(wedge, ray);
        }
        using var sun = Radial(P(540, 760), 320, [Palette.WithAlpha(Palette.Hex(0xFFF6C8), 0.9f), Palette.WithAlpha(Palette.Hex(0xFFF6C8), 0f)]);
        c.DrawCircle(540, 760, 320, sun);
        Cloud(c, new SKRect(-120, 180, 380, 430));
        Cloud(c, new SKRect(700, 360, 1160, 590));
        Cloud(c, new SKRect(120, 1080, 480, 1260));

        var rng = new Random(5);
        // The far row goes first, paler and without windows, because zero alpha skips them. Both
        // rows share the generator, so a change to the first reshapes the second.
        Skyline(c, rng, 1330, Palette.Hex(0x8AB8E8), 0.0f);
        Skyline(c, rng, 1420, Palette.Hex(0x6C9BDB), 0.35f);
        using var hill = new SKPath();
        hill.MoveTo(0, 1560);
        hill.CubicTo(300, 1480, 700, 1620, 1080, 1520);
        hill.LineTo(1080, 1920);
        hill.LineTo(0, 1920);
        hill.Close();
        using var hillPaint = Linear(P(0, 1480), P(0, 1920), Palette.Hex(0x8EDB5A), Palette.Hex(0x5DB847));
        c.DrawPath(hill, hillPaint);
        using var road = Fill(Palette.Hex(0x5C6684));
        c.DrawRect(0, 1680, ScreenW, 150, road);
        using var kerb = Fill(Palette.Hex(0xE6EAF0));
        c.DrawRect(0, 1668, ScreenW, 14, kerb);
        c.DrawRect(0, 1828, ScreenW, 14, kerb);
        using var lane = Stroke(Palette.WithAlpha(SKColors.White, 0.8f), 10f);
        lane.PathEffect = SKPathEffect.CreateDash([50f, 40f], 0);
        // The road stays empty: the splash and loading screens drive their own cars along it.
        c.DrawLine(0, 1755, ScreenW, 1755, lane);
        for (var x = 60f; x < ScreenW; x += 180)
        {
            // Trees at 60, 420 and 780 stand at 1600, those between them 20 lower.
            Scenery.Tree(c, x, 1600 + (x % 360 == 60 ? 0 : 20), 42, rng);
        }
    }

    private static void Skyline(SKCanvas c, Random rng, float baseY, SKColor color, float windowAlpha)
    {
        var x = -20f;
        while (x < ScreenW)
        {
            var w = 90 + rng.Next(90);
            var h = 160 + rng.Next(260);
            // Buildings run 200 below baseY. The near row therefore ends at 1620, below the hill's
            // edge, which never drops past 1560, so the hill painted later hides its feet.
            using var building = RoundRect(x, baseY - h, w, h + 200, 10);
            using var paint = Fill(color);
            c.DrawPath(building, paint);
            if (windowAlpha > 0)
            {
                using var window = Fill(Palette.WithAlpha(Palette.Hex(0xE8F4FF), windowAlpha));
                for (var wy = baseY - h + 20; wy < baseY + 100; wy += 40)
                {
                    // The limit keeps each 14 wide window more than 10 from the right wall: a 90
                    // wide building gets columns at 16 and 46.
                    for (var wx = x + 16; wx < x + w - 24; wx += 30)
                    {
                        c.DrawRoundRect(new SKRect(wx, wy, wx + 14, wy + 20), 3, 3, window);
                    }
                }
            }
            x += w + 6;
        }
    }

    private static void DrawLogo(SKCanvas c)
    {
        using var road = new SKPath();
        road.MoveTo(70, 330);
        road.CubicTo(260, 390, 620, 380, 840, 300);
        using var roadEdge = Stroke(Palette.Hex(0x1E2A5C), 58f);
        using var roadFill = Stroke(Palette.Hex(0x4A5A8C), 44f);
        using var roadLine = Stroke(Palette.WithAlpha(SKColors.White, 0.85f), 5f);
        roadLine.PathEffect = SKPathEffect.CreateDash([22f, 18f], 0);
        WithShadow(c, () =>
        {
            c.DrawPath(road, roadEdge);
            c.DrawPath(road, roadFill);
        }, dy: 6f, sigma: 4f);
        c.DrawPath(road, roadLine);

        const string word = "LARKMOOR";
        using var font = Font(150);
        // Letters are measured one by one because each is placed and turned separately.
        var widths = word.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        const float spacing = -4f;
        // Eight letters have seven gaps, so spacing takes 28 off the sum; counting eight would
        // push the word off centre.
        var total = widths.Sum() + spacing * (word.Length - 1);
        var x = 450 - total / 2;
        using var letters = new SKPath();
        for (var i = 0; i < word.Length; i++)
        {
            var cx = x + widths[i] / 2;
            // Runs from near -1 at the left to near 1 at the right and drives both arch and tilt.
            // At t = 0 a letter rises 36 and stands upright; at t = 0.5 it rises 27 and leans 4.5
            // degrees clockwise.
            var t = (cx - 450) / (total / 2);
            var lift = 36 * (1 - t * t);
            using var glyph = TextPath(font, word[i].ToString(), 0, 0);
            // Turns the glyph at the origin, then moves it to its place on the arch; the other
            // order would swing it around the canvas corner.
            var m = SKMatrix.CreateRotationDegrees(t * 9f).PostConcat(SKMatrix.CreateTranslation(cx, 250 - lift));
            glyph.Transform(m);
            // One shared path puts every letter's outline beneath every letter's fill. Stroked
            // singly, a dark edge would cover its neighbour.
            letters.AddPath(glyph);
            x += widths[i] + spacing;
        }
        using var outer = Stroke(Palette.Hex(0x1E2A5C), 34f);
        using var white = Stroke(Palette.White, 16f);
        // Half of each stroke lies outside the letters: 17 of navy and 8 of white, leaving 9 of
        // navy showing. The fill then covers the inner halves.
        WithShadow(c, () => c.DrawPath(letters, outer), dy: 10f, sigma: 5f);
        c.DrawPath(letters, white);
        var b = letters.Bounds;
        using var fill = Linear(P(0, b.Top), P(0, b.Bottom), Palette.Hex(0xFFE45A), Palette.Hex(0xFFB020), Palette.Hex(0xFF7A1F));
        c.DrawPath(letters, fill);
        c.Save();
        c.ClipPath(letters, antialias: true);
        using var gloss = Fill(Palette.WithAlpha(SKColors.White, 0.35f));
        c.DrawRect(0, b.Top, 900, b.Height * 0.38f, gloss);
        c.Restore();

        Effects.SmokePuff(c, 560, 338, 20, Palette.White);
        Effects.SmokePuff(c, 524, 350, 13, Palette.White);
        WithShadow(c, () =>
        {
            c.Save();
            c.Translate(660, 326);
            c.RotateDegrees(-14);
            c.Scale(0.95f);
            // Brings the car's (64, 64) to the origin before scaling and turning, so that point
            // lands at (660, 326) whatever the angle.
            c.Translate(-64, -64);
            Cars.DrawSedan(c, Palette.Red);
            c.Restore();
        }, dy: 5f, sigma: 3f);
        using var speed = Stroke(Palette.WithAlpha(SKColors.White, 0.9f), 6f);
        c.DrawLine(500, 300, 470, 305, speed);
        c.DrawLine(510, 316, 450, 326, speed);
        Effects.Sparkle(c, 96, 84, 22, Palette.White);
        Effects.Sparkle(c, 812, 70, 16, Palette.White);
    }
}
