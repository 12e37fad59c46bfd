using System.Globalization;

namespace Larkmoor.Desktop;

/// <summary>
/// Window keys pressed at given frames ("F11@10,M@20"), so a run can show what a key does
/// without anyone at the keyboard.
/// </summary>
internal sealed class ScriptedKeys
{
    public static readonly ScriptedKeys None = new([]);
    private readonly (int Frame, WindowKey Key)[] presses;

    private ScriptedKeys((int Frame, WindowKey Key)[] presses)
    {
        this.presses = presses;
    }

    public bool IsEmpty => presses.Length == 0;

    public static bool TryParse(string? text, out ScriptedKeys keys)
    {
        keys = None;
        if (string.IsNullOrWhiteSpace(text))
        {
            return text is null;
        }
        var list = new List<(int, WindowKey)>();
        foreach (var item in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var parts = item.Split('@');
            if (parts.Length != 2
                || !Enum.TryParse<WindowKey>(parts[0], ignoreCase: false, out var key)
                || !Enum.IsDefined(key)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            {
                return false;
            }
            list.Add((frame, key));
        }
        keys = new ScriptedKeys([.. list.OrderBy(p => p.Item1)]);
        return true;
    }

    /// <summary>Whether <paramref name="key"/> is pressed on <paramref name="frame"/>.</summary>
    public bool Pressed(int frame, WindowKey key)
    {
        foreach (var press in presses)
        {
            if (press.Frame == frame && press.Key == key)
            {
                return true;
            }
        }
        return false;
    }
}
