/*
 * Holds the colours and kinds that make one painted map tile look like a season, as plain data
 * with no drawing of its own. MapBackground reads the colours directly and passes Trees to
 * MapTrees, where it picks both the trees and the scattered things, and Ponds to MapWater. Scatter
 * needs at least one colour, because a random entry is taken from it, while a null Blade means no
 * grass is drawn.
 */
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>How the map's park looks in one season of its areas: the ground, what grows on it and what stands in it.</summary>
internal sealed record MapTheme(string Name, SKColor Ground, SKColor Stripe, SKColor[] Scatter, SKColor? Blade, MapTheme.Growth Trees, MapTheme.Water Ponds)
{
    /// <summary>The round bushes along the side road.</summary>
    public SKColor Hedge { get; init; } = Palette.Hex(0x3FA34A);

    public SKColor HedgeEdge { get; init; } = Palette.Hex(0x22663A);

    public enum Growth
    {
        Leafy,
        Autumn,
        Pine,
        Palm,
        Blossom,
    }

    public enum Water
    {
        Pond,
        Ice,
        Pool,
    }

    /// <summary>
    /// Sets no hedge colours, so it shows the defaults above. Static fields are set in the order
    /// written, so Areas must stay below the themes it lists or it would hold nulls.
    /// </summary>
    public static readonly MapTheme Park = new("park", Palette.Hex(0x93DA60), Palette.Hex(0xA5E273),
        [Palette.White, Palette.Pink, Palette.Hex(0xFFE35A), Palette.Hex(0xB38CFF)], Palette.Hex(0x6CC24A), Growth.Leafy, Water.Pond);

    public static readonly MapTheme Autumn = new("autumn", Palette.Hex(0xB3CC5C), Palette.Hex(0xC2D66F),
        [Palette.Hex(0xE8772E), Palette.Hex(0xF2A33A), Palette.Hex(0xD9462E), Palette.Hex(0xF5C542)], Palette.Hex(0x93B04A), Growth.Autumn, Water.Pond)
    {
        Hedge = Palette.Hex(0xD9822B),
        HedgeEdge = Palette.Hex(0x8A4A1C),
    };

    public static readonly MapTheme Winter = new("winter", Palette.Hex(0xE6F0F8), Palette.Hex(0xF4F9FD),
        [Palette.White, Palette.Hex(0xCFE3F2), Palette.Hex(0xB9D6EE)], null, Growth.Pine, Water.Ice)
    {
        Hedge = Palette.Hex(0x3E8F63),
        HedgeEdge = Palette.Hex(0x1F5A3C),
    };

    public static readonly MapTheme Seaside = new("seaside", Palette.Hex(0xF3DA9C), Palette.Hex(0xF8E6B8),
        [Palette.Hex(0xFF9E80), Palette.Hex(0xFFC8A8), Palette.White, Palette.Hex(0xF7B733)], null, Growth.Palm, Water.Pool)
    {
        Hedge = Palette.Hex(0x5DBB63),
        HedgeEdge = Palette.Hex(0x2E7A3E),
    };

    /// <summary>
    /// The Name is "blossom" although the field is Spring, so a lookup by name has to use that
    /// word.
    /// </summary>
    public static readonly MapTheme Spring = new("blossom", Palette.Hex(0x9BDB6A), Palette.Hex(0xACE27F),
        [Palette.Hex(0xFFC4DD), Palette.Hex(0xF7A6C9), Palette.White, Palette.Hex(0xFFE35A)], Palette.Hex(0x74C552), Growth.Blossom, Water.Pond)
    {
        Hedge = Palette.Hex(0xF28DB8),
        HedgeEdge = Palette.Hex(0xA8426F),
    };

    /// <summary>The themes of the areas after the first eight, which keep the park.</summary>
    public static readonly MapTheme[] Areas = [Autumn, Winter, Seaside, Spring];
}
