using System.Text;

namespace Larkmoor.Game.Tutorials;

/// <summary>Breaks a dialogue line into lines that fit a label's width, at the spaces.</summary>
public static class LineBreaker
{
    /// <summary>The game font's average letter width, as a share of its size.</summary>
    private const float LetterWidth = 0.5f;

    public static string Break(string text, float width, float fontSize)
    {
        var perLine = Math.Max(8, (int)(width / (fontSize * LetterWidth)));
        var result = new StringBuilder(text.Length + 4);
        var lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > perLine)
            {
                result.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                result.Append(' ');
                lineLength++;
            }
            result.Append(word);
            lineLength += word.Length;
        }
        return result.ToString();
    }
}
