using CsCheck;

namespace Larkmoor.Game.Tests.Properties;

/// <summary>Inputs for the readers: any text or bytes, and sound files with a few edits of the kind a cut or a bad disk makes.</summary>
internal static class Fuzz
{
    /// <summary>Numbers a field may be edited to: small, edge-of-range and far out of range.</summary>
    public static readonly Gen<string> Numbers = Gen.OneOf(
        Gen.Int.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Long.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        Gen.OneOf("0", "-1", "2147483647", "-2147483648", "2147483648", "1e308", "1e400", "-0", "1.5", "\"7\"", "null", "[]", "{}", "true"));

    /// <summary>The text with one edit: cut short, a stretch dropped, something put in, or a number changed.</summary>
    public static Gen<string> Edited(string text) =>
        Gen.Select(Gen.Int[0, text.Length], Gen.Int[0, 3], Gen.String[0, 12], Numbers, Gen.Int[1, 40], (at, kind, insert, number, span) => kind switch
        {
            0 => text[..at],
            1 => text.Remove(at, Math.Min(span, text.Length - at)),
            2 => text.Insert(at, insert),
            _ => ReplaceNumberAfter(text, at, number),
        });

    /// <summary>The bytes with a few of them changed or the end cut off.</summary>
    public static Gen<byte[]> Edited(byte[] bytes) =>
        Gen.Select(Gen.Int[0, bytes.Length], Gen.Int[0, bytes.Length - 1].Array[0, 4], Gen.Byte, Gen.Bool, (cut, flips, value, shorten) =>
        {
            var edited = bytes.ToArray();
            foreach (var i in flips)
            {
                edited[i] ^= value == 0 ? (byte)1 : value;
            }
            return shorten ? edited[..cut] : edited;
        });

    public static readonly Gen<string> AnyText = Gen.OneOf(Gen.String[0, 300], Gen.Char.Array[0, 300].Select(c => new string(c)));

    public static readonly Gen<byte[]> AnyBytes = Gen.Byte.Array[0, 400];

    private static string ReplaceNumberAfter(string text, int at, string number)
    {
        var start = text.IndexOfAny("-0123456789".ToCharArray(), Math.Min(at, text.Length));
        if (start < 0)
        {
            return text;
        }
        var end = start + 1;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '+' or '-'))
        {
            end++;
        }
        return text[..start] + number + text[end..];
    }
}
