using SkiaSharp;
using static Larkmoor.ArtGen.Shapes;

namespace Larkmoor.ArtGen;

internal static partial class AdPoster
{
    /// <summary>The game's app icon for the banner: an apple in a glossy bubble on a rounded sunset tile.</summary>
    public static void Icon(SKCanvas c)
    {
        using var tile = RoundRect(6, 6, 116, 116, 28);
        using var sky = Linear(P(0, 6), P(0, 122), Palette.Hex(0xFFB3D9), Palette.Hex(0xFF6FB5), Palette.Hex(0xB05CE0));
        WithShadow(c, () => Outlined(c, tile, sky, Palette.Hex(0x7A2E7A), 4f), dy: 3f, sigma: 2f);
        using var hill = new SKPath();
        hill.MoveTo(6, 100);
        hill.QuadTo(50, 78, 122, 96);
        hill.LineTo(122, 122);
        hill.LineTo(6, 122);
        hill.Close();
        c.Save();
        c.ClipPath(tile, antialias: true);
        using var grass = Fill(Palette.Hex(0x6BCB5A));
        c.DrawPath(hill, grass);
        c.Restore();
        Bubble(c, 64, 60, 38, Fruit.Apple);
    }
}
