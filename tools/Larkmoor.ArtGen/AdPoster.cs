/*
 * Paints a 900 by 1400 poster back to front on the caller's canvas: sunburst sky, hills with apple
 * trees, fruit bubbles, title, button and last the frame. Draw sets that order and holds one
 * rounded clip around all the scenery, so each step may paint past the card's edge. Bubbles and
 * fruit are built from a centre and a radius alone, which lets Icon reuse them at a much smaller
 * size. The one random source has a fixed seed, so the layout repeats from run to run.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>Cross-promo poster for our made-up game "Bubble Orchard": fruit floating in glossy bubbles.</summary>
internal static partial class AdPoster
{
    /// <summary>
    /// Must agree with the size Backgrounds.All gives the ad_card_bg sprite. Many coordinates
    /// below, such as the hills' 900 and 1400 or the title's centre at 450, are literals that do
    /// not follow these constants.
    /// </summary>
    private const int W = 900;
    private const int H = 1400;

    private enum Fruit { Apple, Orange, Cherry, Grapes, Lemon, Pear }

    public static void Draw(SKCanvas c)
    {
        using var card = RoundRect(6, 6, W - 12, H - 12, 60);
        c.Save();
        c.ClipPath(card, antialias: true);
        using var sky = Linear(P(0, 0), P(0, H), Palette.Hex(0xFF9CCB), Palette.Hex(0xFFD59A), Palette.Hex(0xBFF0FF));
        c.DrawRect(0, 0, W, H, sky);
        using var ray = Fill(Palette.WithAlpha(SKColors.White, 0.16f));
        // Each ray is 9 degrees wide in a 20 degree step, and 18 steps close the circle. The 1600
        // reach has to pass the corner farthest from (450, 620), about 901 away, or the wedges'
        // outer ends would show.
        for (var i = 0; i < 18; i++)
        {
            var a0 = Rad(i * 20f);
            var a1 = Rad(i * 20f + 9f);
            using var wedge = Polygon(P(450, 620), P(450 + 1600 * MathF.Cos(a0), 620 + 1600 * MathF.Sin(a0)), P(450 + 1600 * MathF.Cos(a1), 620 + 1600 * MathF.Sin(a1)));
            c.DrawPath(wedge, ray);
        }
        Hills(c);
        Bubbles(c);
        Title(c);
        PlayButton(c);
        c.Restore();
        // Both borders wait until the clip is lifted, or it would cut the rim's outer half. The
        // frame, 14 wide and centred 13 in, covers 6 to 20 from the edge; the rim covers 3 to 9
        // and goes last to overlap it.
        using var frame = Stroke(Palette.White, 14f);
        c.DrawRoundRect(new SKRect(13, 13, W - 13, H - 13), 54, 54, frame);
        using var rim = Stroke(Palette.Hex(0x8A3A8F), 6f);
        c.DrawPath(card, rim);
    }

    private static void Hills(SKCanvas c)
    {
        using var back = new SKPath();
        back.MoveTo(0, 1040);
        back.CubicTo(200, 960, 420, 1010, 560, 980);
        back.CubicTo(700, 950, 820, 990, 900, 970);
        back.LineTo(900, 1400);
        back.LineTo(0, 1400);
        back.Close();
        using var backPaint = Fill(Palette.Hex(0x7FD36A));
        c.DrawPath(back, backPaint);
        // All the trees draw from this one sequence, so an extra tree or an extra draw moves the
        // apples on every tree after it.
        var rng = new Random(3);
        for (var x = 40f; x < W; x += 110)
        {
            // Alternate trees stand 18 lower: x = 40 leaves 40 and no drop, x = 150 leaves 150 and
            // drops 18, x = 260 leaves 40 again.
            OrchardTree(c, x, 1010 + (x % 220 < 110 ? 0 : 18), 48, rng);
        }
        using var front = new SKPath();
        front.MoveTo(0, 1150);
        front.CubicTo(260, 1090, 620, 1180, 900, 1110);
        front.LineTo(900, 1400);
        front.LineTo(0, 1400);
        front.Close();
        using var frontPaint = Linear(P(0, 1090), P(0, 1400), Palette.Hex(0x5DC64A), Palette.Hex(0x3E9F3A));
        c.DrawPath(front, frontPaint);
    }

    private static void OrchardTree(SKCanvas c, float x, float y, float r, Random rng)
    {
        using var trunk = Fill(Palette.Hex(0x8A5A34));
        c.DrawRoundRect(new SKRect(x - 7, y, x + 7, y + 50), 5, 5, trunk);
        Scenery.Tree(c, x, y, r, rng);
        using var apple = Fill(Palette.Red);
        for (var i = 0; i < 4; i++)
        {
            // The distance stays below 0.55 r, which is 26.4 for r = 48, so an apple of radius 6
            // ends within 32.4 of the centre. It is picked evenly by distance, not by area, so
            // apples gather towards the middle.
            var a = Rad(rng.Next(360));
            var d = r * 0.55f * (float)rng.NextDouble();
            c.DrawCircle(x + d * MathF.Cos(a), y + d * MathF.Sin(a), 6, apple);
        }
    }

    private static void Bubbles(SKCanvas c)
    {
        (float X, float Y, float R, Fruit Fruit)[] bubbles =
        [
            (230, 560, 120, Fruit.Apple), (560, 520, 100, Fruit.Orange), (760, 700, 86, Fruit.Cherry),
            (420, 760, 130, Fruit.Grapes), (150, 850, 80, Fruit.Lemon), (700, 920, 96, Fruit.Pear),
            (780, 420, 56, Fruit.Apple), (110, 400, 50, Fruit.Cherry), (330, 960, 60, Fruit.Orange),
        ];
        // The centres and radii keep the bubbles apart. The tightest pair is the large apple and
        // the grapes: about 276 between centres against radii of 120 + 130 = 250. Check this when
        // moving or growing one.
        foreach (var (x, y, r, fruit) in bubbles)
        {
            Bubble(c, x, y, r, fruit);
        }
    }

    /// <summary>
    /// Layers the glass around the fruit: shadow and translucent body beneath it, rim and glints
    /// above it, so the fruit looks enclosed. Nearly every measure is a fraction of r.
    /// </summary>
    private static void Bubble(SKCanvas c, float x, float y, float r, Fruit fruit)
    {
        using var shadow = Blurred(Palette.WithAlpha(Palette.Hex(0x6A2A6A), 0.25f), r * 0.08f);
        c.DrawCircle(x, y + r * 0.1f, r, shadow);
        using var body = Radial(P(x - r * 0.3f, y - r * 0.3f), r * 1.3f,
            [Palette.WithAlpha(SKColors.White, 0.55f), Palette.WithAlpha(Palette.Hex(0xC9F1FF), 0.35f), Palette.WithAlpha(Palette.Hex(0x8FD6FF), 0.6f)], [0f, 0.6f, 1f]);
        c.DrawCircle(x, y, r, body);
        DrawFruit(c, fruit, x, y + r * 0.04f, r * 0.58f);
        // The floor of 3 applies below r = 60. The icon's bubble of 38 would otherwise get a rim
        // of 1.9, while the poster's largest, 130, gets 6.5.
        using var rim = Stroke(Palette.WithAlpha(SKColors.White, 0.9f), Math.Max(3f, r * 0.05f));
        c.DrawCircle(x, y, r, rim);
        using var tint = Stroke(Palette.WithAlpha(Palette.Hex(0xFF8AD8), 0.35f), r * 0.08f);
        // Angles run clockwise from the right, so 20 to 140 puts the pink tint along the bottom,
        // and the shine's 200 to 250 falls at the upper left.
        c.DrawArc(new SKRect(x - r * 0.92f, y - r * 0.92f, x + r * 0.92f, y + r * 0.92f), 20, 120, false, tint);
        using var shine = Stroke(Palette.WithAlpha(SKColors.White, 0.9f), r * 0.1f);
        c.DrawArc(new SKRect(x - r * 0.75f, y - r * 0.75f, x + r * 0.75f, y + r * 0.75f), 200, 50, false, shine);
        using var dot = Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        c.DrawCircle(x + r * 0.45f, y - r * 0.5f, r * 0.07f, dot);
    }

    /// <summary>
    /// Draws one fruit around (x, y) with r as its rough half-size; parts may reach slightly past
    /// r. A new Fruit value needs its own case, because an unmatched one draws nothing and raises
    /// no error.
    /// </summary>
    private static void DrawFruit(SKCanvas c, Fruit fruit, float x, float y, float r)
    {
        // Outline width grows with the fruit but stops at 2.5 below r of about 42, so the icon's
        // fruit of radius 22 keeps a visible edge.
        var w = Math.Max(2.5f, r * 0.06f);
        switch (fruit)
        {
            case Fruit.Apple:
                Round(c, x, y, r, Palette.Hex(0xF0343E), w);
                Stem(c, x, y - r * 0.8f, r, w);
                break;
            case Fruit.Orange:
                Round(c, x, y, r, Palette.Hex(0xFF9A1F), w);
                using (var dimple = Fill(Palette.WithAlpha(Palette.Hex(0xC95F00), 0.35f)))
                {
                    c.DrawCircle(x + r * 0.3f, y + r * 0.2f, r * 0.06f, dimple);
                    c.DrawCircle(x - r * 0.1f, y + r * 0.45f, r * 0.06f, dimple);
                    c.DrawCircle(x + r * 0.5f, y - r * 0.2f, r * 0.06f, dimple);
                }
                Leaf(c, x + r * 0.2f, y - r * 0.9f, r * 0.4f, 20f, w);
                break;
            case Fruit.Cherry:
                // Both stalks meet at one point above the cherries and are drawn first, so the
                // balls cover their lower ends.
                using (var stalk = Stroke(Palette.Hex(0x4E7A2A), w * 1.4f))
                {
                    c.DrawLine(x - r * 0.4f, y + r * 0.2f, x + r * 0.1f, y - r * 0.8f, stalk);
                    c.DrawLine(x + r * 0.45f, y + r * 0.3f, x + r * 0.1f, y - r * 0.8f, stalk);
                }
                Round(c, x - r * 0.42f, y + r * 0.35f, r * 0.5f, Palette.Hex(0xD81B3C), w);
                Round(c, x + r * 0.45f, y + r * 0.42f, r * 0.5f, Palette.Hex(0xD81B3C), w);
                Leaf(c, x + r * 0.3f, y - r * 0.8f, r * 0.4f, -20f, w);
                break;
            case Fruit.Grapes:
                for (var row = 0; row < 4; row++)
                {
                    // Rows hold 4, 3, 2 and 1 grapes, narrowing downwards.
                    var count = 4 - row;
                    for (var i = 0; i < count; i++)
                    {
                        // Centres each row on x: four grapes sit at -0.69, -0.23, 0.23 and 0.69 r,
                        // and the single last one at 0. The 0.46 r step is less than a grape's
                        // 0.54 r diameter, so neighbours overlap.
                        var gx = x + (i - (count - 1) / 2f) * r * 0.46f;
                        var gy = y - r * 0.45f + row * r * 0.42f;
                        Round(c, gx, gy, r * 0.27f, Palette.Hex(0x9B4CE0), w * 0.8f);
                    }
                }
                Leaf(c, x, y - r * 0.85f, r * 0.45f, 0f, w);
                break;
            case Fruit.Lemon:
                using (var lemon = Oval(x, y, r, r * 0.75f))
                {
                    using var paint = Radial(P(x - r * 0.3f, y - r * 0.3f), r * 1.4f, [Palette.Hex(0xFFF6A0), Palette.Hex(0xFFDD2E), Palette.Hex(0xE0B400)]);
                    Outlined(c, lemon, paint, Palette.Hex(0x9A7A00), w);
                }
                Shine(c, x - r * 0.45f, y - r * 0.15f, r * 0.25f, r * 0.12f, 0.85f, -60f);
                break;
            case Fruit.Pear:
                using (var pear = new SKPath())
                {
                    pear.AddCircle(x, y + r * 0.3f, r * 0.7f);
                    pear.AddCircle(x, y - r * 0.35f, r * 0.42f);
                    // Merges the two circles so the outline runs round the whole pear and not
                    // across its waist. Simplify returns null on failure; a copy then stands in,
                    // so each using disposes a path of its own.
                    using var shape = pear.Simplify() ?? new SKPath(pear);
                    using var paint = Radial(P(x - r * 0.3f, y - r * 0.2f), r * 1.4f, [Palette.Hex(0xE6FF8A), Palette.Hex(0xA8D83A), Palette.Hex(0x7AAA1E)]);
                    Outlined(c, shape, paint, Palette.Hex(0x4E6A10), w);
                }
                Stem(c, x, y - r * 0.75f, r, w);
                Shine(c, x - r * 0.4f, y + r * 0.1f, r * 0.25f, r * 0.12f, 0.85f, -60f);
                break;
        }
    }

    private static void Round(SKCanvas c, float x, float y, float r, SKColor color, float w)
    {
        using var ball = Circle(x, y, r);
        // The light centre is up and to the left, about 0.495 r from the middle. The far edge is
        // thus 1.495 r away, and a radius of 1.5 r lets the dark stop land right at the lower
        // right.
        using var paint = Radial(P(x - r * 0.35f, y - r * 0.35f), r * 1.5f, [Palette.Lighten(color, 0.4f), color, Palette.Darken(color, 0.2f)]);
        Outlined(c, ball, paint, Palette.Outline(color), w);
        Shine(c, x - r * 0.5f, y - r * 0.1f, r * 0.25f, r * 0.14f, 0.85f, -60f);
    }

    /// <summary>
    /// Takes the fruit's own radius as r and the stem's anchor as (x, y). The line starts 0.1 r
    /// below the anchor, so its foot overlaps the fruit.
    /// </summary>
    private static void Stem(SKCanvas c, float x, float y, float r, float w)
    {
        using var stem = Stroke(Palette.Hex(0x6A4020), w * 1.6f);
        c.DrawLine(x, y + r * 0.1f, x + r * 0.08f, y - r * 0.25f, stem);
        Leaf(c, x + r * 0.3f, y - r * 0.15f, r * 0.35f, 25f, w);
    }

    private static void Leaf(SKCanvas c, float x, float y, float length, float angle, float w)
    {
        c.Save();
        // Turns the leaf about its own centre, so the angle does not move it. Without the Restore,
        // whatever is drawn next would be turned too.
        c.RotateDegrees(angle, x, y);
        using var leaf = Oval(x, y, length, length * 0.45f);
        Outlined(c, leaf, Palette.Hex(0x5CC94A), w, Palette.Hex(0x2F7A1E));
        c.Restore();
    }

    private static void Title(SKCanvas c)
    {
        var outline = Palette.Hex(0x7A2A8F);
        WithShadow(c, () =>
        {
            Text(c, "Bubble", 450, 210, 170, Palette.White, outline, 30f);
            Text(c, "Orchard", 450, 370, 170, Palette.White, outline, 30f);
        }, dy: 10f, sigma: 5f);
        // The same words are filled again over the outlined text. Size and positions must equal
        // those in the Text calls above, or the gradients slip off their outlines.
        using var font = Font(170);
        using var top = TextPath(font, "Bubble", 450, 210);
        using var bottom = TextPath(font, "Orchard", 450, 370);
        using var pink = Linear(P(0, 90), P(0, 220), Palette.Hex(0xFFB3E0), Palette.Hex(0xFF4FA8));
        using var green = Linear(P(0, 250), P(0, 380), Palette.Hex(0xD6FF7A), Palette.Hex(0x4CCB4A));
        c.DrawPath(top, pink);
        c.DrawPath(bottom, green);
        using var gloss = Fill(Palette.WithAlpha(SKColors.White, 0.35f));
        foreach (var (path, y) in new[] { (top, 90f), (bottom, 250f) })
        {
            // Clipping to the letters confines the 55 high gloss band to the glyphs; Restore drops
            // the clip before the next word, as nested clips would intersect.
            c.Save();
            c.ClipPath(path, antialias: true);
            c.DrawRect(0, y, W, 55, gloss);
            c.Restore();
        }
        Effects.Sparkle(c, 110, 110, 30, Palette.White);
        Effects.Sparkle(c, 800, 300, 24, Palette.White);
    }

    private static void PlayButton(SKCanvas c)
    {
        Ui.Pill(c, new SKRect(220, 1196, 680, 1326), Palette.Hex(0x4CCB4A));
        WithShadow(c, () => Text(c, "PLAY NOW!", 450, 1282, 72, Palette.White, Palette.Hex(0x1F6A1F), 12f), dy: 3f, sigma: 1.5f);
    }
}
