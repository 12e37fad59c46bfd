using Larkmoor.Engine;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Tells the game when the player leaves the window or minimises it and when they come back, as a
/// phone pauses and resumes an app; meanwhile the window redraws only a few times a second. Only a
/// window that has had the focus can lose it: a display without a window manager never gives
/// focus, and the game must not sit paused there.
/// </summary>
internal sealed class FocusPause(int activeFramesPerSecond)
{
    public const int PausedFramesPerSecond = 10;
    private bool hadFocus;

    public void Update(Runtime runtime)
    {
        var focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        var paused = (hadFocus && !focused) || Raylib.IsWindowMinimized();
        if (paused != runtime.IsPaused)
        {
            Raylib.SetTargetFPS(paused ? PausedFramesPerSecond : activeFramesPerSecond);
        }
        runtime.SetPaused(paused);
    }
}
