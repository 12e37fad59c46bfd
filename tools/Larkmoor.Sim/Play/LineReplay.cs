using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Play;

/// <summary>How a line of launches went in the full game: won or not, moves left and stars of a win, and each car offered with its launch.</summary>
internal sealed record ReplayedLine(bool Won, int MovesLeft, int Stars, IReadOnlyList<(CarType Car, Tile Cell)> Launches);

/// <summary>
/// Plays a line of launches through the full headless game, each a tap on its button once the
/// board rests, by a player who has reached the level, with no tutorial. Stops at the end of the level.
/// </summary>
internal static class LineReplay
{
    public static ReplayedLine Play(Map map, int level, int seed, IReadOnlyList<Tile> launches)
    {
        using var session = new PlaySession(map, LevelPaths.ResourcePath(level), level, new PlaySetup(seed) { PlayerLevel = level, Tutorial = false });
        var taken = new List<(CarType Car, Tile Cell)>();
        foreach (var cell in launches)
        {
            if (session.IsEnded || session.Launch(cell) is not { Accepted: true } turn)
            {
                break;
            }
            taken.Add((Enum.Parse<CarType>(turn.Offered), cell));
        }
        session.Settle();
        var final = session.Final();
        var won = session.Result == "won";
        return new ReplayedLine(won, won ? final.MovesLeft : 0, won ? final.Stars : 0, taken);
    }
}
