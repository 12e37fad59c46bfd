/*
 * Takes the editor's size range from LevelValidator, so a grid accepted here also passes the level
 * check on its sides.
 */
using System.Globalization;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>The grid sizes the editor builds: those the level reader accepts.</summary>
public static class EditorLimits
{
    public const int MinSide = LevelValidator.MinimumSize;
    public const int MaxSide = LevelValidator.MaximumSize;

    /// <summary>
    /// Both sides must pass; 2 × 5 is refused, and the message gives both numbers.
    /// </summary>
    public static bool SizeFits(int width, int height, out string problem)
    {
        if (LevelValidator.IsSoundSide(width) && LevelValidator.IsSoundSide(height))
        {
            problem = "";
            return true;
        }
        problem = string.Create(CultureInfo.InvariantCulture,
            $"Width and height must be from {MinSide} to {MaxSide} (got {width} × {height}).");
        return false;
    }
}
