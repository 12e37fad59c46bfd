using System.Text;

namespace Larkmoor.Engine.Input;

/// <summary>Keys that edit text or run an editing command, named apart from any window library.</summary>
public enum EditKey
{
    Backspace,
    Enter,
    Tab,
    Undo,
    Redo,
}

/// <summary>
/// Typed text and editing keys. Hosts queue them at any time; each frame they go to the focused
/// text field, and the keys of the frame can be read for shortcuts.
/// </summary>
public sealed class KeyboardInput
{
    // Text and keys keep the order they came in: a backspace typed after a letter removes that letter.
    private readonly Queue<(string? Text, EditKey Key)> pending = new();
    private readonly List<EditKey> keysThisFrame = [];

    /// <summary>The field that receives typing, or null.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>Typed characters (or a pasted text); control characters are dropped.</summary>
    public void Type(string text)
    {
        var printable = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                printable.Append(c);
            }
        }
        if (printable.Length > 0)
        {
            pending.Enqueue((printable.ToString(), default));
        }
    }

    public void Press(EditKey key) => pending.Enqueue((null, key));

    public bool WasPressed(EditKey key) => keysThisFrame.Contains(key);

    public void Focus(TextField? field)
    {
        if (Focused == field)
        {
            return;
        }
        var previous = Focused;
        Focused = field;
        previous?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    internal void Dispatch()
    {
        if (Focused is { IsDestroyed: true } || Focused is { GameObject.ActiveInHierarchy: false })
        {
            Focus(null);
        }
        keysThisFrame.Clear();
        while (pending.TryDequeue(out var input))
        {
            if (input.Text is { } text)
            {
                Focused?.Insert(text);
                continue;
            }
            keysThisFrame.Add(input.Key);
            Focused?.OnKey(input.Key);
        }
    }
}
