/*
 * Describes the menu and HUD sprites as name, size and paint delegate, and paints each one only
 * when its delegate is invoked. Most controls share one recipe: a darker lip, a gradient face over
 * it, both inside a `WithShadow` callback, then a gloss or shine on top. `RoundButton`, `Coin`,
 * `Pill` and `BigStar` take their position and size from the caller, while the `Draw` methods
 * assume the exact canvas size given in `All`. Painters that clip or transform for one detail wrap
 * it in a save and restore, and helpers that receive a finished glyph path dispose it.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Menus and HUD: panels, buttons, stars, icons, map nodes, bars and the tutorial hand.</summary>
internal static partial class Ui
{
    /// <summary>
    /// Shared by the bars and the target frame, so changing it recolours both.
    /// </summary>
    private static readonly SKColor HudBlue = Palette.Hex(0x3A6FE8);
    /// <summary>
    /// The dark outline for the white glyphs and the shop cart, kept in one place so the icons
    /// match.
    /// </summary>
    private static readonly SKColor IconEdge = Palette.Hex(0x2B3A78);

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("panel", 512, 512, DrawPanel, Border: 64);
        yield return new SpriteDef("panel_header", 640, 160, DrawHeader, Border: 72);
        yield return new SpriteDef("panel_dark", 256, 256, DrawDarkPanel, Border: 48);
        // `color` is a new variable in each round of the loop, so each lambda keeps its own colour
        // even though it runs long after the loop has moved on.
        foreach (var (name, color) in new[]
                 {
                     ("green", Palette.Hex(0x4CCB4A)), ("orange", Palette.Hex(0xFF9A1F)),
                     ("red", Palette.Hex(0xF2474F)), ("blue", Palette.Hex(0x3A8EF0)),
                 })
        {
            // The end caps have radius 54 and start at x 6, so they end exactly at the 60-unit
            // border and only the straight middle stretches. The rectangle stops at y 114 because
            // `Pill` paints its lip 8 units lower, down to 122 of 128.
            yield return new SpriteDef($"button_{name}", 320, 128, c => Pill(c, new SKRect(6, 6, 314, 114), color), Border: 60);
        }
        yield return new SpriteDef("button_round", 160, 160, c => RoundButton(c, 80, 76, 68, Palette.Hex(0xFFB62E)));
        yield return new SpriteDef("star_on", 160, 160, c => BigStar(c, 80, 82, 74, on: true));
        yield return new SpriteDef("star_off", 160, 160, c => BigStar(c, 80, 82, 74, on: false));
        yield return new SpriteDef("star_small_on", 48, 48, c => BigStar(c, 24, 25, 22, on: true));
        yield return new SpriteDef("star_small_off", 48, 48, c => BigStar(c, 24, 25, 22, on: false));
        yield return new SpriteDef("coin", 96, 96, c => Coin(c, 48, 48, 42));
        yield return new SpriteDef("energy", 96, 96, DrawEnergy);
        yield return new SpriteDef("infinity", 128, 128, DrawInfinity);
        yield return new SpriteDef("booster_rainbow", 160, 160, c => Booster(c, Palette.Hex(0xB98CFF), Cars.DrawRainbowBus));
        yield return new SpriteDef("booster_towtruck", 160, 160, c => Booster(c, Palette.Hex(0x7FD3FF), Cars.DrawTowTruck));
        yield return new SpriteDef("booster_police", 160, 160, c => Booster(c, Palette.Hex(0x8FE38A), Cars.DrawPolice));
        yield return new SpriteDef("booster_moves", 160, 160, c => Booster(c, Palette.Hex(0xB98CFF), DrawMovesArrow));
        yield return new SpriteDef("lock", 96, 96, c => WithShadow(c, () => Icons.Padlock(c, 48, 50, 86, Palette.Gold), dy: 3f, sigma: 2f));
        // The glyph path is created inside the lambda because `Badge` disposes it; a path built
        // once outside would already be gone at a second draw.
        yield return new SpriteDef("plus", 96, 96, c => Badge(c, Palette.Hex(0x4CCB4A), Icons.Plus(48, 46, 56)));
        yield return new SpriteDef("close", 96, 96, c => Badge(c, Palette.Hex(0xF2474F), Icons.Cross(48, 46, 58)));
        yield return new SpriteDef("pause", 96, 96, c => Glyph(c, Icons.Pause(48, 48, 76)));
        yield return new SpriteDef("play", 96, 96, c => Glyph(c, Icons.Play(50, 48, 80)));
        yield return new SpriteDef("settings", 96, 96, c => Glyph(c, Icons.Gear(48, 48, 40)));
        yield return new SpriteDef("home", 96, 96, c => Glyph(c, Icons.House(48, 50, 84)));
        yield return new SpriteDef("shop", 96, 96, c => WithShadow(c, () => Icons.Cart(c, 48, 46, 80, Palette.White, IconEdge), dy: 3f, sigma: 1.5f));
        yield return new SpriteDef("gift", 128, 128, DrawGift);
        yield return new SpriteDef("level_node_closed", 160, 160, c => LevelNode(c, Palette.Hex(0xA3ACBD)));
        yield return new SpriteDef("level_node_open", 160, 160, c => LevelNode(c, Palette.Hex(0xFF9A1F)));
        yield return new SpriteDef("level_node_current", 160, 160, c => LevelNode(c, Palette.Hex(0x4CCB4A)));
        yield return new SpriteDef("player_marker", 128, 160, DrawPlayerMarker);
        // The width and height are passed again because `Bar` draws from its arguments, not from
        // the canvas; keep both pairs equal.
        yield return new SpriteDef("top_bar", 1080, 180, c => Bar(c, 1080, 180, top: true), Border: 64);
        yield return new SpriteDef("bottom_bar", 1080, 220, c => Bar(c, 1080, 220, top: false), Border: 64);
        yield return new SpriteDef("queue_slot", 220, 220, DrawQueueSlot);
        // The border is half the bar's height here and in the loading bars, so the round ends keep
        // their shape at any length.
        yield return new SpriteDef("star_bar_bg", 600, 48, c => TrackBar(c, 600, 48), Border: 24);
        yield return new SpriteDef("star_bar_fill", 600, 48, c => FillBar(c, 600, 48, Palette.Gold), Border: 24);
        yield return new SpriteDef("target_icon_frame", 160, 160, DrawTargetFrame);
        yield return new SpriteDef("moves_badge", 220, 140, DrawMovesBadge, Border: 48);
        yield return new SpriteDef("hand", 160, 160, DrawHand);
        yield return new SpriteDef("loading_bar_bg", 800, 60, c => TrackBar(c, 800, 60), Border: 30);
        yield return new SpriteDef("loading_bar_fill", 800, 60, c => FillBar(c, 800, 60, Palette.Hex(0x5EDB4E)), Border: 30);
        yield return new SpriteDef("blur", 64, 64, c =>
        {
            using var soft = Blurred(Palette.WithAlpha(SKColors.White, 0.55f), 6f);
            // The 10-unit margin around the square leaves room for the blur to fade before the
            // edge of the sprite.
            c.DrawRoundRect(new SKRect(10, 10, 54, 54), 8, 8, soft);
        });
    }

    private static void DrawPanel(SKCanvas c)
    {
        var edge = Palette.Hex(0xB9773A);
        WithShadow(c, () =>
        {
            // The outer corner ends at 8 + 52 = 60 and the inner panel's at 24 + 38 = 62, both
            // within the 64-unit border, so neither curve is stretched.
            using var outer = RoundRect(8, 8, 496, 488, 52);
            using var outerPaint = Linear(P(0, 8), P(0, 496), Palette.Hex(0xFFD98A), Palette.Hex(0xF2B254));
            Outlined(c, outer, outerPaint, edge, 6f);
        }, dy: 8f, sigma: 5f);
        // Covering the middle of the outer shape leaves the wooden frame: 16 units at the top and
        // sides, 20 at the bottom.
        using var inner = RoundRect(24, 24, 464, 452, 38);
        using var innerPaint = Linear(P(0, 24), P(0, 476), Palette.Hex(0xFFFAEC), Palette.Cream);
        Outlined(c, inner, innerPaint, Palette.Hex(0xE2B777), 4f);
        // Repeats the outer shape because the first one is disposed when the callback ends. The
        // gloss rectangle stops at y 22, just above the inner panel, so the shine stays on the
        // frame.
        using var frameTop = RoundRect(8, 8, 496, 488, 52);
        Gloss(c, frameTop, new SKRect(20, 10, 492, 22), 0.6f);
    }

    private static void DrawHeader(SKCanvas c)
    {
        var red = Palette.Hex(0xF2474F);
        var dark = Palette.Darken(red, 0.3f);
        var edge = Palette.Outline(red);
        WithShadow(c, () =>
        {
            // The tails come first so the band covers their inner ends, from x 44 to 70.
            // Right-hand points are the left ones mirrored as 640 - x, and the tails end at 70,
            // inside the 72-unit border.
            using var leftTail = SoftPolygon(6, P(4, 52), P(70, 52), P(70, 150), P(4, 150), P(26, 101));
            using var rightTail = SoftPolygon(6, P(636, 52), P(570, 52), P(570, 150), P(636, 150), P(614, 101));
            Outlined(c, leftTail, dark, 5f, edge);
            Outlined(c, rightTail, dark, 5f, edge);
            using var foldPaint = Fill(Palette.Darken(red, 0.5f));
            // The folds are dark triangles joining the band's lower corners to the tails, as if
            // the ribbon turned behind itself. They start at y 120, 2 units under the band's
            // bottom edge, so no seam shows.
            using var leftFold = Polygon(P(44, 120), P(70, 120), P(70, 146));
            using var rightFold = Polygon(P(596, 120), P(570, 120), P(570, 146));
            c.DrawPath(leftFold, foldPaint);
            c.DrawPath(rightFold, foldPaint);
            using var band = RoundRect(44, 12, 552, 110, 18);
            using var bandPaint = Linear(P(0, 12), P(0, 122), Palette.Lighten(red, 0.2f), red, Palette.Darken(red, 0.1f));
            Outlined(c, band, bandPaint, edge, 5f);
        }, dy: 6f, sigma: 4f);
        using var glossArea = RoundRect(48, 16, 544, 102, 16);
        Gloss(c, glossArea, new SKRect(40, 10, 600, 60), 0.35f);
        using var stitch = Stroke(Palette.WithAlpha(SKColors.White, 0.55f), 3f);
        // Dashes of 10 units with gaps of 8 give the stitching, and both lines run 14 units inside
        // the band's edges.
        stitch.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0);
        c.DrawLine(58, 26, 582, 26, stitch);
        c.DrawLine(58, 108, 582, 108, stitch);
    }

    private static void DrawDarkPanel(SKCanvas c)
    {
        using var panel = RoundRect(4, 4, 248, 248, 40);
        using var paint = Fill(Palette.WithAlpha(Palette.Hex(0x15183A), 0.6f));
        c.DrawPath(panel, paint);
        // The rim is inset 2 units from the panel's edge, and its radius drops by the same 2, so
        // the two curves stay parallel.
        using var rim = Stroke(Palette.WithAlpha(SKColors.White, 0.18f), 3f);
        c.DrawRoundRect(new SKRect(6, 6, 250, 250), 38, 38, rim);
    }

    /// <summary>A chunky pill button: darker lip underneath, gradient face, gloss on top.</summary>
    public static void Pill(SKCanvas c, SKRect rect, SKColor color)
    {
        var edge = Palette.Outline(color);
        // Half the height as radius turns the ends into semicircles, whatever rectangle the caller
        // passes.
        var r = rect.Height / 2;
        WithShadow(c, () =>
        {
            // The lip is the face moved down by 8 and so reaches 8 units below `rect.Bottom`;
            // callers must leave that space, plus the shadow's, on their canvas.
            using var lip = RoundRect(rect.Left, rect.Top + 8, rect.Width, rect.Height, r);
            Outlined(c, lip, Palette.Darken(color, 0.28f), 5f, edge);
            using var face = RoundRect(rect.Left, rect.Top, rect.Width, rect.Height, r);
            using var paint = Linear(P(0, rect.Top), P(0, rect.Bottom), Palette.Lighten(color, 0.25f), color, Palette.Darken(color, 0.08f));
            Outlined(c, face, paint, edge, 5f);
        }, dy: 4f, sigma: 2f);
        // Inset by 6 on each side with the radius cut by 6 as well, so the gloss area stays
        // concentric with the face. `rect` must therefore be more than 12 units high.
        using var glossArea = RoundRect(rect.Left + 6, rect.Top + 6, rect.Width - 12, rect.Height - 12, r - 6);
        Gloss(c, glossArea, new SKRect(rect.Left + 16, rect.Top + 8, rect.Right - 16, rect.Top + rect.Height * 0.45f), 0.45f);
        using var spot = Fill(Palette.WithAlpha(SKColors.White, 0.8f));
        // The spot's position follows the button but its size stays 9 by 6; for the 108-high
        // button it lands near (44, 36).
        c.DrawOval(rect.Left + r * 0.7f, rect.Top + rect.Height * 0.28f, 9, 6, spot);
    }

    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        var edge = Palette.Outline(color);
        WithShadow(c, () =>
        {
            // The lip lowers the button's bottom to cy + r + 7, which is why callers put the
            // centre above the middle: at cy 76 and r 68 it ends at 151 of 160.
            using var lip = Circle(cx, cy + 7, r);
            Outlined(c, lip, Palette.Darken(color, 0.28f), 5f, edge);
            using var face = Circle(cx, cy, r);
            using var paint = Linear(P(0, cy - r), P(0, cy + r), Palette.Lighten(color, 0.3f), color, Palette.Darken(color, 0.06f));
            Outlined(c, face, paint, edge, 5f);
        }, dy: 4f, sigma: 2f);
        // The gloss circle is a fixed 6 units smaller than the face, so `r` has to stay above 6.
        using var glossArea = Circle(cx, cy, r - 6);
        Gloss(c, glossArea, new SKRect(cx - r * 0.75f, cy - r + 6, cx + r * 0.75f, cy - r * 0.1f), 0.45f);
    }

    public static void BigStar(SKCanvas c, float cx, float cy, float r, bool on)
    {
        var fill = on ? Palette.Gold : Palette.Hex(0x8E9AB3);
        var edge = on ? Palette.Hex(0xB8610A) : Palette.Hex(0x4A5470);
        // The outline scales with the star but never goes below 2.5, which keeps small stars
        // legible: r 74 gives 5.92, while r 22 would give 1.76 and is raised to 2.5.
        var w = Math.Max(2.5f, r * 0.08f);
        WithShadow(c, () =>
        {
            // The star shrinks by the outline width so the stroke stays within `r`. Nothing in
            // this geometry depends on `on`, so a lit star lies exactly over its unlit one.
            using var star = Star(cx, cy, r - w, (r - w) * 0.5f, 5, -90, r * 0.14f);
            using var paint = Linear(P(0, cy - r), P(0, cy + r), Palette.Lighten(fill, 0.35f), fill, Palette.Darken(fill, on ? 0.1f : 0.05f));
            Outlined(c, star, paint, edge, w);
        }, dy: r * 0.06f, sigma: r * 0.04f);
        // A paler star, lowered slightly and half transparent, gives the face a raised centre
        // while the gradient still shows through.
        using var inner = Star(cx, cy + r * 0.04f, (r - w) * 0.62f, (r - w) * 0.32f, 5, -90, r * 0.08f);
        using var innerPaint = Fill(Palette.WithAlpha(on ? Palette.Hex(0xFFF2A8) : Palette.Hex(0xA9B3C9), 0.55f));
        c.DrawPath(inner, innerPaint);
        if (on)
        {
            Shine(c, cx - r * 0.32f, cy - r * 0.12f, r * 0.2f, r * 0.08f, 0.9f, -55f);
        }
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        var edge = Palette.Hex(0xA85A06);
        WithShadow(c, () =>
        {
            // The radius is cut by 3 to leave room for the 4-unit outline, so `r` must be more
            // than 3. The rim sits 0.06r lower, 2.5 units for r 42, and appears as the coin's
            // thickness.
            using var rim = Circle(cx, cy + r * 0.06f, r - 3);
            Outlined(c, rim, Palette.GoldDark, 4f, edge);
            using var face = Circle(cx, cy, r - 3);
            using var paint = Linear(P(0, cy - r), P(0, cy + r), Palette.Hex(0xFFEFA0), Palette.Gold, Palette.Hex(0xF5B82A));
            Outlined(c, face, paint, edge, 4f);
        }, dy: 3f, sigma: 2f);
        // Stroke widths here and in the outlines are fixed, so small coins get proportionally
        // heavier lines than large ones.
        using var ring = Stroke(Palette.Hex(0xE39A14), 3f);
        c.DrawCircle(cx, cy, r * 0.7f, ring);
        using var star = Star(cx, cy + 1, r * 0.42f, r * 0.2f, 5, -90, 2f);
        using var starPaint = Fill(Palette.Hex(0xF0A820));
        c.DrawPath(star, starPaint);
        Shine(c, cx - r * 0.5f, cy - r * 0.15f, r * 0.25f, r * 0.12f, 0.85f, -60f);
    }

    private static void DrawEnergy(SKCanvas c)
    {
        var red = Palette.Hex(0xFF4D6A);
        WithShadow(c, () =>
        {
            using var heart = Icons.Heart(48, 50, 84);
            using var paint = Linear(P(0, 10), P(0, 86), Palette.Lighten(red, 0.3f), red, Palette.Darken(red, 0.1f));
            Outlined(c, heart, paint, Palette.Outline(red), 4f);
        }, dy: 3f, sigma: 2f);
        // Painted outside the shadow callback, as a flat emblem on top of the heart.
        using var bolt = Icons.Bolt(49, 48, 52);
        Outlined(c, bolt, Palette.Hex(0xFFE14A), 3.5f, Palette.Hex(0xA85A06));
        Shine(c, 24, 36, 8, 5f, 0.8f, -60f);
    }

    private static void DrawInfinity(SKCanvas c)
    {
        var purple = Palette.Purple;
        WithShadow(c, () =>
        {
            using var badge = Circle(64, 64, 58);
            using var paint = Linear(P(0, 6), P(0, 122), Palette.Lighten(purple, 0.3f), purple, Palette.Darken(purple, 0.1f));
            Outlined(c, badge, paint, Palette.Outline(purple), 5f);
        }, dy: 4f, sigma: 2.5f);
        using var loop = new SKPath();
        // Right lobe first, then the left, starting and ending at (64, 64). The control points on
        // either side of the centre line up, (78, 84) with (50, 44) and (50, 84) with (78, 44), so
        // the line passes straight through the crossing without a kink.
        loop.MoveTo(64, 64);
        loop.CubicTo(78, 44, 104, 44, 104, 64);
        loop.CubicTo(104, 84, 78, 84, 64, 64);
        loop.CubicTo(50, 44, 24, 44, 24, 64);
        loop.CubicTo(24, 84, 50, 84, 64, 64);
        // The whole loop is stroked dark at 20 before it is stroked white at 11, leaving a
        // 4.5-unit rim and no dark line across the white crossing.
        using var back = Stroke(Palette.Outline(purple), 20f);
        c.DrawPath(loop, back);
        using var front = Stroke(Palette.White, 11f);
        c.DrawPath(loop, front);
        using var glossArea = Circle(64, 64, 52);
        Gloss(c, glossArea, new SKRect(20, 10, 108, 50), 0.3f);
    }

    private static void Booster(SKCanvas c, SKColor inside, Action<SKCanvas> vehicle)
    {
        WithShadow(c, () =>
        {
            using var frame = Circle(80, 78, 72);
            using var framePaint = Linear(P(0, 6), P(0, 150), Palette.Hex(0xFFE58A), Palette.GoldDark);
            Outlined(c, frame, framePaint, Palette.Hex(0xA85A06), 5f);
        }, dy: 5f, sigma: 3f);
        // With radius 58 inside a frame of 72, the well leaves a gold ring 14 units wide.
        using var well = Circle(80, 78, 58);
        using var wellPaint = Radial(P(70, 60), 80, [Palette.Lighten(inside, 0.5f), inside, Palette.Darken(inside, 0.2f)]);
        Outlined(c, well, wellPaint, Palette.Hex(0xB8750A), 4f);
        c.Save();
        // Clipping before the shadow call confines both the vehicle and its shadow to the well, so
        // neither spills onto the gold ring.
        c.ClipPath(well, antialias: true);
        WithShadow(c, () =>
        {
            c.Save();
            // Read from the last transform back: the 128-unit drawing is centred on the origin,
            // scaled to about 105 units, turned 35 degrees counter-clockwise and placed at (80,
            // 80). `vehicle` can thus paint in its own coordinates, but it must undo any canvas
            // save it makes.
            c.Translate(80, 80);
            c.RotateDegrees(-35);
            c.Scale(0.82f);
            c.Translate(-64, -64);
            vehicle(c);
            c.Restore();
        }, dy: 4f, sigma: 2f);
        // Drops the clip set on the well; the restore inside the callback only undid the vehicle's
        // transforms.
        c.Restore();
        Gloss(c, well, new SKRect(30, 22, 130, 60), 0.3f);
    }

    // Extra moves in the boosters' medallion: a road arrow with speed lines, on the 128-unit vehicle canvas.
    private static void DrawMovesArrow(SKCanvas c)
    {
        var purple = Palette.Hex(0x7A3FD8);
        // The arrow is drawn level, mirrored about y 64; the tilt comes from `Booster`, which
        // turns it to point up and to the right.
        using var arrow = SoftPolygon(6f, P(40, 50), P(74, 50), P(74, 28), P(114, 64), P(74, 100), P(74, 78), P(40, 78));
        Outlined(c, arrow, Palette.White, 6f, Palette.Outline(purple));
        using var line = Stroke(Palette.White, 9f);
        line.StrokeCap = SKStrokeCap.Round;
        using var lineEdge = Stroke(Palette.Outline(purple), 15f);
        lineEdge.StrokeCap = SKStrokeCap.Round;
        // The middle line starts further left, at 6 instead of 14. Lines are 20 units apart and
        // their edges 15 wide, so a later edge never covers an earlier white line.
        foreach (var (y, from) in new[] { (44f, 14f), (64f, 6f), (84f, 14f) })
        {
            c.DrawLine(from, y, 28, y, lineEdge);
            c.DrawLine(from, y, 28, y, line);
        }
    }

    private static void Badge(SKCanvas c, SKColor color, SKPath glyph)
    {
        RoundButton(c, 48, 45, 40, color);
        using var shadow = Fill(Palette.WithAlpha(Palette.Outline(color), 0.6f));
        c.Save();
        // The shift applies only to the dark copy, which is drawn 3 units lower as a shadow;
        // restoring first puts the white glyph back in place.
        c.Translate(0, 3);
        c.DrawPath(glyph, shadow);
        c.Restore();
        Outlined(c, glyph, Palette.White, 2f, Palette.Hex(0xE6ECF5));
        // The method owns the glyph, so callers must not reuse the path after this call.
        glyph.Dispose();
    }

    /// <summary>A white icon with a dark edge and drop shadow, readable on any button colour.</summary>
    private static void Glyph(SKCanvas c, SKPath glyph)
    {
        WithShadow(c, () => Outlined(c, glyph, Palette.White, 7f, IconEdge), dy: 3f, sigma: 1.5f);
        // Released after the shadow call returns, since the callback above still uses the path.
        glyph.Dispose();
    }

    private static void DrawGift(SKCanvas c)
    {
        // The gift is laid out in its own coordinates and then mapped by 0.94 plus an offset: y
        // 118, the bottom of the box, becomes about 121, and the box's centre line x 64 stays near
        // 64.
        c.Translate(4, 10);
        c.Scale(0.94f);
        var box = Palette.Hex(0xF2474F);
        var ribbon = Palette.Gold;
        var edge = Palette.Outline(box);
        WithShadow(c, () =>
        {
            using var bowL = Oval(48, 28, 20, 14);
            using var bowR = Oval(80, 28, 20, 14);
            c.Save();
            // Each bow loop turns about its own centre, the left one counter-clockwise and the
            // right one clockwise, so the outer ends droop evenly. Separate saves stop the first
            // turn from adding to the second.
            c.RotateDegrees(-20, 48, 28);
            Outlined(c, bowL, ribbon, 4f, Palette.Hex(0xA85A06));
            c.Restore();
            c.Save();
            c.RotateDegrees(20, 80, 28);
            Outlined(c, bowR, ribbon, 4f, Palette.Hex(0xA85A06));
            c.Restore();
            using var loopHole = Fill(Palette.Hex(0xD98A14));
            c.DrawOval(46, 28, 9, 6, loopHole);
            c.DrawOval(82, 28, 9, 6, loopHole);
            using var body = RoundRect(18, 56, 92, 62, 10);
            using var bodyPaint = Linear(P(0, 56), P(0, 118), Palette.Lighten(box, 0.1f), Palette.Darken(box, 0.12f));
            Outlined(c, body, bodyPaint, edge, 4f);
            using var lid = RoundRect(10, 38, 108, 26, 9);
            using var lidPaint = Linear(P(0, 38), P(0, 64), Palette.Lighten(box, 0.3f), box);
            Outlined(c, lid, lidPaint, edge, 4f);
            using var band = Fill(ribbon);
            // The band crosses lid and body in one piece, so it follows both, and the knot comes
            // last to cover where it meets the bow.
            c.DrawRect(56, 40, 16, 76, band);
            using var bandEdge = Stroke(Palette.Hex(0xA85A06), 3f);
            c.DrawLine(56, 40, 56, 116, bandEdge);
            c.DrawLine(72, 40, 72, 116, bandEdge);
            using var knot = Circle(64, 38, 10);
            Outlined(c, knot, Palette.Lighten(ribbon, 0.2f), 4f, Palette.Hex(0xA85A06));
        }, dy: 4f, sigma: 2.5f);
        Shine(c, 20, 46, 18, 4f, 0.7f, 0);
    }

    private static void LevelNode(SKCanvas c, SKColor color)
    {
        RoundButton(c, 80, 74, 68, color);
        // The pale well of radius 46 leaves a 22-unit ring of `color`, which is the only thing
        // that tells the three node states apart.
        using var well = Circle(80, 74, 46);
        using var wellPaint = Linear(P(0, 28), P(0, 120), Palette.Hex(0xE6EAF2), Palette.White);
        Outlined(c, well, wellPaint, Palette.Outline(color), 4f);
    }

    private static void DrawPlayerMarker(SKCanvas c)
    {
        var red = Palette.Hex(0xF2474F);
        WithShadow(c, () =>
        {
            using var pin = new SKPath();
            pin.MoveTo(64, 154);
            pin.CubicTo(40, 120, 10, 96, 10, 62);
            // The arc starts at the left end of its oval, (10, 62), exactly where the curve before
            // it stops, and sweeps 180 degrees over the top to (118, 62). With `false` it
            // continues the same contour, so the pin stays one closed outline.
            pin.ArcTo(new SKRect(10, 8, 118, 116), 180, 180, false);
            pin.CubicTo(118, 96, 88, 120, 64, 154);
            pin.Close();
            using var paint = Linear(P(0, 8), P(0, 154), Palette.Lighten(red, 0.25f), red, Palette.Darken(red, 0.15f));
            Outlined(c, pin, paint, Palette.Outline(red), 5f);
        }, dy: 4f, sigma: 2.5f);
        using var disc = Circle(64, 62, 42);
        Outlined(c, disc, Palette.White, 3f, Palette.Hex(0xD2D8E4));
        c.Save();
        // Centres the 128-unit car on the disc, scaled to about 77 units and turned a quarter
        // counter-clockwise. No clip is set here, so the car itself must fit the disc of radius
        // 42.
        c.Translate(64, 62);
        c.RotateDegrees(-90);
        c.Scale(0.6f);
        c.Translate(-64, -64);
        Cars.DrawSedan(c, Palette.Blue);
        c.Restore();
        Shine(c, 26, 40, 14, 5f, 0.6f, -60f);
    }

    private static void Bar(SKCanvas c, int w, int h, bool top)
    {
        // The body runs 40 units past the canvas on the outer side, which pushes nearly all of
        // that side's 44-unit corners out of view. A top bar of height 180 spans -40 to 166, a
        // bottom bar of height 220 spans 18 to 260.
        var body = new SKRect(0, top ? -40 : 18, w, top ? h - 14 : h + 40);
        // The lip moves 10 units towards the free edge, down for the top bar and up for the bottom
        // one, and only that strip stays visible.
        using var lip = RoundRect(body.Left, body.Top + (top ? 10 : -10), body.Width, body.Height, 44);
        using var lipPaint = Fill(Palette.Darken(HudBlue, 0.35f));
        c.DrawPath(lip, lipPaint);
        using var bar = RoundRect(body.Left, body.Top, body.Width, body.Height, 44);
        using var paint = Linear(P(0, body.Top), P(0, body.Bottom), Palette.Lighten(HudBlue, 0.25f), HudBlue, Palette.Darken(HudBlue, 0.1f));
        c.DrawPath(bar, paint);
        using var edge = Stroke(Palette.Outline(HudBlue), 5f);
        c.DrawPath(bar, edge);
        using var shine = Stroke(Palette.WithAlpha(SKColors.White, 0.35f), 4f);
        var y = top ? h - 34f : 30f;
        c.DrawLine(44, y, w - 44, y, shine);
        using var dots = Fill(Palette.WithAlpha(SKColors.White, 0.08f));
        for (var x = 20; x < w; x += 40)
        {
            for (var yy = top ? 16 : 50; yy < (top ? h - 40 : h - 10); yy += 40)
            {
                // Integer division numbers the rows, and odd rows shift by 20 to stagger the dots.
                // In the top bar yy 16, 56, 96 and 136 give rows 0 to 3 and shifts of 0, 20, 0 and
                // 20.
                c.DrawCircle(x + (yy / 40 % 2) * 20, yy, 5, dots);
            }
        }
    }

    private static void DrawQueueSlot(SKCanvas c)
    {
        using var slot = RoundRect(8, 8, 204, 204, 44);
        using var paint = Fill(Palette.WithAlpha(Palette.Hex(0x15183A), 0.45f));
        c.DrawPath(slot, paint);
        // Builds an inner shadow: the slot's own edge is stroked, blurred and moved down 4 units,
        // while the clip keeps only what falls inside. The clip must be set before the translate,
        // or it would move along with the stroke.
        using var inner = Stroke(Palette.WithAlpha(Palette.Hex(0x0A0C20), 0.5f), 8f);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.Save();
        c.ClipPath(slot, antialias: true);
        c.Translate(0, 4);
        c.DrawPath(slot, inner);
        c.Restore();
        using var dash = Stroke(Palette.WithAlpha(SKColors.White, 0.7f), 5f);
        dash.PathEffect = SKPathEffect.CreateDash([20f, 12f], 0);
        c.DrawRoundRect(new SKRect(22, 22, 198, 198), 32, 32, dash);
        // Drawn after the restore so the rim keeps its full width; under the clip its outer half
        // would be cut away.
        using var rim = Stroke(Palette.WithAlpha(SKColors.White, 0.3f), 3f);
        c.DrawPath(slot, rim);
    }

    private static void TrackBar(SKCanvas c, int w, int h)
    {
        using var track = RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        using var paint = Fill(Palette.Hex(0x2A2F5A));
        Outlined(c, track, paint, Palette.Hex(0x171A38), 4f);
        // The same inner shadow as in `DrawQueueSlot`, here moved 3 units down, so the track looks
        // hollow below its top edge.
        using var inner = Stroke(Palette.WithAlpha(SKColors.Black, 0.35f), 5f);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        c.Save();
        c.ClipPath(track, antialias: true);
        c.Translate(0, 3);
        c.DrawPath(track, inner);
        c.Restore();
        using var rim = Stroke(Palette.WithAlpha(SKColors.White, 0.25f), 2f);
        // The highlight covers only the straight part of the lower edge, from h / 2 to w - h / 2
        // (24 to 576 for the star bar), and stops before the round ends.
        c.DrawLine(h / 2f, h - 4, w - h / 2f, h - 4, rim);
    }

    private static void FillBar(SKCanvas c, int w, int h, SKColor color)
    {
        // The fill is inset 6 units where the track is inset 2, so with both sprites at the same
        // size a 4-unit margin of track shows around it.
        using var bar = RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2f);
        using var paint = Linear(P(0, 6), P(0, h - 6), Palette.Lighten(color, 0.35f), color, Palette.Darken(color, 0.12f));
        Outlined(c, bar, paint, Palette.Outline(color), 3f);
        Gloss(c, bar, new SKRect(h / 2f, 9, w - h / 2f, h * 0.45f), 0.55f);
        using var stripes = Fill(Palette.WithAlpha(SKColors.White, 0.14f));
        c.Save();
        c.ClipPath(bar, antialias: true);
        for (var x = -h; x < w; x += h)
        {
            // Stripes repeat every `h` units, are 0.45h wide and lean right by half the height; at
            // h 48 the one from x 0 covers 0 to 21.6 at the bottom and 24 to 45.6 at the top. The
            // clip trims them to the bar's rounded ends.
            using var stripe = Polygon(P(x, h), P(x + h * 0.45f, h), P(x + h * 0.95f, 0), P(x + h * 0.5f, 0));
            c.DrawPath(stripe, stripes);
        }
        c.Restore();
    }

    private static void DrawTargetFrame(SKCanvas c)
    {
        WithShadow(c, () =>
        {
            using var ring = Circle(80, 78, 70);
            using var paint = Linear(P(0, 8), P(0, 148), Palette.Lighten(HudBlue, 0.3f), Palette.Darken(HudBlue, 0.1f));
            Outlined(c, ring, paint, Palette.Outline(HudBlue), 5f);
        }, dy: 5f, sigma: 3f);
        using var well = Circle(80, 78, 56);
        // The gradient's centre sits up and to the left of the well's, so the bright spot looks
        // lit from that side.
        using var wellPaint = Radial(P(74, 64), 70, [Palette.White, Palette.Hex(0xDDE8FA)]);
        Outlined(c, well, wellPaint, Palette.Darken(HudBlue, 0.3f), 4f);
        Gloss(c, well, new SKRect(30, 24, 130, 62), 0.35f);
    }

    private static void DrawMovesBadge(SKCanvas c)
    {
        var purple = Palette.Purple;
        WithShadow(c, () =>
        {
            using var badge = RoundRect(6, 6, 208, 122, 40);
            using var paint = Linear(P(0, 6), P(0, 128), Palette.Lighten(purple, 0.3f), purple, Palette.Darken(purple, 0.12f));
            Outlined(c, badge, paint, Palette.Outline(purple), 5f);
        }, dy: 5f, sigma: 3f);
        // The plate is inset 16 units from the badge and only partly opaque, so the purple
        // gradient still shows through it.
        using var plate = RoundRect(22, 22, 176, 90, 28);
        using var platePaint = Fill(Palette.WithAlpha(Palette.Darken(purple, 0.45f), 0.55f));
        c.DrawPath(plate, platePaint);
        using var glossArea = RoundRect(10, 10, 200, 114, 36);
        Gloss(c, glossArea, new SKRect(20, 10, 200, 46), 0.3f);
    }

    /// <summary>White cartoon glove pointing up and to the left; the fingertip is near (36, 14).</summary>
    private static void DrawHand(SKCanvas c)
    {
        c.Save();
        // The hand is drawn upright and tilted as a whole about the middle of the canvas, so the
        // coordinates below are those before the turn.
        c.RotateDegrees(-24, 80, 80);
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRect(60, 6, 86, 84), 13, 13);
        shape.AddRoundRect(new SKRect(56, 62, 130, 132), 24, 24);
        shape.AddRoundRect(new SKRect(84, 50, 106, 88), 11, 11);
        shape.AddRoundRect(new SKRect(104, 56, 126, 92), 11, 11);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(32, 80, 76, 104), 12, 12);
        // The thumb has its own path because it alone is turned, 30 degrees about (60, 96), before
        // joining the others.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-30, 60, 96));
        shape.AddPath(thumb);
        // Merges finger, palm, knuckles and thumb into one contour, so the ink outline goes around
        // the glove and not through it. When merging fails, a copy of the raw path is used.
        using var glove = shape.Simplify() ?? new SKPath(shape);
        WithShadow(c, () =>
        {
            // The cuff goes first, so the glove covers its upper edge: it starts at y 124 and the
            // palm reaches 132.
            using var cuff = RoundRect(58, 124, 74, 30, 10);
            Outlined(c, cuff, Palette.Hex(0x3A8EF0), 5f, Palette.Ink);
            using var paint = Linear(P(56, 0), P(130, 0), Palette.White, Palette.Hex(0xE3E8F2));
            Outlined(c, glove, paint, Palette.Ink, 5f);
        }, dy: 6f, sigma: 3f);
        // Placed before the restore so the highlight is tilted along with the finger it lies on.
        Shine(c, 66, 20, 18, 4f, 0.9f, 90f);
        c.Restore();
    }
}
