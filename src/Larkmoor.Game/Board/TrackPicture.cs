using Larkmoor.Game.Core;

namespace Larkmoor.Game.Boards;

/// <summary>
/// Which rail picture a track cell shows, so the rails join: straight where the track goes on in
/// a line, a curve where it turns. A curve is named by the two cell edges it links
/// (n top, e right, s bottom, w left).
/// </summary>
public static class TrackPicture
{
    public static string Of(IReadOnlyList<Tile> track, int index)
    {
        var cell = track[index];
        var hasBefore = index > 0;
        var hasAfter = index + 1 < track.Count;
        if (!hasBefore && !hasAfter)
        {
            return "track_h";
        }
        // An end of the track runs straight on through its one neighbour.
        var before = hasBefore ? Edge(cell, track[index - 1]) : Opposite(Edge(cell, track[index + 1]));
        var after = hasAfter ? Edge(cell, track[index + 1]) : Opposite(before);
        return Name(before, after);
    }

    private static string Name(char a, char b)
    {
        if (IsHorizontal(a) == IsHorizontal(b))
        {
            return IsHorizontal(a) ? "track_h" : "track_v";
        }
        var topOrBottom = IsHorizontal(a) ? b : a;
        var side = IsHorizontal(a) ? a : b;
        return $"track_curve_{topOrBottom}{side}";
    }

    private static bool IsHorizontal(char edge) => edge is 'e' or 'w';

    /// <summary>The edge of <paramref name="cell"/> facing <paramref name="other"/>; the larger step wins, rows on a tie.</summary>
    private static char Edge(Tile cell, Tile other)
    {
        var dx = other.width - cell.width;
        var dy = other.height - cell.height;
        if (Math.Abs(dx) > Math.Abs(dy))
        {
            return dx > 0 ? 'e' : 'w';
        }
        return dy < 0 ? 'n' : 's';
    }

    private static char Opposite(char edge) => edge switch
    {
        'n' => 's',
        's' => 'n',
        'e' => 'w',
        _ => 'e',
    };
}
