/*
 * Holds the fixed colours the art is drawn with and the arithmetic that derives further colours
 * from them. Hex unpacks a 24-bit number, Mix blends two colours channel by channel, and Outline,
 * Darken and Lighten are Mix with a fixed target. The fields are readonly values, so drawing code
 * can call in here in any order.
 */
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>The shared colour set; every family picks from here so the game reads as one style.</summary>
internal static class Palette
{
    public static readonly SKColor Red = Hex(0xF0484A);
    public static readonly SKColor Yellow = Hex(0xFFC629);
    public static readonly SKColor Green = Hex(0x45C95E);
    public static readonly SKColor Blue = Hex(0x3B8CF5);
    public static readonly SKColor Pink = Hex(0xFF6FB5);
    public static readonly SKColor Orange = Hex(0xFF8A1F);
    public static readonly SKColor Purple = Hex(0x9B5CF0);
    public static readonly SKColor Teal = Hex(0x20C4C0);
    public static readonly SKColor White = Hex(0xFFFFFF);
    public static readonly SKColor OffWhite = Hex(0xF4F6FA);
    public static readonly SKColor Cream = Hex(0xFFF3D6);
    public static readonly SKColor Brown = Hex(0x9A6238);
    public static readonly SKColor Wood = Hex(0xC98A4B);
    public static readonly SKColor Grey = Hex(0xA7B0BE);
    public static readonly SKColor DarkGrey = Hex(0x5C6577);
    public static readonly SKColor Ink = Hex(0x2B2F45);
    public static readonly SKColor Glass = Hex(0x3C5A86);
    public static readonly SKColor GlassShine = Hex(0x9FD3FF);
    public static readonly SKColor Tyre = Hex(0x2E3140);
    public static readonly SKColor Headlight = Hex(0xFFF6B8);
    public static readonly SKColor Taillight = Hex(0xE0263A);
    public static readonly SKColor Leaf = Hex(0x4DBF4E);
    public static readonly SKColor LeafDark = Hex(0x2F8F3F);
    public static readonly SKColor Grass = Hex(0x8EDB5A);
    public static readonly SKColor GrassDark = Hex(0x6CC24A);
    public static readonly SKColor Water = Hex(0x52C3F5);
    public static readonly SKColor Asphalt = Hex(0x5E6779);
    public static readonly SKColor AsphaltDark = Hex(0x555D6E);
    public static readonly SKColor Stone = Hex(0xD3D9E2);
    public static readonly SKColor Gold = Hex(0xFFD23F);
    public static readonly SKColor GoldDark = Hex(0xE39A14);
    public static readonly SKColor Sky = Hex(0x7FD3FF);
    public static readonly SKColor Shadow = new(0x1A, 0x1E, 0x33, 0x55);

    /// <summary>
    /// The byte casts keep the low eight bits of each shift, so 0xF0484A splits into F0, 48 and 4A.
    /// Bits above the lowest 24 are dropped, so opacity has to come in through alpha.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Outline colour for a fill: same hue, much darker, slightly more saturated.</summary>
    public static SKColor Outline(SKColor c) => Darken(c, 0.45f);

    /// <summary>
    /// The target is a dark navy rather than black, which keeps deep shades tinted. It is opaque,
    /// so darkening a translucent colour also raises its alpha.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, Hex(0x1B1533), amount);

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>
    /// Replaces the colour's alpha instead of scaling it. The clamp catches values outside 0 to 1,
    /// and the cast truncates, so 0.5 gives 127.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>
    /// Expects t from 0 (all a) to 1 (all b); it isn't clamped. Fractions are cut off: red 255
    /// mixed 0.45 towards 27 is 152.4, stored as 152.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
