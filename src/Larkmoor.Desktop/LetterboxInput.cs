/*
 * Polls raylib once per Feed call and forwards what changed to the engine's PointerInput, with
 * positions converted from window pixels to canvas units by the given Letterbox. A move goes out
 * before a press, release or scroll, so those act at an up-to-date position.
 */
using System.Numerics;
using Larkmoor.Engine.Input;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>Turns the window's mouse, wheel and Escape key into the engine's pointer and back input.</summary>
internal sealed class LetterboxInput
{
    /// <summary>
    /// NaN equals nothing, itself included, so the first Feed reports a move wherever the mouse is.
    /// </summary>
    private Vector2 lastMouse = new(float.NaN, float.NaN);

    public void Feed(PointerInput input, Letterbox letterbox)
    {
        var mouse = Raylib.GetMousePosition();
        var canvas = letterbox.WindowToCanvas(mouse);
        if (mouse != lastMouse)
        {
            lastMouse = mouse;
            input.PointerMove(canvas);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(canvas);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(canvas);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Scroll(canvas, wheel);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.Back();
        }
    }
}
