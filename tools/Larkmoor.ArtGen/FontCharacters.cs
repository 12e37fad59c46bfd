using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>One character of the game's font tables: a glyph of the font, or a blank.</summary>
/// <param name="Advance">In line heights.</param>
/// <param name="Blank">True for a space or an invisible mark, which the atlas holds no picture of.</param>
internal readonly record struct FontCharacter(int Codepoint, float Advance, bool Blank);

/// <summary>
/// The characters the game can draw: every one the font has a glyph for, and the General
/// Punctuation block's spaces and invisible marks, which need none. Control characters are left
/// out; whatever else the font lacks is drawn as '?'.
/// </summary>
internal static class FontCharacters
{
    private static readonly Dictionary<int, float> SpaceEms = new()
    {
        [0x2000] = 0.5f, // en quad
        [0x2001] = 1f, // em quad
        [0x2002] = 0.5f, // en space
        [0x2003] = 1f, // em space
        [0x2004] = 1f / 3f,
        [0x2005] = 0.25f,
        [0x2006] = 1f / 6f,
        [0x2009] = 0.2f, // thin space
        [0x200A] = 0.1f, // hair space
        [0x202F] = 0.2f, // narrow no-break space
        [0x205F] = 4f / 18f, // medium mathematical space
    };

    public static List<FontCharacter> Of(SKTypeface typeface)
    {
        var tables = new FontTables(typeface);
        var characters = new List<FontCharacter>();
        for (var c = 32; c <= char.MaxValue; c++)
        {
            if (c is >= 0x7F and <= 0x9F || char.IsSurrogate((char)c))
            {
                continue;
            }
            if (typeface.GetGlyph(c) != 0)
            {
                characters.Add(new FontCharacter(c, tables.Advance(c), Blank: c == ' ' || c == 0xA0));
            }
            else if (BlankAdvance(c, tables) is { } advance)
            {
                characters.Add(new FontCharacter(c, advance, Blank: true));
            }
        }
        return characters;
    }

    private static float? BlankAdvance(int c, FontTables tables)
    {
        if (SpaceEms.TryGetValue(c, out var ems))
        {
            return ems * tables.Em;
        }
        // The figure and punctuation spaces are as wide as a digit and a full stop.
        if (c is 0x2007 or 0x2008)
        {
            return tables.Advance(c == 0x2007 ? '0' : '.');
        }
        var invisible = c is 0xAD or (>= 0x200B and <= 0x200F) or (>= 0x2028 and <= 0x202E) or (>= 0x2060 and <= 0x206F);
        return invisible ? 0f : null;
    }
}
