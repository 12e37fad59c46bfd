/*
 * Plays a whole practice game by looking one launch ahead. For each offered car, Play tries the
 * usable buttons on clones, scores the resulting boards with Value, and takes the best clone as
 * the next position. Pairs and BlockersAhead supply parts of that score. One Random built from the
 * seed serves both the car offers and the noise in the scores, so adding or dropping a single draw
 * changes the rest of the game.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Sim;

/// <summary>The result of one practice game.</summary>
internal sealed record PlayResult(bool Won, int MovesUsed, string Reason, List<(CarType Car, Tile Cell)> Launches);

/// <summary>
/// A greedy player: for the offered car it tries every free button and keeps the launch whose
/// board looks best (win, goal progress, fewer cars). It stands in for a careless human.
/// </summary>
internal static class PracticeBot
{
    public static PlayResult Play(Map map, int level, int seed, TextWriter? trace = null)
    {
        var random = new Random(seed);
        var game = SimGame.FromMap(map, level);
        var moves = map.numberOfMove;
        var launches = new List<(CarType Car, Tile Cell)>();
        for (var used = 0; used < moves; used++)
        {
            var offered = game.NextCar(random);
            var best = -1;
            var bestValue = double.MinValue;
            SimGame? bestGame = null;
            for (var b = 0; b < game.Buttons.Count; b++)
            {
                if (!game.CanLaunch(game.Buttons[b].Cell))
                {
                    continue;
                }
                var trial = game.Clone();
                trial.Launch(b, offered);
                // The noise is at least 0 and below 1: it chooses between equal boards but cannot
                // overturn a lead of 1 or more.
                var value = Value(trial) + random.NextDouble();
                if (value > bestValue)
                {
                    (best, bestValue, bestGame) = (b, value, trial);
                }
            }
            // With every button blocked the game ends as lost, and the move that could not be made
            // is not counted in used.
            if (best < 0 || bestGame is null)
            {
                return new PlayResult(false, used, "no free button", launches);
            }
            game = bestGame;
            // The index was chosen on the old board and is read here on the clone, so a launch
            // must keep the order of Buttons.
            launches.Add((offered, game.Buttons[best].Cell));
            trace?.WriteLine($"move {used + 1}: {offered} from {game.Buttons[best].Cell}  progress {game.Progress}");
            trace?.WriteLine(BoardText.Draw(game));
            if (game.Won)
            {
                return new PlayResult(true, used + 1, "won", launches);
            }
        }
        return new PlayResult(false, moves, "out of moves", launches);
    }

    /// <summary>
    /// Scores a board, higher being better. With Progress 1, Matches 1, 10 cars, 1 pair and 2
    /// blocked buttons the shared part is 400 + 15 - 40 + 12 - 12 = 375; under ClearAllCar the 10
    /// cars cost 60 more, leaving 315. The fixed value for a win is meant to outweigh such sums.
    /// </summary>
    private static double Value(SimGame game)
    {
        if (game.Won)
        {
            return 1e6;
        }
        var value = game.Progress * 400.0 + game.Matches * 15.0 - game.Cars.Count * 4.0 + Pairs(game) * 12.0;
        var blockedButtons = game.Buttons.Count(b => !game.CanLaunch(b.Cell));
        value -= blockedButtons * 6.0;
        switch (game.Win)
        {
            case WinType.ClearAllCar:
                value -= game.Cars.Count * 6.0;
                break;
            case WinType.Train:
                value += game.TrainHead * 150.0;
                break;
            case WinType.Ambulance:
                value -= game.Cars.Where(c => c.Type == CarType.Amblulance).Sum(c => BlockersAhead(game, c)) * 40.0;
                break;
            case WinType.HelicopterPark:
                value += game.FreePadCells() * 60.0;
                break;
            case WinType.WreckCar:
                value += game.WreckDamage() * 90.0;
                break;
            case WinType.Snow:
            case WinType.Grass:
                break;
        }
        return value;
    }

    /// <summary>Two equal cars side by side: one more launch can make them a line.</summary>
    private static int Pairs(SimGame game)
    {
        var pairs = 0;
        foreach (var car in game.Cars)
        {
            // Looking only right and down counts each pair once; three equal cars in a row give 2.
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
            {
                if (game.Inside(car.X + dx, car.Y + dy) && game.Cell(car.X + dx, car.Y + dy).Car?.Type == car.Type)
                {
                    pairs++;
                }
            }
        }
        return pairs;
    }

    /// <summary>
    /// Counts the cells that are not free from the car to the edge it faces, without stopping at
    /// the first, and adds 1 if the car is held. A held ambulance with two such cells ahead gives
    /// 3, which costs 120 in Value.
    /// </summary>
    private static int BlockersAhead(SimGame game, SimCar car)
    {
        var (dx, dy) = car.Direction switch
        {
            CarDirection.Right => (1, 0),
            CarDirection.Left => (-1, 0),
            CarDirection.Up => (0, -1),
            _ => (0, 1),
        };
        var count = 0;
        for (var (x, y) = (car.X + dx, car.Y + dy); game.Inside(x, y); x += dx, y += dy)
        {
            if (!game.Cell(x, y).Free)
            {
                count++;
            }
        }
        return count + (car.Held ? 1 : 0);
    }
}
