using System.Globalization;

namespace Larkmoor.Game.Editor;

/// <summary>The grid sizes the editor builds: those the level reader accepts.</summary>
public static class EditorLimits
{
    public const int MinSide = 3;
    public const int MaxSide = 20;

    public static bool SizeFits(int width, int height, out string problem)
    {
        if (width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide)
        {
            problem = "";
            return true;
        }
        problem = string.Create(CultureInfo.InvariantCulture,
            $"Width and height must be from {MinSide} to {MaxSide} (got {width} × {height}).");
        return false;
    }
}
