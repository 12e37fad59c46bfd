using System.Globalization;
using System.Text;

namespace Larkmoor.ArtGen;

/// <summary>
/// Writes the advance width of every character the game can draw, in line heights. The game lays
/// out text with this table, so layout needs no display.
/// </summary>
internal static class FontMetricsFile
{
    public static void Write(string family, IReadOnlyList<FontCharacter> characters, string path)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"font\": \"").Append(family).Append("\",\n  \"codepoints\": [");
        AppendRows(text, characters, c => c.Codepoint.ToString(CultureInfo.InvariantCulture));
        text.Append("\n  ],\n  \"advances\": [");
        AppendRows(text, characters, c => c.Advance.ToString("0.#####", CultureInfo.InvariantCulture));
        text.Append("\n  ]\n}\n");
        File.WriteAllText(path, text.ToString());
    }

    private static void AppendRows(StringBuilder text, IReadOnlyList<FontCharacter> characters, Func<FontCharacter, string> value)
    {
        for (var i = 0; i < characters.Count; i++)
        {
            text.Append(i == 0 ? "\n    " : i % 8 == 0 ? ",\n    " : ", ").Append(value(characters[i]));
        }
    }
}
