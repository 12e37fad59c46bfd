/*
 * Defines three 128 by 128 sprites: two switch glyphs built as single outlines and handed to
 * Glyph, and an icon drawn by AdPoster. The iterator only yields definitions; each path is built
 * when its draw callback runs.
 */
using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

/// <summary>The settings switches' pictures and the stand-in game's ad icon.</summary>
internal static partial class Ui
{
    public static IEnumerable<SpriteDef> Switches()
    {
        yield return new SpriteDef("icon_music", 128, 128, c => Glyph(c, MusicNote()));
        yield return new SpriteDef("icon_sound", 128, 128, c => Glyph(c, Speaker()));
        yield return new SpriteDef("ad_icon", 128, 128, AdPoster.Icon);
    }

    private static SKPath MusicNote()
    {
        var path = new SKPath();
        path.AddOval(new SKRect(18, 78, 50, 102));
        path.AddOval(new SKRect(66, 70, 98, 94));
        path.AddRect(new SKRect(40, 30, 50, 90));
        path.AddRect(new SKRect(88, 22, 98, 82));
        using var beam = SoftPolygon(3, P(40, 26), P(98, 14), P(98, 32), P(40, 44));
        path.AddPath(beam);
        // Merges the overlapping heads, stems and beam into one outline; if Skia cannot simplify
        // the path, the unmerged one is used.
        return path.Simplify() ?? path;
    }

    private static SKPath Speaker()
    {
        using var body = SoftPolygon(4, P(14, 46), P(36, 46), P(62, 22), P(62, 106), P(36, 82), P(14, 82));
        var path = new SKPath(body);
        using var wave = Stroke(Palette.White, 10);
        wave.StrokeCap = SKStrokeCap.Round;
        foreach (var r in new[] { 22f, 40f })
        {
            using var arc = new SKPath();
            // Skia's angles run clockwise from the right, so this spans 50 degrees either side of
            // the horizontal through (62, 64).
            arc.AddArc(new SKRect(62 - r, 64 - r, 62 + r, 64 + r), -50, 100);
            using var thick = new SKPath();
            // An arc is an open line, so its 10-wide stroke is turned into an outline that can be
            // merged with the body.
            wave.GetFillPath(arc, thick);
            path.AddPath(thick);
        }
        return path.Simplify() ?? path;
    }
}
