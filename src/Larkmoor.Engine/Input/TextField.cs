using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Input;

/// <summary>
/// A one-line text input: a tap focuses it, typing and backspace edit its end, Enter or Tab or a
/// press elsewhere leaves it. The label shows the text with a blinking caret while focused. What is
/// typed (a key or a pasted text) goes in whole or not at all, so a refused value never leaves half of itself.
/// </summary>
public sealed class TextField : Component, IPointerHandler, IDeselectHandler
{
    private const double BlinkSeconds = 0.5;
    private string text = "";
    private string shownWithCaret = "|";
    private bool caretShown;

    public TextLabel? Label { get; set; }

    /// <summary>Accepts only the digits 0 to 9 (and a leading minus when <see cref="AllowMinus"/>).</summary>
    public bool DigitsOnly { get; set; }

    public bool AllowMinus { get; set; }

    public int MaxLength { get; set; } = 32;

    public bool IsFocused => Runtime.Keyboard.Focused == this;

    /// <summary>Told the new text after every edit, as the field's value-change event.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Told what was typed when the field could not take all of it; the text is left as it was.</summary>
    public event Action<string>? Refused;

    public string Text
    {
        get => text;
        set
        {
            var accepted = Filter(value, "");
            if (accepted == text)
            {
                return;
            }
            text = accepted;
            Refresh();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.IsOverTarget)
        {
            Runtime.Keyboard.Focus(this);
        }
    }

    public void OnDeselect()
    {
        if (IsFocused)
        {
            Runtime.Keyboard.Focus(null);
        }
    }

    internal void Insert(string typed)
    {
        var next = Filter(typed, text);
        if (next.Length - text.Length < typed.Length)
        {
            Refused?.Invoke(typed);
            return;
        }
        if (next != text)
        {
            Edit(next);
        }
    }

    internal void OnKey(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when text.Length > 0:
                Edit(text[..^1]);
                break;
            case EditKey.Enter or EditKey.Tab:
                Runtime.Keyboard.Focus(null);
                break;
        }
    }

    internal void OnFocusChanged(bool focused)
    {
        caretShown = focused;
        Refresh();
    }

    protected override void Start() => Refresh();

    protected internal override void Update()
    {
        if (!IsFocused || Label is null)
        {
            return;
        }
        var show = (long)(Runtime.Clock.RealTime / BlinkSeconds) % 2 == 0;
        if (show != caretShown)
        {
            caretShown = show;
            Label.Text = show ? shownWithCaret : text;
        }
    }

    protected override void OnDestroy()
    {
        if (IsFocused)
        {
            Runtime.Keyboard.Focus(null);
        }
    }

    private void Edit(string next)
    {
        text = next;
        caretShown = IsFocused;
        Refresh();
        ValueChanged?.Invoke(text);
    }

    /// <summary>Appends what the field accepts of <paramref name="typed"/> to <paramref name="start"/>.</summary>
    private string Filter(string typed, string start)
    {
        var result = new System.Text.StringBuilder(start);
        foreach (var c in typed)
        {
            if (result.Length >= MaxLength)
            {
                break;
            }
            var digit = c is >= '0' and <= '9';
            var minus = c == '-' && AllowMinus && result.Length == 0;
            if (char.IsControl(c) || (DigitsOnly && !digit && !minus))
            {
                continue;
            }
            result.Append(c);
        }
        return result.ToString();
    }

    private void Refresh()
    {
        shownWithCaret = text + "|";
        if (Label is not null)
        {
            Label.Text = caretShown && IsFocused ? shownWithCaret : text;
        }
    }
}
