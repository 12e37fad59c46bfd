using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI;

/// <summary>A button that shows the chosen option and opens a list of all options to choose from.</summary>
public sealed class Dropdown : Component
{
    public TextLabel? caption;
    public GameObject? list;
    public readonly List<string> options = [];

    public int Value { get; private set; }

    public bool IsOpen => list is { ActiveSelf: true };

    /// <summary>Told the index a player chose.</summary>
    public event Action<int>? ValueChanged;

    public void Toggle() => list?.SetActive(!IsOpen);

    /// <summary>The player's choice: shown, told to the listeners, and the list closes.</summary>
    public void Choose(int index)
    {
        SetValueWithoutNotify(index);
        list?.SetActive(false);
        ValueChanged?.Invoke(Value);
    }

    public void SetValueWithoutNotify(int index)
    {
        Value = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        if (caption is not null && options.Count > 0)
        {
            caption.Text = options[Value];
        }
    }
}
