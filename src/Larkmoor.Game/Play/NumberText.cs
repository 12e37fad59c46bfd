using System.Globalization;
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Game.Play;

/// <summary>
/// Shows whole numbers on labels without building a new string each frame: the texts of small
/// numbers are made once per process, and a label is only touched when its text changes.
/// </summary>
public static class NumberText
{
    private const int CachedCount = 50_000;
    private static readonly string?[] Texts = new string?[CachedCount];

    /// <summary>
    /// Makes every cached text now, so a score counting up through numbers never shown before does
    /// not allocate in the frames it counts (a few milliseconds, once per process).
    /// </summary>
    public static void Prepare()
    {
        // Filled from the bottom up, so the last text tells whether the rest are there.
        if (Texts[CachedCount - 1] is not null)
        {
            return;
        }
        for (var i = 0; i < CachedCount; i++)
        {
            Texts[i] ??= i.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static string Of(long value)
    {
        if (value is < 0 or >= CachedCount)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    public static void Show(TextLabel label, long value)
    {
        var text = Of(value);
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
