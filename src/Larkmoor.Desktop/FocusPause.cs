using Larkmoor.Engine;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Tells the game when the player leaves the window and comes back, as a phone pauses and resumes
/// an app. Only a window that has had the focus can lose it: a display without a window manager
/// never gives focus, and the game must not sit paused there.
/// </summary>
internal sealed class FocusPause
{
    private bool hadFocus;

    public void Update(Runtime runtime)
    {
        var focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        runtime.SetPaused(hadFocus && !focused);
    }
}
