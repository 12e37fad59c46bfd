/*
 * Lists and draws the sprites for level goals and for overlays on top of cells. All yields
 * definitions whose delegates paint later, and most drawing uses fixed pixel positions for the
 * sprite size given there. The track pieces share RailGauge, Sleeper and RailPath, so straight and
 * curved pieces meet at cell edges, and the wagons share Wagon for their chassis and couplers. The
 * train head alone goes through Facings. The helicopter and its rotor are separate sprites that
 * are meant to be stacked centre on centre.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Level goals and overlays: helipad and helicopter, trains and rails, snow, locks and sleep markers.</summary>
internal static class Goals
{
    /// <summary>
    /// The distance from the centre line to one rail, so the rails are 40 px apart, at 44 and 84 in
    /// a cell. Straight and curved pieces both use it; giving either its own value would break the
    /// joints between cells.
    /// </summary>
    private const float RailGauge = 20f;

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("heli_pad", 256, 256, DrawHeliPad);
        yield return new SpriteDef("helicopter", 220, 220, c => WithShadow(c, () => DrawHelicopter(c), dy: 8f, sigma: 4f));
        yield return new SpriteDef("helicopter_rotor", 240, 240, DrawRotor);
        foreach (var sprite in Facings.All("train_head", DrawTrainHead))
        {
            yield return sprite;
        }
        Action<SKCanvas>[] wagons = [DrawPassengerWagon, DrawLogWagon, DrawContainerWagon];
        for (var i = 0; i < wagons.Length; i++)
        {
            // The copy matters because the lambda runs later and a for loop shares one i across
            // all passes. Reading wagons[i] inside the lambda would use whatever i had become by
            // then.
            var draw = wagons[i];
            yield return new SpriteDef($"train_wagon_{i + 1}", 128, 128, c => WithShadow(c, () => draw(c), dy: 4f, sigma: 2.5f));
        }
        yield return new SpriteDef("track_h", 128, 128, c => DrawStraightTrack(c, 0));
        yield return new SpriteDef("track_v", 128, 128, c => DrawStraightTrack(c, 90));
        // Angles grow clockwise from the right, since y points down. From the corner (128, 0), 90
        // degrees points to the middle of the right edge and 180 to the middle of the top edge.
        // Each corner therefore needs the start angle whose quarter turn lies inside the cell.
        yield return new SpriteDef("track_curve_ne", 128, 128, c => DrawCurveTrack(c, P(128, 0), 90));
        yield return new SpriteDef("track_curve_nw", 128, 128, c => DrawCurveTrack(c, P(0, 0), 0));
        yield return new SpriteDef("track_curve_se", 128, 128, c => DrawCurveTrack(c, P(128, 128), 180));
        yield return new SpriteDef("track_curve_sw", 128, 128, c => DrawCurveTrack(c, P(0, 128), 270));
        yield return new SpriteDef("snow", 128, 128, DrawSnow);
        yield return new SpriteDef("wheel_lock", 128, 128, c => WithShadow(c, () => DrawWheelLock(c), dy: 4f, sigma: 2.5f));
        yield return new SpriteDef("sleep_lock_1", 128, 128, c => DrawZzz(c, 0));
        yield return new SpriteDef("sleep_lock_2", 128, 128, c => DrawZzz(c, 1));
    }

    private static void DrawHeliPad(SKCanvas c)
    {
        // Just the base plate is drawn inside WithShadow, so the deck, letter and lamps on top
        // cast no shadow of their own.
        WithShadow(c, () =>
        {
            using var plate = Circle(128, 128, 120);
            using var platePaint = Linear(P(0, 8), P(0, 248), Palette.Hex(0xD9DEE7), Palette.Hex(0xAEB6C4));
            Outlined(c, plate, platePaint, Palette.Hex(0x4A5268), 5f);
        }, dy: 6f, sigma: 4f);
        using var deck = Circle(128, 128, 104);
        using var deckPaint = Radial(P(110, 100), 130, [Palette.Hex(0x56607A), Palette.Hex(0x434B62)]);
        Outlined(c, deck, deckPaint, Palette.Hex(0x2E3448), 4f);
        using var ring = Stroke(Palette.Yellow, 10f);
        c.DrawCircle(128, 128, 90, ring);
        using var dashes = Stroke(Palette.WithAlpha(SKColors.White, 0.85f), 4f);
        dashes.PathEffect = SKPathEffect.CreateDash([14f, 10f], 0);
        c.DrawCircle(128, 128, 74, dashes);
        using var h = new SKPath();
        h.AddRoundRect(new SKRect(92, 80, 112, 176), 5, 5);
        h.AddRoundRect(new SKRect(144, 80, 164, 176), 5, 5);
        h.AddRoundRect(new SKRect(106, 118, 150, 138), 3, 3);
        // The crossbar overlaps each upright by 6 px. Merging the three rectangles gives one
        // outline around the letter instead of lines across the joints.
        using var hShape = h.Simplify() ?? new SKPath(h);
        using var hShadow = Fill(Palette.WithAlpha(Palette.Ink, 0.5f));
        c.Save();
        c.Translate(0, 4);
        c.DrawPath(hShape, hShadow);
        c.Restore();
        Outlined(c, hShape, Palette.White, 3f, Palette.Hex(0xC9D0DE));
        for (var i = 0; i < 8; i++)
        {
            // Eight lamps 45 degrees apart, turned by half a step so that none sits straight
            // above, below or beside the centre. Radius 112 is midway between the deck edge at 104
            // and the plate edge at 120. The first lamp lands near (231, 171).
            var a = Rad(i * 45f + 22.5f);
            var x = 128 + 112 * MathF.Cos(a);
            var y = 128 + 112 * MathF.Sin(a);
            var lampColor = i % 2 == 0 ? Palette.Hex(0x6CFF7A) : Palette.Hex(0xFFE45A);
            using var glow = Blurred(Palette.WithAlpha(lampColor, 0.8f), 4f);
            c.DrawCircle(x, y, 7, glow);
            using var lamp = Circle(x, y, 4.5f);
            Outlined(c, lamp, lampColor, 2f, Palette.Ink);
        }
    }

    /// <summary>Rescue helicopter facing right with the rotor hub at the sprite centre.</summary>
    private static void DrawHelicopter(SKCanvas c)
    {
        var red = Palette.Hex(0xF04A4A);
        var edge = Palette.Outline(red);
        // Enlarges everything below about the sprite centre, so the hub stays at (110, 110). The
        // nose at x = 180 moves to about 188. The scale is still in force when the method returns,
        // so a caller that draws more must restore the canvas first.
        c.Scale(1.12f, 1.12f, 110, 110);
        // The dark 9 px line under a grey 4 px line leaves a 2.5 px edge on both sides of each
        // skid.
        using var skid = Stroke(Palette.Ink, 9f);
        using var skidFill = Stroke(Palette.Hex(0x9AA3B5), 4f);
        foreach (var y in new[] { 58f, 162f })
        {
            c.DrawLine(66, y, 164, y, skid);
            c.DrawLine(66, y, 164, y, skidFill);
        }
        using var strut = Stroke(Palette.Ink, 5f);
        // The inner ends of the struts reach under the body, which is painted later and hides
        // them.
        c.DrawLine(90, 62, 92, 82, strut);
        c.DrawLine(140, 62, 138, 82, strut);
        c.DrawLine(90, 158, 92, 138, strut);
        c.DrawLine(140, 158, 138, 138, strut);

        using var boom = SoftPolygon(5, P(18, 102), P(80, 96), P(80, 124), P(18, 118));
        Outlined(c, boom, red, 4f, edge);
        using var stripe = Fill(Palette.White);
        c.DrawRect(30, 106, 44, 8, stripe);
        using var fin = SoftPolygon(4, P(14, 86), P(30, 93), P(30, 127), P(14, 134));
        Outlined(c, fin, Palette.Lighten(red, 0.1f), 4f, edge);
        using var tailRotor = Stroke(Palette.Ink, 5f);
        c.DrawLine(22, 84, 22, 136, tailRotor);
        using var tailHub = Circle(22, 110, 5);
        Outlined(c, tailHub, Palette.Grey, 2f, Palette.Ink);

        using var body = Oval(122, 110, 58, 44);
        using var bodyPaint = Linear(P(0, 66), P(0, 154), Palette.Darken(red, 0.08f), Palette.Lighten(red, 0.2f), red, Palette.Darken(red, 0.15f));
        Outlined(c, body, bodyPaint, edge, 5f);
        using var cockpit = new SKPath();
        cockpit.AddOval(new SKRect(132, 78, 184, 142));
        using var glass = Linear(P(132, 0), P(184, 0), Palette.Glass, Palette.Hex(0x5E8CC8));
        Outlined(c, cockpit, glass, Palette.Ink, 4f);
        Shine(c, 160, 92, 14, 5f, 0.8f, 30f);
        Shine(c, 172, 118, 6, 4f, 0.5f, 80f);
        using var cross = Polygon(
            P(92, 100), P(100, 100), P(100, 92), P(110, 92), P(110, 100), P(118, 100),
            P(118, 110), P(110, 110), P(110, 118), P(100, 118), P(100, 110), P(92, 110));
        c.Save();
        // The cross is drawn about (105, 105). The transforms apply from the last to the first:
        // move its centre to the origin, shrink it to 0.85, then place it at (80, 110) on the
        // fuselage. The shape can be moved by changing only the first Translate.
        c.Translate(80, 110);
        c.Scale(0.85f);
        c.Translate(-105, -105);
        Outlined(c, cross, Palette.White, 2f, Palette.Hex(0xC9D0DE));
        c.Restore();
        // The 28 px engine block starts at 96, so its middle is (110, 110), the point where the
        // centre of the rotor sprite belongs.
        using var engine = RoundRect(96, 96, 28, 28, 8);
        Outlined(c, engine, Palette.Hex(0xB9C1CF), 3f, Palette.Ink);
        Shine(c, 76, 80, 18, 5f, 0.5f, -10f);
    }

    private static void DrawRotor(SKCanvas c)
    {
        using var blur = Fill(Palette.WithAlpha(Palette.Hex(0xDDE3EE), 0.18f));
        c.DrawCircle(120, 120, 116, blur);
        using var bladeEdge = Stroke(Palette.Ink, 3f);
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // Each blade is drawn pointing right and then turned about the hub, giving angles of
            // 20, 110, 200 and 290 degrees. Save and Restore around each pass keep the turns from
            // adding up.
            c.RotateDegrees(i * 90f + 20f, 120, 120);
            using var blade = RoundRect(120, 112, 114, 16, 7);
            using var paint = Linear(P(0, 112), P(0, 128), Palette.Hex(0x6E7890), Palette.Hex(0x3D4458));
            Outlined(c, blade, paint, Palette.Ink, 3f);
            using var tip = Fill(Palette.Yellow);
            c.DrawRoundRect(new SKRect(214, 114, 232, 126), 4, 4, tip);
            c.Restore();
        }
        // The hub comes after the loop because all four blades start at the centre and their inner
        // ends have to be covered.
        using var hub = Circle(120, 120, 14);
        Outlined(c, hub, Palette.Hex(0xB9C1CF), 3f, Palette.Ink);
        using var cap = Fill(Palette.Red);
        c.DrawCircle(120, 120, 6, cap);
    }

    private static void DrawTrainHead(SKCanvas c)
    {
        var red = Palette.Hex(0xE8433F);
        var edge = Palette.Outline(red);
        // The bar starts 2 px outside the cell, so its rounded end is cut off at the sprite edge
        // and it can meet the coupler of the wagon behind. It is painted first so that the body
        // covers its other end.
        Coupler(c, -2, 16);
        using var body = RoundRect(new SKRect(6, 26, 122, 102), 8, 36);
        using var paint = Linear(P(0, 26), P(0, 102), Palette.Darken(red, 0.1f), Palette.Lighten(red, 0.15f), red, Palette.Darken(red, 0.15f));
        Outlined(c, body, paint, edge, 4f);
        using var stripe = Fill(Palette.Yellow);
        c.Save();
        // The stripes are drawn across the whole cell, and the clip cuts them to the rounded nose
        // and tail.
        c.ClipPath(body, antialias: true);
        c.DrawRect(0, 30, 128, 6, stripe);
        c.DrawRect(0, 92, 128, 6, stripe);
        c.Restore();
        using var roof = RoundRect(new SKRect(14, 40, 84, 88), 8, 8);
        Outlined(c, roof, Palette.Hex(0xB9C1CF), 3f, Palette.Ink);
        using var vent = Stroke(Palette.WithAlpha(Palette.Ink, 0.45f), 3f);
        for (var x = 24; x <= 74; x += 10)
        {
            c.DrawLine(x, 48, x, 80, vent);
        }
        using var glass = RoundRect(new SKRect(88, 36, 104, 92), 6, 14);
        Outlined(c, glass, Palette.Glass, 3f, Palette.Ink);
        Shine(c, 94, 48, 8, 3.5f, 0.8f, -60f);
        using var glow = Blurred(Palette.WithAlpha(Palette.Headlight, 0.9f), 4f);
        c.DrawCircle(117, 64, 9, glow);
        using var lamp = Circle(116, 64, 6);
        Outlined(c, lamp, Palette.Headlight, 2.5f, Palette.Hex(0xC98A1A));
    }

    /// <summary>
    /// Paints the chassis that the wagon types build on, with a coupler at each end running 2 px
    /// past the cell. Callers add their load afterwards, on top. The default edges 28 and 100 are
    /// centred on y = 64, the height of the couplers.
    /// </summary>
    private static void Wagon(SKCanvas c, SKColor color, float top = 28, float bottom = 100)
    {
        Coupler(c, -2, 12);
        Coupler(c, 116, 130);
        using var body = RoundRect(new SKRect(8, top, 120, bottom), 10, 10);
        using var paint = Linear(P(0, top), P(0, bottom), Palette.Darken(color, 0.1f), Palette.Lighten(color, 0.15f), color, Palette.Darken(color, 0.15f));
        Outlined(c, body, paint, Palette.Outline(color), 4f);
    }

    private static void DrawPassengerWagon(SKCanvas c)
    {
        var blue = Palette.Hex(0x3A8EF0);
        Wagon(c, blue);
        using var roof = RoundRect(new SKRect(16, 38, 112, 90), 8, 8);
        using var roofPaint = Linear(P(0, 38), P(0, 90), Palette.Hex(0xE9EEF6), Palette.Hex(0xC3CCDA));
        Outlined(c, roof, roofPaint, Palette.Outline(blue), 3f);
        // Places hatches at x 26, 57 and 88. Each is 14 px wide, so the middle one is centred on
        // 64 and the outer two are evenly spaced around it.
        for (var x = 26; x <= 88; x += 31)
        {
            using var hatch = RoundRect(x, 54, 14, 20, 4);
            Outlined(c, hatch, Palette.Hex(0x8FD6FF), 2.5f, Palette.Ink);
        }
        Shine(c, 22, 44, 22, 3f, 0.7f, 0);
    }

    private static void DrawLogWagon(SKCanvas c)
    {
        var green = Palette.Hex(0x3DBE6A);
        Wagon(c, green);
        using var bed = RoundRect(new SKRect(14, 34, 114, 94), 6, 6);
        Outlined(c, bed, Palette.Darken(green, 0.35f), 3f, Palette.Outline(green));
        // Top edges of the logs. Each is 14 px high, which leaves a 2 px gap before the next, and
        // the stack stays within the bed from 34 to 94.
        float[] rows = [42, 58, 74];
        foreach (var y in rows)
        {
            using var log = RoundRect(18, y, 92, 14, 7);
            using var logPaint = Linear(P(0, y), P(0, y + 14), Palette.Hex(0xD9A06A), Palette.Hex(0xA86A3A));
            Outlined(c, log, logPaint, Palette.Hex(0x6A3E1E), 2.5f);
            using var end = Circle(104, y + 7, 5);
            Outlined(c, end, Palette.Hex(0xF2CFA0), 2f, Palette.Hex(0x6A3E1E));
        }
        // The straps go on last and span the full height of the bed, so they appear to hold down
        // all three logs.
        using var strap = Fill(Palette.Ink);
        c.DrawRect(44, 34, 5, 60, strap);
        c.DrawRect(80, 34, 5, 60, strap);
    }

    private static void DrawContainerWagon(SKCanvas c)
    {
        var orange = Palette.Orange;
        Wagon(c, Palette.Hex(0x7F889A));
        // The box leaves only 6 px of the grey chassis visible at each end and 2 px along each
        // side.
        using var box = RoundRect(new SKRect(14, 30, 114, 98), 6, 6);
        using var paint = Linear(P(0, 30), P(0, 98), Palette.Lighten(orange, 0.2f), orange, Palette.Darken(orange, 0.12f));
        Outlined(c, box, paint, Palette.Outline(orange), 3.5f);
        using var rib = Stroke(Palette.WithAlpha(Palette.Outline(orange), 0.35f), 3f);
        for (var x = 24; x <= 104; x += 10)
        {
            c.DrawLine(x, 36, x, 92, rib);
        }
        Shine(c, 20, 38, 30, 3f, 0.6f, 0);
    }

    /// <summary>
    /// Takes the left and right x of the bar. The height is fixed at 58 to 70, so the bars of
    /// neighbouring cells line up.
    /// </summary>
    private static void Coupler(SKCanvas c, float from, float to)
    {
        using var bar = RoundRect(from, 58, to - from, 12, 4);
        Outlined(c, bar, Palette.DarkGrey, 3f, Palette.Ink);
    }

    /// <summary>Sleepers every 16 px (half a step in from each edge) so pieces line up across cells.</summary>
    private static void DrawStraightTrack(SKCanvas c, float degrees)
    {
        c.Save();
        // Both directions are drawn as a horizontal track; turning about the cell centre by 90
        // degrees gives the vertical one.
        c.RotateDegrees(degrees, 64, 64);
        using var bed = Fill(Palette.WithAlpha(Palette.Hex(0xB8A890), 0.55f));
        // The 76 px height matches the stroke width of the bed in DrawCurveTrack, so the ballast
        // continues without a step.
        c.DrawRect(0, 26, 128, 76, bed);
        for (var x = 8; x < 128; x += 16)
        {
            Sleeper(c, x, 64, 0);
        }
        foreach (var y in new[] { 64 - RailGauge, 64 + RailGauge })
        {
            RailLine(c, P(0, y), P(128, y));
        }
        c.Restore();
    }

    /// <summary>Quarter circle around a cell corner: centre line radius 64 meets the middle of both edges.</summary>
    private static void DrawCurveTrack(SKCanvas c, SKPoint corner, float startDeg)
    {
        using var bed = Stroke(Palette.WithAlpha(Palette.Hex(0xB8A890), 0.55f), 76f);
        // Flat ends stop the bed exactly where the arc meets the cell edges. At 76 px wide around
        // radius 64 it covers radii 26 to 102, the same span as the straight bed.
        bed.StrokeCap = SKStrokeCap.Butt;
        var centre = new SKRect(corner.X - 64, corner.Y - 64, corner.X + 64, corner.Y + 64);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 128, 128));
        c.DrawArc(centre, startDeg, 90, false, bed);
        // The centre line is about 100 px long, so six sleepers lie roughly 17 px apart, close to
        // the 16 px of the straight track. Starting half a step in puts the first one 7.5 degrees
        // from the edge.
        const int sleepers = 6;
        for (var i = 0; i < sleepers; i++)
        {
            var deg = startDeg + (i + 0.5f) * 90f / sleepers;
            var a = Rad(deg);
            // The track runs at right angles to the radius, so adding 90 degrees lines the plank's
            // short side up with the direction of travel.
            Sleeper(c, corner.X + 64 * MathF.Cos(a), corner.Y + 64 * MathF.Sin(a), deg + 90f);
        }
        // Radii 44 and 84 meet the cell edge at the same distances from the corner as the straight
        // rails.
        foreach (var r in new[] { 64 - RailGauge, 64 + RailGauge })
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(corner.X - r, corner.Y - r, corner.X + r, corner.Y + r), startDeg, 90);
            RailPath(c, arc);
        }
        c.Restore();
    }

    private static void Sleeper(SKCanvas c, float x, float y, float degrees)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        // The plank is laid out around the origin, 10 px along the track and 64 px across it, so x
        // and y give its centre and the rotation turns it in place.
        using var plank = RoundRect(-5, -32, 10, 64, 3);
        Outlined(c, plank, Palette.Hex(0xA8703F), 2.5f, Palette.Hex(0x5E3A1E));
        c.Restore();
    }

    private static void RailLine(SKCanvas c, SKPoint a, SKPoint b)
    {
        using var path = new SKPath();
        path.MoveTo(a);
        path.LineTo(b);
        RailPath(c, path);
    }

    /// <summary>
    /// Builds a rail from three strokes of the same path, widest first: a 2 px dark edge shows on
    /// both sides of the steel, with a thin highlight in the middle. Flat caps end the rail at the
    /// cell border.
    /// </summary>
    private static void RailPath(SKCanvas c, SKPath path)
    {
        using var dark = Stroke(Palette.Hex(0x3A4052), 8f);
        dark.StrokeCap = SKStrokeCap.Butt;
        using var steel = Stroke(Palette.Hex(0xB9C3D3), 4f);
        steel.StrokeCap = SKStrokeCap.Butt;
        using var shine = Stroke(Palette.White, 1.5f);
        shine.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, dark);
        c.DrawPath(path, steel);
        c.DrawPath(path, shine);
    }

    /// <summary>Snow covering the cell with a wavy, softly fading rim and a few flakes so it never reads as a cloud.</summary>
    private static void DrawSnow(SKCanvas c)
    {
        using var haze = Blurred(Palette.WithAlpha(Palette.Hex(0xEAF4FF), 0.7f), 6f);
        c.DrawRoundRect(new SKRect(4, 4, 124, 124), 40, 40, haze);
        using var cover = new SKPath();
        cover.AddRoundRect(new SKRect(16, 16, 112, 112), 26, 26);
        // Sixteen bumps at 22.5 degree steps make the rim wavy. Their distance from the centre
        // cycles through 50, 53 and 56, so with a radius of 11 they reach between 61 and 67 px
        // out.
        for (var i = 0; i < 16; i++)
        {
            var a = Rad(i * 22.5f);
            var r = 50f + (i % 3) * 3f;
            cover.AddCircle(64 + r * MathF.Cos(a), 64 + r * MathF.Sin(a), 11f);
        }
        // Joins the bumps and the square into one contour, so the outline follows only the outer
        // rim.
        using var shape = cover.Simplify() ?? new SKPath(cover);
        using var paint = Radial(P(54, 48), 86, [Palette.White, Palette.Hex(0xF2F8FF), Palette.Hex(0xD3E5F8)]);
        using var fade = SKImageFilter.CreateBlur(1.2f, 1.2f);
        using var layer = new SKPaint { Color = Palette.WithAlpha(SKColors.White, 0.93f), ImageFilter = fade };
        // The layer collects fill and outline first, then blurs and fades them together on
        // Restore. Details drawn after Restore stay sharp, so the flakes must not move into the
        // layer.
        c.SaveLayer(layer);
        Outlined(c, shape, paint, Palette.WithAlpha(Palette.Hex(0xA9C4E6), 0.8f), 3f);
        c.Restore();
        // Each bluish oval is followed by a white one a little higher, which leaves a shaded lower
        // edge that reads as a small drift.
        using var drift = Fill(Palette.WithAlpha(Palette.Hex(0xC3D9F2), 0.8f));
        c.DrawOval(76, 90, 26, 9, drift);
        c.DrawOval(40, 96, 16, 6, drift);
        using var gleam = Fill(Palette.White);
        c.DrawOval(74, 80, 22, 7, gleam);
        c.DrawOval(38, 88, 12, 4, gleam);
        Icons.Snowflake(c, 50, 50, 16, Palette.Hex(0x7FB2EA));
        Icons.Snowflake(c, 88, 44, 10, Palette.Hex(0x9CC4F0));
        Icons.Snowflake(c, 90, 74, 7, Palette.Hex(0x9CC4F0));
        Effects.Sparkle(c, 30, 70, 7, Palette.White);
    }

    private static void DrawWheelLock(SKCanvas c)
    {
        using var tyre = Circle(64, 64, 40);
        using var tyrePaint = Radial(P(60, 58), 44, [Palette.Hex(0x4A4F63), Palette.Tyre]);
        Outlined(c, tyre, tyrePaint, Palette.Hex(0x15171F), 4f);
        using var tread = Stroke(Palette.Hex(0x555B70), 3f);
        tread.PathEffect = SKPathEffect.CreateDash([6f, 6f], 0);
        c.DrawCircle(64, 64, 34, tread);
        using var rim = Circle(64, 64, 22);
        Outlined(c, rim, Palette.Hex(0xC9D0DC), 3f, Palette.Ink);

        var yellow = Palette.Hex(0xFFD021);
        var edge = Palette.Hex(0x8A5A00);
        // The arm runs diagonally across the tyre from upper left to lower right. The plate
        // follows it and hides its middle, so the two look like one clamp.
        using var arm = SoftPolygon(6, P(20, 26), P(44, 18), P(112, 88), P(92, 108), P(60, 76), P(24, 50));
        using var armPaint = Linear(P(20, 18), P(112, 108), Palette.Lighten(yellow, 0.3f), yellow, Palette.Darken(yellow, 0.1f));
        Outlined(c, arm, armPaint, edge, 4f);
        using var plate = Circle(64, 64, 24);
        using var platePaint = Radial(P(58, 56), 30, [Palette.Lighten(yellow, 0.45f), yellow, Palette.Darken(yellow, 0.12f)]);
        Outlined(c, plate, platePaint, edge, 4f);
        using var bolt = Fill(Palette.Hex(0x9A6A10));
        for (var i = 0; i < 4; i++)
        {
            // The 45 degree offset puts the bolts on the diagonals, about 10.6 px from the centre
            // each way, clear of the upright keyhole.
            var a = Rad(i * 90f + 45f);
            c.DrawCircle(64 + 15 * MathF.Cos(a), 64 + 15 * MathF.Sin(a), 3, bolt);
        }
        using var keyhole = Fill(Palette.Ink);
        c.DrawCircle(64, 61, 5, keyhole);
        c.DrawRoundRect(new SKRect(61.5f, 62, 66.5f, 74), 2, 2, keyhole);
        Shine(c, 48, 54, 8, 4f, 0.8f, -60f);
        Shine(c, 30, 28, 10, 4f, 0.7f, -20f);
    }

    /// <summary>"Zzz" rising over a sleeping car; two frames alternate to make it breathe.</summary>
    private static void DrawZzz(SKCanvas c, int frame)
    {
        // Frame 0 has no lift. Frame 1 moves the letters up by 8 px on top of its own base
        // positions, so the large Z goes from y = 96 to 82, and the letter sizes and x positions
        // change slightly as well.
        var lift = frame * 8f;
        (string Letter, float X, float Y, float Size)[] letters = frame == 0
            ? [("Z", 42, 96, 52), ("z", 76, 64, 38), ("z", 100, 38, 28)]
            : [("Z", 46, 90 - lift, 46), ("z", 80, 60 - lift, 40), ("z", 102, 40 - lift, 30)];
        using var bubble = Blurred(Palette.WithAlpha(Palette.Hex(0x3A2F8F), 0.35f), 10f);
        c.DrawCircle(66, 64, 40, bubble);
        foreach (var (letter, x, y, size) in letters)
        {
            // The outline width follows the letter size, about 11 px for the largest at 52, so all
            // three look equally bold. The smaller letters come later and lie over the larger ones
            // where they touch.
            WithShadow(c, () => Text(c, letter, x, y, size, Palette.White, Palette.Hex(0x4B3FC9), size * 0.22f), dy: 3f, sigma: 2f);
        }
    }
}
