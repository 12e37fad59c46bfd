/*
 * Supplies the shop's sprites as definitions whose delegates paint only when invoked, and builds
 * most pictures from a few shared parts. `Pile` places coins for the loose heaps, the pouch and
 * the chest, while `BoosterColumn` sizes and stacks the `Badge` medallions for the bundles and the
 * best pack. Since nothing sorts by depth, call order and list order decide what overlaps what.
 * Helpers that move or clip the canvas save it first and restore it before the next part is drawn.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>
/// The shop's pack pictures: coin piles that grow from a handful to a mountain, gift boxes for the
/// bundles with their boosters lined up beside them, the starter pack, the blue card every pack
/// sits on, and the gold frame, rays and ribbon that make the best pack stand out.
/// </summary>
internal static class ShopArt
{
    /// <summary>
    /// Only the canvas size comes from this constant; the painters' coordinates are written out for
    /// 256 units and do not follow it.
    /// </summary>
    private const int Size = 256;
    private static readonly SKColor Sack = Palette.Hex(0xB9793F);
    private static readonly SKColor ChestWood = Palette.Hex(0xA8642E);

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("pack_coins_1", Size, Size, c => Pile(c, [(128, 150, 60), (92, 176, 50), (166, 178, 50)]));
        yield return new SpriteDef("pack_coins_2", Size, Size, c => Pile(c,
            [(128, 110, 50), (86, 140, 50), (170, 140, 50), (64, 182, 48), (128, 176, 52), (192, 182, 48)]));
        yield return new SpriteDef("pack_coins_3", Size, Size, DrawPouch);
        yield return new SpriteDef("pack_coins_4", Size, Size, c => Chest(c, ChestWood, Palette.Gold, heaped: false));
        yield return new SpriteDef("pack_coins_5", Size, Size, DrawMountain);
        yield return new SpriteDef("pack_bundle_1", Size, Size, c => Bundle(c, Palette.Blue, [Cars.DrawRainbowBus]));
        yield return new SpriteDef("pack_bundle_2", Size, Size, c => Bundle(c, Palette.Green, [Cars.DrawRainbowBus, Cars.DrawTowTruck]));
        yield return new SpriteDef("pack_bundle_3", Size, Size, c => Bundle(c, Palette.Purple, [Cars.DrawRainbowBus, Cars.DrawTowTruck, Cars.DrawPolice]));
        yield return new SpriteDef("pack_bundle_4", Size, Size, DrawBest);
        yield return new SpriteDef("pack_starter", Size, Size, c => Bundle(c, Palette.Red, [Cars.DrawTowTruck, Cars.DrawRainbowBus]));
        yield return new SpriteDef("pack_glow", Size, Size, DrawGlow);
        yield return new SpriteDef("pack_ribbon", 240, 64, DrawRibbon, Border: 28);
        yield return new SpriteDef("pack_frame_best", 256, 256, DrawBestFrame, Border: 56);
        yield return new SpriteDef("pack_card", 256, 256, DrawCard, Border: 56);
    }

    private static void Pile(SKCanvas c, (float X, float Y, float R)[] coins)
    {
        // Coins are painted in list order, so later entries cover earlier ones: list the back of a
        // heap first. An empty list paints nothing.
        foreach (var (x, y, r) in coins)
        {
            Ui.Coin(c, x, y, r);
        }
    }

    private static void DrawPouch(SKCanvas c)
    {
        var edge = Palette.Outline(Sack);
        WithShadow(c, () =>
        {
            using var bag = new SKPath();
            // The two curves are mirrored about x 128, and closing the path leaves a flat top at y
            // 92, which the neck (78 to 104) then covers.
            bag.MoveTo(96, 92);
            bag.CubicTo(40, 120, 30, 222, 128, 226);
            bag.CubicTo(226, 222, 216, 120, 160, 92);
            bag.Close();
            using var paint = Linear(P(0, 92), P(0, 226), Palette.Lighten(Sack, 0.25f), Sack, Palette.Darken(Sack, 0.15f));
            Outlined(c, bag, paint, edge, 6f);
            using var neck = RoundRect(88, 78, 80, 26, 12);
            Outlined(c, neck, Palette.Darken(Sack, 0.1f), 5f, edge);
        }, dy: 6f, sigma: 4f);
        // Painted after the bag, so these coins overlap the neck instead of disappearing behind
        // it. The last one, in the middle, ends up in front of the other two.
        Pile(c, [(106, 58, 30), (150, 52, 32), (128, 40, 30)]);
        Ui.Coin(c, 128, 160, 40);
        Shine(c, 72, 150, 26, 6f, 0.5f, -70f);
    }

    private static void Chest(SKCanvas c, SKColor wood, SKColor band, bool heaped)
    {
        var edge = Palette.Outline(wood);
        var bandEdge = Palette.Hex(0xA85A06);
        WithShadow(c, () =>
        {
            using var lid = RoundRect(40, 58, 176, 70, 30);
            using var lidPaint = Linear(P(0, 58), P(0, 128), Palette.Lighten(wood, 0.2f), Palette.Darken(wood, 0.1f));
            Outlined(c, lid, lidPaint, edge, 6f);
        }, dy: 4f, sigma: 3f);
        // The coins go between lid and body: they cover the lid, and the body, which starts at y
        // 128, then hides their lower parts so they seem to sit inside. A coin centred at 128
        // shows only its upper half.
        Pile(c, heaped
            ? [(80, 116, 34), (128, 96, 38), (176, 116, 34), (104, 128, 34), (152, 128, 34)]
            : [(96, 122, 32), (144, 116, 34), (170, 130, 28)]);
        WithShadow(c, () =>
        {
            using var body = RoundRect(36, 128, 184, 96, 14);
            using var bodyPaint = Linear(P(0, 128), P(0, 224), Palette.Lighten(wood, 0.1f), wood, Palette.Darken(wood, 0.2f));
            Outlined(c, body, bodyPaint, edge, 6f);
            using var strap = Fill(band);
            // The strap spans the body's full width, 36 to 220, so it needs edge lines only along
            // its top and bottom; the clasp comes last to lie over it.
            c.DrawRect(36, 146, 184, 16, strap);
            using var strapEdge = Stroke(bandEdge, 3f);
            c.DrawLine(36, 146, 220, 146, strapEdge);
            c.DrawLine(36, 162, 220, 162, strapEdge);
            using var clasp = RoundRect(112, 140, 32, 40, 8);
            Outlined(c, clasp, band, 4f, bandEdge);
        }, dy: 6f, sigma: 4f);
        Shine(c, 50, 140, 22, 5f, 0.5f, 0);
    }

    private static void DrawMountain(SKCanvas c)
    {
        // Rows run from the single top coin down to the front one at y 204, so each lower row
        // overlaps the row above it. Inserting a coin out of order breaks the heap's depth.
        Pile(c,
        [
            (128, 62, 36), (96, 96, 36), (160, 96, 36), (64, 134, 38), (128, 128, 40), (192, 134, 38),
            (40, 180, 38), (96, 172, 40), (160, 172, 40), (216, 180, 38), (128, 204, 42),
        ]);
        Sparkle(c, 208, 52, 18);
        Sparkle(c, 44, 96, 12);
    }

    /// <summary>A gift box in the given colour, its boosters standing in a column beside it, in front.</summary>
    private static void Bundle(SKCanvas c, SKColor box, Action<SKCanvas>[] boosters)
    {
        var ribbon = Palette.Gold;
        var edge = Palette.Outline(box);
        var ribbonEdge = Palette.Hex(0xA85A06);
        WithShadow(c, () =>
        {
            using var body = RoundRect(14, 110, 136, 118, 14);
            using var bodyPaint = Linear(P(0, 110), P(0, 228), Palette.Lighten(box, 0.1f), Palette.Darken(box, 0.14f));
            Outlined(c, body, bodyPaint, edge, 6f);
            using var lid = RoundRect(4, 84, 156, 40, 12);
            using var lidPaint = Linear(P(0, 84), P(0, 124), Palette.Lighten(box, 0.3f), box);
            Outlined(c, lid, lidPaint, edge, 6f);
            using var band = Fill(ribbon);
            // One strip runs over both lid and body, so it has to follow both. It is centred on x
            // 82, as are the body, the lid and the pair of bow loops; moving the box means moving
            // all of them.
            c.DrawRect(68, 86, 28, 140, band);
            using var bandEdge = Stroke(ribbonEdge, 3f);
            c.DrawLine(68, 86, 68, 226, bandEdge);
            c.DrawLine(96, 86, 96, 226, bandEdge);
            // The bow loops are stroked 16 wide in the edge colour and then 9 wide in gold, which
            // leaves a 3.5-unit rim on each side.
            using var bow = Stroke(ribbonEdge, 16f);
            c.DrawOval(new SKRect(43, 50, 81, 86), bow);
            c.DrawOval(new SKRect(83, 50, 121, 86), bow);
            using var bowFace = Stroke(ribbon, 9f);
            c.DrawOval(new SKRect(43, 50, 81, 86), bowFace);
            c.DrawOval(new SKRect(83, 50, 121, 86), bowFace);
        }, dy: 6f, sigma: 4f);
        Shine(c, 18, 98, 28, 5f, 0.7f, 0);
        BoosterColumn(c, boosters);
    }

    // One to three badges stacked down the picture's right side, so none hides behind the box.
    private static void BoosterColumn(SKCanvas c, Action<SKCanvas>[] boosters)
    {
        // The radius shrinks as badges are added so that the column fits the height of 256. Three
        // badges give r 38, a gap of 80 and a top of 128 - 80 = 48, so centres at 48, 128 and 208
        // and an extent from 10 to 246. A fourth would keep r 38 and start at y 8, partly above
        // the picture. An empty array paints nothing.
        var r = boosters.Length switch { 1 => 48f, 2 => 44f, _ => 38f };
        var gap = 2f * r + 4f;
        var top = (boosters.Length == 1 ? 150f : 128f) - (boosters.Length - 1) * gap / 2f;
        for (var i = 0; i < boosters.Length; i++)
        {
            // Subtracting `r` keeps each badge's right edge at x 248 whatever its size; with r 38
            // the centre is at 210 and the left edge at 172.
            Badge(c, 252f - r - 4f, top + i * gap, r, boosters[i]);
        }
    }

    private static void Badge(SKCanvas c, float cx, float cy, float r, Action<SKCanvas> vehicle)
    {
        WithShadow(c, () =>
        {
            using var frame = Circle(cx, cy, r);
            using var paint = Linear(P(0, cy - r), P(0, cy + r), Palette.Hex(0xFFE58A), Palette.GoldDark);
            Outlined(c, frame, paint, Palette.Hex(0xA85A06), 4f);
        }, dy: 3f, sigma: 2f);
        using var well = Circle(cx, cy, r * 0.8f);
        Outlined(c, well, Palette.Hex(0xE8F4FF), 3f, Palette.Hex(0xB8750A));
        c.Save();
        // The clip is set before the transforms, so it stays the upright well in picture
        // coordinates while the vehicle is moved and turned beneath it.
        c.ClipPath(well, antialias: true);
        c.Translate(cx, cy);
        c.RotateDegrees(-35);
        // Transforms apply to the vehicle in reverse order: its centre (64, 64) goes to the
        // origin, is scaled, turned 35 degrees counter-clockwise and moved to the badge. A
        // 128-unit drawing becomes 1.4r wide, 53.2 units for r 38, inside a well 1.6r across.
        c.Scale(r * 1.4f / 128f);
        c.Translate(-64, -64);
        vehicle(c);
        c.Restore();
    }

    /// <summary>The most valuable pack: a heaped golden chest with all three boosters beside it, and sparkles.</summary>
    private static void DrawBest(SKCanvas c)
    {
        c.Save();
        // Shrinks the chest and shifts it left to make room for the badges: its body, 36 to 220,
        // lands at about 7.5 to 158, clear of the three-badge column that starts at 172. The
        // restore must come before that column, which uses full-size coordinates.
        c.Translate(-22, 18);
        c.Scale(0.82f);
        Chest(c, Palette.Hex(0xD9962E), Palette.Hex(0xFFF07A), heaped: true);
        c.Restore();
        BoosterColumn(c, [Cars.DrawRainbowBus, Cars.DrawTowTruck, Cars.DrawPolice]);
        Sparkle(c, 150, 40, 14);
        Sparkle(c, 24, 86, 12);
    }

    private static void DrawGlow(SKCanvas c)
    {
        // Three colours match three stops, and the last is fully transparent at radius 128, so the
        // glow fades out before the picture's edge instead of ending in a visible circle.
        using var halo = Radial(P(128, 128), 128,
            [Palette.WithAlpha(Palette.Hex(0xFFF3A0), 0.95f), Palette.WithAlpha(Palette.Gold, 0.45f), Palette.WithAlpha(Palette.Gold, 0f)],
            [0f, 0.45f, 1f]);
        c.DrawCircle(128, 128, 128, halo);
        using var ray = Fill(Palette.WithAlpha(SKColors.White, 0.28f));
        for (var i = 0; i < 12; i++)
        {
            // Each ray is 9 degrees wide in a 30-degree step, leaving a 21-degree gap; ray 1 runs
            // from 30 to 39 degrees.
            var a = Rad(i * 30f);
            var b = Rad(i * 30f + 9f);
            using var wedge = Polygon(P(128, 128), P(128 + 126 * MathF.Cos(a), 128 + 126 * MathF.Sin(a)), P(128 + 126 * MathF.Cos(b), 128 + 126 * MathF.Sin(b)));
            c.DrawPath(wedge, ray);
        }
    }

    private static void DrawRibbon(SKCanvas c)
    {
        var red = Palette.Red;
        WithShadow(c, () =>
        {
            // The points at x 18 and 222 cut a notch 14 units deep into each end. Both notches lie
            // inside the 28-unit border, so stretching the ribbon's middle leaves its tails
            // undistorted.
            using var band = SoftPolygon(6f, P(4, 6), P(236, 6), P(222, 32), P(236, 58), P(4, 58), P(18, 32));
            using var paint = Linear(P(0, 6), P(0, 58), Palette.Lighten(red, 0.2f), red, Palette.Darken(red, 0.12f));
            Outlined(c, band, paint, Palette.Outline(red), 4f);
        }, dy: 3f, sigma: 2f);
    }

    private static void DrawBestFrame(SKCanvas c)
    {
        using var outer = RoundRect(4, 4, 248, 248, 44);
        using var rim = Linear(P(0, 4), P(0, 252), Palette.Hex(0xFFF07A), Palette.Gold, Palette.GoldDark);
        Outlined(c, outer, rim, Palette.Hex(0xA85A06), 4f);
        // The inner panel is inset 12 units on each side, and that uncovered ring of the outer
        // shape is the gold frame. Its corners end at 50, inside the 56-unit border.
        using var inner = RoundRect(16, 16, 224, 224, 34);
        using var fill = Linear(P(0, 16), P(0, 240), Palette.Hex(0x6A3FB8), Palette.Hex(0x3A2278));
        c.DrawPath(inner, fill);
        using var shine = Stroke(Palette.WithAlpha(SKColors.White, 0.35f), 3f);
        c.DrawRoundRect(new SKRect(18, 18, 238, 238), 32, 32, shine);
    }

    // The card under every pack: the top bar's blue, a lighter lip and a gloss.
    private static void DrawCard(SKCanvas c)
    {
        // The same value as `Ui.HudBlue`, written out separately, so change both to keep card and
        // bar matched.
        var blue = Palette.Hex(0x3A6FE8);
        var edge = Palette.Hex(0x213F92);
        WithShadow(c, () =>
        {
            // The lip starts 4 units below the face and is 4 taller, so it shows only as an 8-unit
            // strip at the bottom, from y 240 to 248.
            using var lip = RoundRect(8, 12, 240, 236, 36);
            Outlined(c, lip, Palette.Darken(blue, 0.2f), 4f, edge);
            using var face = RoundRect(8, 8, 240, 232, 36);
            using var paint = Linear(P(0, 8), P(0, 240), Palette.Lighten(blue, 0.22f), blue, Palette.Darken(blue, 0.08f));
            Outlined(c, face, paint, edge, 4f);
        }, dy: 4f, sigma: 3f);
        using var inner = RoundRect(14, 14, 228, 220, 30);
        Gloss(c, inner, new SKRect(18, 14, 238, 54), 0.35f);
    }

    private static void Sparkle(SKCanvas c, float cx, float cy, float r)
    {
        // The inner radius is just 0.28 of the outer one, about 5 against 18 for the larger
        // mountain sparkle, which gives long, thin arms.
        using var star = Star(cx, cy, r, r * 0.28f, 4, -90, r * 0.05f);
        Outlined(c, star, Palette.Hex(0xFFFBE0), 2f, Palette.Hex(0xE3A414));
    }
}
