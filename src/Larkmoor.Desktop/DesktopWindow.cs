using System.Globalization;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The window's place on the desktop: its first size, the size and full-screen switch remembered
/// from the last launch, F11 and Alt+Enter, and the icon. Sizes are in screen pixels, which on a
/// scaled display are more than raylib's screen units.
/// </summary>
internal sealed class DesktopWindow
{
    private readonly Log log;
    private ScreenRect windowed;
    private bool fullscreen;
    private ScreenRect logged;
    private bool loggedFullscreen;

    private DesktopWindow(Log log)
    {
        this.log = log;
    }

    /// <summary>Opens the window hidden, so it shows up only once it has its place.</summary>
    public static bool Init(string title)
    {
        // No multisampling: the frame is drawn straight into the window, where a software rasterizer pays
        // for every sample, and sprites and glyphs bring their own soft edges.
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow
            | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowPlacement.MinWidth, WindowPlacement.MinHeight, title);
        return Raylib.IsWindowReady();
    }

    /// <summary>Sizes, places and shows the window: where it was last time if that still fits a monitor, else the first size.</summary>
    public static DesktopWindow Show(Settings settings, Log log, bool forceFullscreen, string iconPath)
    {
        var window = new DesktopWindow(log);
        var scale = Scale;
        var monitors = Monitors();
        var remembered = WindowSettings.Remembered(settings);
        var restore = remembered is { } r && WindowPlacement.StillFits(r, monitors, scale);
        var current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Count - 1);
        window.windowed = restore ? remembered!.Value : WindowPlacement.First(WorkArea.Of(monitors[current]), scale);
        Raylib.SetWindowMinSize((int)MathF.Ceiling(WindowPlacement.MinWidth * scale), (int)MathF.Ceiling(WindowPlacement.MinHeight * scale));
        Raylib.SetWindowSize(window.windowed.Width, window.windowed.Height);
        Raylib.SetWindowPosition(window.windowed.X, window.windowed.Y);
        SetIcon(iconPath, log);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (forceFullscreen || (restore && WindowSettings.WasFullscreen(settings)))
        {
            window.ToggleFullscreen();
        }
        return window;
    }

    /// <summary>Answers the full-screen keys and keeps track of the windowed place; once a frame.</summary>
    public void Update(int frame, ScriptedKeys scripted)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))
            || scripted.Pressed(frame, WindowKey.F11) || scripted.Pressed(frame, WindowKey.AltEnter))
        {
            ToggleFullscreen();
        }
        var now = Current();
        if (!fullscreen && !Raylib.IsWindowMinimized())
        {
            windowed = now;
        }
        if (now != logged || fullscreen != loggedFullscreen)
        {
            logged = now;
            loggedFullscreen = fullscreen;
            log.Debug(string.Create(CultureInfo.InvariantCulture,
                $"Window {now.Width}x{now.Height} at {now.X},{now.Y}{(fullscreen ? ", full screen" : "")}"));
        }
    }

    /// <summary>Stores where the window was, so the next launch opens there.</summary>
    public void Remember(Settings settings) => WindowSettings.Remember(settings, windowed, fullscreen);

    private void ToggleFullscreen()
    {
        // Borderless full screen: no video mode change, so switching is quick and the desktop keeps its resolution.
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
    }

    private static float Scale => MathF.Max(Raylib.GetWindowScaleDPI().X, 1f);

    private static ScreenRect Current()
    {
        var position = Raylib.GetWindowPosition();
        var scale = Scale;
        return new ScreenRect((int)position.X, (int)position.Y,
            (int)MathF.Round(Raylib.GetScreenWidth() * scale), (int)MathF.Round(Raylib.GetScreenHeight() * scale));
    }

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        if (monitors.Count == 0)
        {
            monitors.Add(new ScreenRect(0, 0, WindowPlacement.MinWidth, WindowPlacement.MinHeight));
        }
        return monitors;
    }

    private static void SetIcon(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Debug("Window: no icon at " + path);
            return;
        }
        var image = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
