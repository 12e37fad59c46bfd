/*
 * Supplies the reward sprites as lazy definitions: enumerating `All` only pairs a name and a pixel
 * size with a paint delegate, and painting happens when a caller invokes that delegate on a
 * canvas. The painters use fixed coordinates chosen for their declared size, so changing a size in
 * `All` does not rescale the picture. Parts that belong together are painted back to front inside
 * one `WithShadow` callback, with later details drawn over the result. The car markings all go
 * through `Mark`, which takes ownership of the path it is given.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>The daily gift's cells and tick, the calendar and backup icons, the final trophy, and the colour-blind car markings.</summary>
internal static class Rewards
{
    private static readonly SKColor MarkEdge = Palette.Hex(0x1E2238);

    /// <summary>One marking per car colour, in colour order: red, yellow, green, blue, pink.</summary>
    public static readonly string[] MarkNames = ["mark_red", "mark_yellow", "mark_green", "mark_blue", "mark_pink"];

    public static IEnumerable<SpriteDef> All()
    {
        // The 64-unit border has to contain the card's rounded corners: the face starts at x 18
        // with radius 34, so its curve ends at 52 and only straight edges stretch.
        yield return new SpriteDef("daily_cell", 256, 320, c => Cell(c, Palette.Hex(0xDDEBFF), Palette.Hex(0xB4CCF2), Palette.Hex(0x6F8FC4), glow: false), Border: 64);
        yield return new SpriteDef("daily_cell_today", 256, 320, c => Cell(c, Palette.Hex(0xFFF1A8), Palette.Gold, Palette.Hex(0xC97A0A), glow: true), Border: 64);
        yield return new SpriteDef("tick", 128, 128, DrawTick);
        yield return new SpriteDef("calendar", 128, 128, DrawCalendar);
        yield return new SpriteDef("backup", 128, 128, DrawBackup);
        yield return new SpriteDef("trophy", 256, 256, DrawTrophy);
        // Shapes pair with `MarkNames` by index, so reordering that array without these lines
        // gives a car colour the wrong marking. The path is built inside the lambda because `Mark`
        // disposes it, and each draw therefore needs a new one.
        yield return new SpriteDef(MarkNames[0], 96, 96, c => Mark(c, Circle(48, 48, 30)));
        yield return new SpriteDef(MarkNames[1], 96, 96, c => Mark(c, SoftPolygon(4, P(48, 12), P(86, 78), P(10, 78))));
        yield return new SpriteDef(MarkNames[2], 96, 96, c => Mark(c, RoundRect(19, 19, 58, 58, 6)));
        yield return new SpriteDef(MarkNames[3], 96, 96, c => Mark(c, Icons.Plus(48, 48, 96)));
        yield return new SpriteDef(MarkNames[4], 96, 96, c => Mark(c, Star(48, 50, 42, 18, 5, -90, 3f)));
    }

    // A card with a soft gradient face and a darker lip; the claimable one glows gold.
    private static void Cell(SKCanvas c, SKColor top, SKColor bottom, SKColor edge, bool glow)
    {
        // Painted before the card, so only the blurred rim that sticks out past the card's sides
        // remains visible.
        if (glow)
        {
            using var halo = Blurred(Palette.WithAlpha(Palette.Hex(0xFFF6B0), 0.9f), 9f);
            c.DrawRoundRect(new SKRect(10, 10, 246, 310), 40, 40, halo);
        }
        WithShadow(c, () =>
        {
            // The lip has the face's size but sits 8 units lower (24 against 16), so once the face
            // covers it only a strip along the bottom shows. Drawing it second would hide the
            // face.
            using var lip = RoundRect(18, 24, 220, 282, 34);
            Outlined(c, lip, Palette.Darken(bottom, 0.18f), 5f, edge);
            using var face = RoundRect(18, 16, 220, 282, 34);
            // Both gradient points share x 0, which makes the blend purely vertical, and y 16 to
            // 298 are the face's own top and bottom.
            using var paint = Linear(P(0, 16), P(0, 298), Palette.Lighten(top, 0.3f), top, bottom);
            Outlined(c, face, paint, edge, 5f);
        }, dy: 5f, sigma: 3f);
        using var gloss = RoundRect(26, 24, 204, 266, 28);
        Gloss(c, gloss, new SKRect(30, 24, 226, 70), 0.5f);
    }

    private static void DrawTick(SKCanvas c)
    {
        var green = Palette.Hex(0x3FBF4A);
        Ui.RoundButton(c, 64, 60, 52, green);
        using var check = new SKPath();
        check.MoveTo(38, 62);
        check.LineTo(56, 80);
        check.LineTo(92, 42);
        // The same open path is stroked twice, 22 wide and then 13, which leaves a dark rim of 4.5
        // units on each side of the white.
        using var edge = Stroke(Palette.Outline(green), 22f);
        edge.StrokeCap = SKStrokeCap.Round;
        edge.StrokeJoin = SKStrokeJoin.Round;
        using var white = Stroke(Palette.White, 13f);
        white.StrokeCap = SKStrokeCap.Round;
        white.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(check, edge);
        c.DrawPath(check, white);
    }

    private static void DrawCalendar(SKCanvas c)
    {
        var red = Palette.Hex(0xF2474F);
        WithShadow(c, () =>
        {
            using var page = RoundRect(16, 22, 96, 94, 16);
            Outlined(c, page, Palette.OffWhite, 5f, Palette.Ink);
            using var band = RoundRect(new SKRect(16, 22, 112, 52), 16, 16);
            using var bandTop = new SKPath();
            // The plain rectangle starts at y 40, just where the rounded one's lower corners begin
            // to curve (54 - 14), so it squares them off and only the top corners stay round.
            bandTop.AddRoundRect(new SKRect(18, 24, 110, 54), 14, 14);
            bandTop.AddRect(new SKRect(18, 40, 110, 54));
            using var bandPaint = Fill(red);
            // `Simplify` returns null when it cannot merge the two contours; the raw path is then
            // filled instead.
            c.DrawPath(bandTop.Simplify() ?? bandTop, bandPaint);
        }, dy: 3f, sigma: 2f);
        // Drawn after the page so the rings cross its top edge at y 22, at equal distances from
        // the centre line x 64.
        foreach (var x in new[] { 40f, 88f })
        {
            using var ring = Stroke(Palette.Ink, 7f);
            ring.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(x, 12, x, 30, ring);
        }
        Text(c, "7", 64, 104, 56, red, Palette.Outline(red), 0f);
    }

    private static void DrawBackup(SKCanvas c)
    {
        var blue = Palette.Hex(0x3A8EF0);
        WithShadow(c, () =>
        {
            using var folder = SoftPolygon(10, P(12, 34), P(48, 34), P(58, 44), P(116, 44), P(116, 108), P(12, 108));
            Outlined(c, folder, Palette.Gold, 5f, Palette.Hex(0xA86A0A));
        }, dy: 3f, sigma: 2f);
        using var arrow = SoftPolygon(3, P(64, 52), P(90, 78), P(74, 78), P(74, 100), P(54, 100), P(54, 78), P(38, 78));
        Outlined(c, arrow, blue, 4f, Palette.Outline(blue));
    }

    // A gold cup on a two-step base with a star on its bowl: the prize for clearing every level.
    private static void DrawTrophy(SKCanvas c)
    {
        var gold = Palette.Gold;
        var edge = Palette.Hex(0xA85A06);
        WithShadow(c, () =>
        {
            // Both dark ovals come before both gold ones, 22 against 12 wide, leaving a 5-unit
            // rim. The bowl is painted later and hides their inner halves.
            using var handles = Stroke(edge, 22f);
            c.DrawOval(new SKRect(36, 58, 96, 130), handles);
            c.DrawOval(new SKRect(160, 58, 220, 130), handles);
            using var handleFace = Stroke(Palette.GoldDark, 12f);
            c.DrawOval(new SKRect(36, 58, 96, 130), handleFace);
            c.DrawOval(new SKRect(160, 58, 220, 130), handleFace);
            using var bowl = new SKPath();
            // The two curves mirror each other about x 128 (control points 168 and 88, 194 and
            // 62), so move them in pairs to keep the cup symmetrical.
            bowl.MoveTo(62, 40);
            bowl.LineTo(194, 40);
            bowl.CubicTo(194, 120, 168, 160, 128, 164);
            bowl.CubicTo(88, 160, 62, 120, 62, 40);
            bowl.Close();
            using var bowlPaint = Linear(P(62, 0), P(194, 0), Palette.Lighten(gold, 0.45f), gold, Palette.GoldDark);
            Outlined(c, bowl, bowlPaint, edge, 6f);
            using var rim = RoundRect(54, 30, 148, 22, 10);
            Outlined(c, rim, Palette.Lighten(gold, 0.2f), 5f, edge);
            // Stem, step and plinth each start 4 units above the end of the part before them (160
            // against 164, 190 against 194, 208 against 212), so no gap opens between them.
            using var stem = RoundRect(114, 160, 28, 34, 6);
            Outlined(c, stem, Palette.GoldDark, 5f, edge);
            using var step = RoundRect(84, 190, 88, 22, 8);
            Outlined(c, step, gold, 5f, edge);
            using var plinth = RoundRect(68, 208, 120, 32, 10);
            using var plinthPaint = Linear(P(0, 208), P(0, 240), Palette.Hex(0x8A4FD8), Palette.Hex(0x5A2FA8));
            Outlined(c, plinth, plinthPaint, Palette.Hex(0x3A1F78), 5f);
        }, dy: 6f, sigma: 4f);
        using var star = Star(128, 96, 34, 15, 5, -90, 3f);
        Outlined(c, star, Palette.White, 5f, edge);
        Shine(c, 84, 56, 40, 8f, 0.7f, 80f);
    }

    // White so it reads on every car colour, with a dark rim so it reads on white cars and bright floors.
    private static void Mark(SKCanvas c, SKPath shape)
    {
        WithShadow(c, () => Outlined(c, shape, Palette.White, 7f, MarkEdge), dy: 2f, sigma: 1.5f);
        // Disposed here because the caller keeps no reference; this relies on `WithShadow` having
        // run its callback before it returns.
        shape.Dispose();
    }
}
