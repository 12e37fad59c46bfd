/*
 * Gives each track cell a picture id by finding which two of its sides the track passes through.
 * Pieces walks the track, Side turns each neighbour into a letter, and Piece maps the pair to an
 * id.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Source;

/// <summary>Chooses the picture of each track cell from the cells before and after it.</summary>
public static class TrackPieces
{
    public const int Horizontal = 3010;
    public const int Vertical = 3011;
    public const int RightDown = 3012;
    public const int LeftDown = 3013;
    public const int RightUp = 3014;
    public const int LeftUp = 3015;

    /// <summary>Piece ids in track order; the two ends run straight on past their neighbour.</summary>
    public static int[] Pieces(IReadOnlyList<Tile> track)
    {
        var pieces = new int[track.Count];
        for (var i = 0; i < track.Count; i++)
        {
            var here = track[i];
            // An end has one neighbour, so the other is mirrored through it: an end at (3,2) next
            // to (4,2) gets (2,2) and becomes Horizontal. A track that is not empty therefore
            // needs two cells.
            var before = i > 0 ? track[i - 1] : Mirror(here, track[i + 1]);
            var after = i < track.Count - 1 ? track[i + 1] : Mirror(here, track[i - 1]);
            pieces[i] = Piece(Side(here, before), Side(here, after));
        }
        return pieces;
    }

    private static Tile Mirror(Tile here, Tile other) =>
        new(2 * here.width - other.width, 2 * here.height - other.height);

    private static char Side(Tile here, Tile other) =>
        (other.width - here.width, other.height - here.height) switch
        {
            (1, 0) => 'R',
            (-1, 0) => 'L',
            (0, -1) => 'U',
            _ => 'D',
        };

    private static int Piece(char a, char b)
    {
        // Sorting makes the driving direction irrelevant: 'R','L' and 'L','R' both give "LR".
        var sides = string.Concat(new[] { a, b }.Order());
        return sides switch
        {
            "LR" => Horizontal,
            "DU" => Vertical,
            "DR" => RightDown,
            "DL" => LeftDown,
            "RU" => RightUp,
            _ => LeftUp,
        };
    }
}
