using System.Text;

namespace Larkmoor.Game.UI;

/// <summary>Breaks a text into lines at spaces, for labels that show several lines but do not wrap.</summary>
public static class LineBreaks
{
    public static string Wrap(string text, int lineLength)
    {
        var lines = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > lineLength)
            {
                lines.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                lines.Append(' ');
                line++;
            }
            lines.Append(word);
            line += word.Length;
        }
        return lines.ToString();
    }
}
