using Larkmoor.Game.Core;

namespace Larkmoor.Bot;

/// <summary>How a line of launches went in the real game: won or not, moves left, and each car offered.</summary>
public sealed record ReplayedLine(bool Won, int MovesLeft, IReadOnlyList<(CarType Car, Tile Cell)> Launches);

/// <summary>
/// Plays a line of launches through the real gameplay scene on the game's own 1/60 s frames, from
/// the seed that decides the car bag, as the bot's proof game does. Stops at the win.
/// </summary>
public static class LineReplay
{
    public static ReplayedLine Play(Map map, int level, int seed, IReadOnlyList<Tile> launches, Action<BotGame, CarType, Tile>? afterEach = null)
    {
        using var game = new BotGame(map, level, seed, BotPlayer.RealFrameSeconds);
        var made = new List<(CarType Car, Tile Cell)>();
        foreach (var cell in launches)
        {
            if (game.IsOver)
            {
                break;
            }
            var offered = game.Offered;
            if (!game.Launch(cell))
            {
                break;
            }
            made.Add((offered, cell));
            afterEach?.Invoke(game, offered, cell);
        }
        return new ReplayedLine(game.IsWon, game.IsWon ? game.MovesLeft : 0, made);
    }
}
