/*
 * Splits tagged text in one pass into plain characters and a parallel list of colours, with a
 * stack holding the colours of the open tags. For example, "a<color=#FF0000>b</color>" gives "ab"
 * with the colours null and red. TextLabel caches the result and compares Source by reference to
 * see whether its text was replaced.
 */
using System.Text;

namespace Larkmoor.Engine.Drawing;

/// <summary>
/// The colour tags of a rich-text label ("&lt;color=#RRGGBB&gt;…&lt;/color&gt;", nestable): the text to
/// draw without them, and the colour each drawn character takes (null keeps the label's own).
/// Other tags and unmatched brackets stay as written.
/// </summary>
public sealed class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    private RichText(string source, string plain, Color?[] colors)
    {
        Source = source;
        Plain = plain;
        Colors = colors;
    }

    public string Source { get; }

    public string Plain { get; }

    public IReadOnlyList<Color?> Colors { get; }

    public static RichText Parse(string text)
    {
        var plain = new StringBuilder(text.Length);
        var colors = new List<Color?>(text.Length);
        var stack = new Stack<Color>();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryOpen(text, i, out var color, out var end))
            {
                stack.Push(color);
                i = end;
                continue;
            }
            // A closing tag counts only while a colour is open; otherwise its characters fall
            // through and are drawn.
            if (text[i] == '<' && stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
            {
                stack.Pop();
                i += Close.Length;
                continue;
            }
            // Text and colour are appended together, which keeps Colors indexed by position in
            // Plain, not in Source.
            plain.Append(text[i]);
            colors.Add(stack.Count > 0 ? stack.Peek() : null);
            i++;
        }
        return new RichText(text, plain.ToString(), [.. colors]);
    }

    /// <summary>
    /// On success, end is the index just past the '&gt;'. On failure the caller draws the '&lt;' as
    /// text and moves on by one character.
    /// </summary>
    private static bool TryOpen(string text, int at, out Color color, out int end)
    {
        color = default;
        end = at;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0)
        {
            return false;
        }
        var close = text.IndexOf('>', at + Open.Length);
        if (close < 0)
        {
            return false;
        }
        var value = text[(at + Open.Length)..close].Trim('"');
        // TryFromHex also accepts bare digits, so the '#' is required here. Quotes around the
        // value were trimmed above.
        if (!value.StartsWith('#') || !Color.TryFromHex(value, out color))
        {
            return false;
        }
        end = close + 1;
        return true;
    }
}
