using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop;

/// <summary>The window's size, position and full-screen switch, kept in the stored settings between launches.</summary>
internal static class WindowSettings
{
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";
    public const string Fullscreen = "WindowFullscreen";

    /// <summary>The windowed rectangle last used, or null before the first launch ended.</summary>
    public static ScreenRect? Remembered(Settings settings) =>
        settings.HasKey(Width) && settings.HasKey(Height)
            ? new ScreenRect(settings.GetInt(X), settings.GetInt(Y), settings.GetInt(Width), settings.GetInt(Height))
            : null;

    public static bool WasFullscreen(Settings settings) => settings.GetInt(Fullscreen) == 1;

    public static void Remember(Settings settings, ScreenRect windowed, bool fullscreen)
    {
        settings.SetInt(X, windowed.X);
        settings.SetInt(Y, windowed.Y);
        settings.SetInt(Width, windowed.Width);
        settings.SetInt(Height, windowed.Height);
        settings.SetInt(Fullscreen, fullscreen ? 1 : 0);
    }
}
