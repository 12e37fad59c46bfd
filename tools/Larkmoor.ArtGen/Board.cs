/*
 * Builds the sprite definitions for the playing surface: floor tiles, frame, grass, painted
 * markings, edge buttons and soft helper dots. All yields names with drawing callbacks, which
 * paint only when invoked with a canvas. Directional sprites come from one table of angles, and a
 * single right-facing shape is rotated for each entry. Drawings meant to cover a whole tile clear
 * the canvas first, while the others add only their own shapes to it. Random detail uses fixed
 * seeds, and nothing is shared between calls but the read-only table.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>The street board itself: floor tiles, frame, painted markings, edge buttons and small helpers.</summary>
internal static class Board
{
    /// <summary>
    /// Maps a name suffix to a rotation in degrees. Positive angles turn clockwise because y grows
    /// downwards on the canvas, so 90 points down and 270 up. Arrows and buttons both read this
    /// table, so a new entry adds one sprite of each kind.
    /// </summary>
    private static readonly (string Suffix, float Degrees)[] Directions =
    [
        ("right", 0f), ("left", 180f), ("up", 270f), ("down", 90f),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef("floor_light", 128, 128, c => DrawFloor(c, Palette.Hex(0x737D9C), 3));
        yield return new SpriteDef("floor_dark", 128, 128, c => DrawFloor(c, Palette.Hex(0x646E8B), 5));
        yield return new SpriteDef("board_frame", 256, 256, DrawFrame, Border: 64);
        yield return new SpriteDef("grass", 128, 128, DrawGrass);
        yield return new SpriteDef("grass_sprout", 128, 128, DrawSprouts);
        foreach (var (suffix, degrees) in Directions)
        {
            // The lambda may capture degrees directly, as a foreach loop creates fresh variables
            // for each pass.
            yield return new SpriteDef($"arrow_{suffix}", 128, 128, c => Rotated(c, 128, degrees, DrawArrow));
        }
        yield return new SpriteDef("board_lock", 128, 128, DrawBoardLock);
        yield return new SpriteDef("board_sleep", 128, 128, DrawBoardSleep);
        foreach (var (suffix, degrees) in Directions)
        {
            // The angle is passed into the drawing instead of using Rotated, because only the
            // chevron should turn; the button's lip and highlights keep the same lighting in each
            // direction.
            yield return new SpriteDef($"button_{suffix}", 112, 112, c => DrawEdgeButton(c, degrees));
        }
        yield return new SpriteDef("button_pressed_glow", 160, 160, DrawPressedGlow);
        yield return new SpriteDef("guide_dot", 24, 24, c =>
        {
            // Stays solid white to 0.78 of the radius, about 9.4 px, and then fades to nothing at
            // 12, which gives a soft edge at this small size.
            using var glow = Radial(P(12, 12), 12, [SKColors.White, SKColors.White, Palette.WithAlpha(SKColors.White, 0f)], [0f, 0.78f, 1f]);
            c.DrawCircle(12, 12, 12, glow);
        });
        yield return new SpriteDef("shadow", 128, 128, c =>
        {
            using var soft = Radial(P(64, 64), 64, [Palette.WithAlpha(Palette.Hex(0x141833), 0.45f), Palette.WithAlpha(Palette.Hex(0x141833), 0.3f), Palette.WithAlpha(Palette.Hex(0x141833), 0f)], [0f, 0.55f, 1f]);
            c.DrawCircle(64, 64, 64, soft);
        });
    }

    /// <summary>
    /// Turns a square drawing about its centre and restores the canvas afterwards. Dividing by 2f
    /// keeps the pivot exact for odd sizes.
    /// </summary>
    private static void Rotated(SKCanvas c, int size, float degrees, Action<SKCanvas> draw)
    {
        c.Save();
        c.RotateDegrees(degrees, size / 2f, size / 2f);
        draw(c);
        c.Restore();
    }

    private static void DrawFloor(SKCanvas c, SKColor tone, int seed)
    {
        c.Clear(tone);
        var rng = new Random(seed);
        using var light = Fill(Palette.WithAlpha(Palette.Lighten(tone, 0.25f), 0.35f));
        using var dark = Fill(Palette.WithAlpha(Palette.Darken(tone, 0.25f), 0.35f));
        for (var i = 0; i < 60; i++)
        {
            // Centres fall in 4 to 123 and radii stay below 2.3, so no speckle is cut at a tile
            // edge and seams stay clean. Each pass takes x, y and then the radius from the
            // generator; changing that order changes the whole pattern.
            var x = rng.Next(4, 124);
            var y = rng.Next(4, 124);
            c.DrawCircle(x, y, 1f + (float)rng.NextDouble() * 1.3f, i % 2 == 0 ? light : dark);
        }
        // Faint light strips on the top and left and dark ones on the bottom and right give each
        // tile a slight bevel, which also marks the cell borders when tiles repeat.
        using var top = Fill(Palette.WithAlpha(SKColors.White, 0.06f));
        c.DrawRect(0, 0, 128, 3, top);
        c.DrawRect(0, 0, 3, 128, top);
        using var bottom = Fill(Palette.WithAlpha(Palette.Ink, 0.08f));
        c.DrawRect(0, 125, 128, 3, bottom);
        c.DrawRect(125, 0, 3, 128, bottom);
    }

    /// <summary>A kerb-stone frame; everything drawn sits within 64 px of the edge so it slices cleanly.</summary>
    private static void DrawFrame(SKCanvas c)
    {
        using var outer = RoundRect(4, 4, 248, 248, 52);
        using var inner = RoundRect(40, 40, 176, 176, 18);
        // Cuts the inner rectangle out of the outer one so the middle stays open. Op can return
        // null, in which case a copy of the outer shape is used; it is a copy so that ring and
        // outer can be disposed separately.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath(outer);
        using var innerShadow = Stroke(Palette.WithAlpha(Palette.Hex(0x141833), 0.4f), 10f);
        innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        c.Save();
        // The blurred stroke straddles the inner edge, and the clip keeps only the half that falls
        // inwards, as if the frame cast it on the board. The clip must be gone before the frame is
        // drawn, since the frame lies outside it.
        c.ClipPath(inner, antialias: true);
        c.DrawPath(inner, innerShadow);
        c.Restore();
        WithShadow(c, () =>
        {
            using var paint = Linear(P(0, 4), P(0, 252), Palette.Hex(0xF2F4F8), Palette.Hex(0xD4DAE4), Palette.Hex(0xB9C1CF));
            Outlined(c, ring, paint, Palette.Hex(0x4A5268), 5f);
        }, dy: 6f, sigma: 4f);
        using var bevel = Stroke(Palette.WithAlpha(SKColors.White, 0.8f), 3f);
        c.DrawRoundRect(new SKRect(12, 11, 244, 244), 45, 45, bevel);
        using var lip = Stroke(Palette.Hex(0x8E97AA), 4f);
        c.DrawRoundRect(new SKRect(34, 34, 222, 222), 22, 22, lip);
    }

    private static void DrawGrass(SKCanvas c)
    {
        c.Clear(Palette.Grass);
        var rng = new Random(21);
        using var patch = Fill(Palette.WithAlpha(Palette.Lighten(Palette.Grass, 0.2f), 0.6f));
        for (var i = 0; i < 6; i++)
        {
            var x = rng.Next(128);
            var y = rng.Next(128);
            var r = 10 + rng.Next(10);
            // Repeats each patch one tile to every side, so a patch crossing an edge continues on
            // the opposite one. With x 120 and r 15 the oval reaches 141, and the copy at -8
            // covers the matching 0 to 13.
            foreach (var (dx, dy) in new[] { (0, 0), (128, 0), (-128, 0), (0, 128), (0, -128) })
            {
                c.DrawOval(x + dx, y + dy, r * 1.4f, r, patch);
            }
        }
        using var blade = Stroke(Palette.GrassDark, 2.5f);
        for (var i = 0; i < 40; i++)
        {
            // The ranges leave room for the blades: tips go up 7 px, left 2 and right 4, so lines
            // stay within the tile. The generator is shared with the patches, so changing their
            // number moves the blades too.
            var x = rng.Next(4, 124);
            var y = rng.Next(8, 124);
            c.DrawLine(x, y, x - 2, y - 6, blade);
            c.DrawLine(x + 3, y, x + 4, y - 7, blade);
        }
    }

    /// <summary>
    /// Draws five tufts without clearing the canvas, so it can lie over another tile. Positions and
    /// most sizes are multiplied by s, while the leaf outline keeps its 2.5 px width. Each leaf is
    /// rotated about its own centre, which tilts it in place.
    /// </summary>
    private static void DrawSprouts(SKCanvas c)
    {
        (float X, float Y, float S)[] tufts = [(40, 50, 1f), (86, 44, 0.8f), (62, 88, 1.1f), (94, 92, 0.7f), (30, 94, 0.7f)];
        foreach (var (x, y, s) in tufts)
        {
            using var dirt = Fill(Palette.WithAlpha(Palette.Hex(0x6A4A33), 0.55f));
            c.DrawOval(x, y + 4 * s, 14 * s, 5 * s, dirt);
            using var stem = Stroke(Palette.LeafDark, 3f * s);
            c.DrawLine(x, y + 4 * s, x, y - 8 * s, stem);
            using var left = Oval(x - 8 * s, y - 12 * s, 9 * s, 5 * s);
            using var right = Oval(x + 8 * s, y - 14 * s, 9 * s, 5 * s);
            c.Save();
            c.RotateDegrees(-25, x - 8 * s, y - 12 * s);
            Outlined(c, left, Palette.Lighten(Palette.Leaf, 0.15f), 2.5f, Palette.LeafDark);
            c.Restore();
            c.Save();
            c.RotateDegrees(25, x + 8 * s, y - 14 * s);
            Outlined(c, right, Palette.Lighten(Palette.Leaf, 0.15f), 2.5f, Palette.LeafDark);
            c.Restore();
        }
    }

    private static void DrawArrow(SKCanvas c)
    {
        using var arrow = Icons.Arrow(64, 64, 92);
        using var paint = Fill(Palette.WithAlpha(SKColors.White, 0.78f));
        c.DrawPath(arrow, paint);
        using var edge = Stroke(Palette.WithAlpha(Palette.Hex(0xDDE3F0), 0.5f), 2f);
        c.DrawPath(arrow, edge);
    }

    private static void DrawBoardLock(SKCanvas c)
    {
        using var bay = Fill(Palette.WithAlpha(Palette.Hex(0x3A4260), 0.35f));
        c.DrawRoundRect(new SKRect(10, 10, 118, 118), 14, 14, bay);
        using var line = Stroke(Palette.WithAlpha(Palette.Yellow, 0.95f), 6f);
        // Dashes of 18 px with 10 px gaps. The line's 6 px width puts its outer edge at 11, just
        // inside the darker bay that starts at 10.
        line.PathEffect = SKPathEffect.CreateDash([18f, 10f], 0);
        c.DrawRoundRect(new SKRect(14, 14, 114, 114), 12, 12, line);
        WithShadow(c, () => Icons.Padlock(c, 64, 60, 64, Palette.Yellow), dy: 3f, sigma: 2f);
    }

    private static void DrawBoardSleep(SKCanvas c)
    {
        using var tile = RoundRect(10, 10, 108, 108, 18);
        using var paint = Linear(P(0, 10), P(0, 118), Palette.WithAlpha(Palette.Hex(0x5A4FCF), 0.8f), Palette.WithAlpha(Palette.Hex(0x2E2A7A), 0.8f));
        Outlined(c, tile, paint, Palette.WithAlpha(Palette.Hex(0xB9B2FF), 0.9f), 4f);
        using var moon = Icons.Moon(60, 66, 30);
        // The blurred moon goes down first, so the sharp one on top hides its middle and leaves a
        // halo.
        using var glow = Blurred(Palette.WithAlpha(Palette.Hex(0xFFE98A), 0.7f), 7f);
        c.DrawPath(moon, glow);
        Outlined(c, moon, Palette.Hex(0xFFE37A), 3f, Palette.Hex(0xC98A1A));
        foreach (var (x, y, r) in new[] { (92f, 32f, 8f), (100f, 62f, 5f), (34f, 30f, 5f) })
        {
            using var star = Star(x, y, r, r * 0.45f, 5, -90, 1f);
            using var white = Fill(Palette.White);
            c.DrawPath(star, white);
        }
    }

    /// <summary>A round teal push button with a white chevron pointing the launch direction.</summary>
    private static void DrawEdgeButton(SKCanvas c, float degrees)
    {
        var face = Palette.Teal;
        var edge = Palette.Outline(face);
        WithShadow(c, () =>
        {
            // The lip is the same circle as the top face but 6 px lower, so only a crescent shows
            // beneath it and suggests thickness.
            using var lip = Circle(56, 60, 46);
            Outlined(c, lip, Palette.Darken(face, 0.25f), 4f, edge);
            using var top = Circle(56, 54, 46);
            using var paint = Linear(P(0, 8), P(0, 100), Palette.Lighten(face, 0.3f), face);
            Outlined(c, top, paint, edge, 4f);
        }, dy: 4f, sigma: 2.5f);
        using var glossArea = Circle(56, 54, 42);
        Gloss(c, glossArea, new SKRect(22, 12, 90, 46), 0.4f);
        using var chevron = Icons.Chevron(58, 54, 52);
        using var shadowPaint = Fill(Palette.WithAlpha(edge, 0.6f));
        c.Save();
        // The shift comes before the rotation, so the chevron's shadow falls 3 px down the screen
        // for each direction. In the reverse order, the shadow of the down button would move left
        // instead.
        c.Translate(0, 3);
        c.RotateDegrees(degrees, 56, 54);
        c.DrawPath(chevron, shadowPaint);
        c.Restore();
        c.Save();
        c.RotateDegrees(degrees, 56, 54);
        Outlined(c, chevron, Palette.White, 3f, Palette.Hex(0xD5F5F3));
        c.Restore();
    }

    /// <summary>
    /// Paints a ring rather than a disc: transparent out to 36 px, brightest near 50 and gone at
    /// 80. The peak lies just beyond the 46 px face radius used by DrawEdgeButton.
    /// </summary>
    private static void DrawPressedGlow(SKCanvas c)
    {
        using var glow = Radial(P(80, 80), 80,
            [Palette.WithAlpha(Palette.Hex(0xFFF6B0), 0f), Palette.WithAlpha(Palette.Hex(0xFFF6B0), 0.95f), Palette.WithAlpha(Palette.Hex(0xFFD84A), 0.5f), Palette.WithAlpha(Palette.Hex(0xFFD84A), 0f)],
            [0.45f, 0.62f, 0.78f, 1f]);
        c.DrawCircle(80, 80, 80, glow);
    }
}
