using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>The game's shipped font, so drawn text in the art matches the in-game text.</summary>
internal static class Fonts
{
    private static SKTypeface? fredoka;

    public static SKTypeface Fredoka => fredoka ?? throw new InvalidOperationException("Font not loaded.");

    public static void Load(string ttfPath)
    {
        fredoka = SKTypeface.FromFile(ttfPath) ?? throw new FileNotFoundException("Font missing or unreadable.", ttfPath);
    }
}
