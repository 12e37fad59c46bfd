/*
 * Pairs a name with a text or a number; the constructor used sets IsNumber, which tells readers
 * which of the two values to take.
 */
using System.Globalization;

namespace Larkmoor.Game.Analytics;

/// <summary>A named event value: a text or a 64-bit integer.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <summary>
    /// An int argument widens to long and lands here.
    /// </summary>
    public EventParameter(string name, long number)
    {
        Name = name;
        Number = number;
        IsNumber = true;
    }

    public string Name { get; }

    public string? Text { get; }

    public long Number { get; }

    public bool IsNumber { get; }

    public override string ToString() => Name + "=" + (IsNumber ? Number.ToString(CultureInfo.InvariantCulture) : Text);
}
