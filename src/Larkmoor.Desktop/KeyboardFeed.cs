/*
 * Polls raylib's keyboard state on each Feed call and passes it to a KeyboardInput, typed text
 * first and edit keys after it, so text and a key from the same frame arrive in that fixed order.
 */
using System.Text;
using Larkmoor.Engine.Input;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>Turns the window's typed characters, Backspace, Enter, Tab, paste, undo and redo into engine keys.</summary>
internal sealed class KeyboardFeed
{
    private readonly StringBuilder typed = new();

    public void Feed(KeyboardInput keyboard)
    {
        // raylib queues typed characters and returns 0 once the queue is empty, so several
        // characters from one frame are taken together.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // A code point above U+FFFF needs two chars: U+1F600 is appended as a surrogate pair.
            typed.Append(char.ConvertFromUtf32(c));
        }
        if (typed.Length > 0)
        {
            keyboard.Type(typed.ToString());
            typed.Clear();
        }
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            keyboard.Press(EditKey.Backspace);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            keyboard.Press(EditKey.Enter);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            keyboard.Press(EditKey.Tab);
        }
        if (!control)
        {
            return;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Z))
        {
            keyboard.Press(EditKey.Undo);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Y))
        {
            keyboard.Press(EditKey.Redo);
        }
        // Pasted text takes the same path as typed text; a null or empty clipboard fails the
        // pattern and sends nothing.
        if (Raylib.IsKeyPressed(KeyboardKey.V) && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
        {
            keyboard.Type(pasted);
        }
    }
}
