using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Bot;

/// <summary>
/// How good a game looks to the bot: a win beats everything, then the level's target, then the
/// cars: a car with no car of its colour beside it costs more than one in a pair, so building a
/// pair pays and a match pays more; cars in the way of an ambulance and snow left bare cost extra;
/// free buttons help.
/// </summary>
public static class BoardValue
{
    private const double Win = 1_000_000;
    private const double Loss = -1_000_000;
    private const double PerTargetStep = 1_000;
    private const double PerLoneCar = 100;
    private const double PerPairedCar = 40;
    private const double PerBlocker = 150;
    private const double PerBareSnow = 300;
    private const double PerFreeButton = 1;
    private const double PerMoveLeft = 100;

    /// <summary>Values from here up are won games.</summary>
    public const double WinThreshold = Win;

    public static double Of(BotGame game)
    {
        if (game.IsWon)
        {
            return Win + PerMoveLeft * game.MovesLeft;
        }
        if (game.IsStuck || game.Game is not { } play)
        {
            return Loss;
        }
        var free = game.Launchable().Count;
        if (game.IsOver || free == 0)
        {
            return Loss + PerTargetStep * Target(play);
        }
        var (lone, paired) = CarsByNeighbours(play);
        var value = -PerLoneCar * lone - PerPairedCar * paired + PerFreeButton * free;
        if (play.winType != WinType.ClearAllCar)
        {
            value += PerTargetStep * Target(play);
        }
        if (play.winType == WinType.Ambulance)
        {
            value -= PerBlocker * AmbulanceBlockers(play);
        }
        if (play.winType == WinType.Snow)
        {
            value -= PerBareSnow * BareSnow(play);
        }
        return value;
    }

    /// <summary>Progress towards the level's goal, in steps of roughly one match.</summary>
    public static double Target(GamePlayController play)
    {
        var board = play.board;
        switch (play.winType)
        {
            case WinType.ClearAllCar:
                return -board.cars.Count / 3.0;
            case WinType.HelicopterPark:
                return HelicopterProgress(play);
            case WinType.Train:
                return TrainProgress(play);
            case WinType.WreckCar:
                return Math.Max(0, play.moveControll.currentTarNum) + WreckHits(play);
            default:
                return Math.Max(0, play.moveControll.currentTarNum);
        }
    }

    /// <summary>Hits on the wrecks not yet repaired, a quarter of a wreck each.</summary>
    private static double WreckHits(GamePlayController play)
    {
        var board = play.board;
        var hits = 0.0;
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                var left = board.allTiles[x, y].WreckCar;
                if (left > 1)
                {
                    hits += (ContentIds.WreckCarHits - left) / (double)(ContentIds.WreckCarHits - 1);
                }
            }
        }
        return hits;
    }

    /// <summary>Snow with no car on it: only a car stopped there and matched clears it, which is hard to arrange.</summary>
    private static int BareSnow(GamePlayController play)
    {
        var board = play.board;
        var bare = 0;
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                bare += board.allTiles[x, y] is { isSnow: true, isActive: true } ? 1 : 0;
            }
        }
        return bare;
    }

    /// <summary>Occupied cells between each ambulance and the edge it faces.</summary>
    private static int AmbulanceBlockers(GamePlayController play)
    {
        var board = play.board;
        var blockers = 0;
        foreach (var car in board.cars)
        {
            if (car.car.carType != CarType.Amblulance)
            {
                continue;
            }
            var (dx, dy) = CarController.Step(car.direction);
            for (int x = car.X + dx, y = car.Y + dy; board.IsInside(x, y); x += dx, y += dy)
            {
                blockers += board.allTiles[x, y].isActive ? 0 : 1;
            }
        }
        return blockers;
    }

    /// <summary>Pads served count whole; the pad nearest to free counts by its free cells.</summary>
    private static double HelicopterProgress(GamePlayController play)
    {
        var board = play.board;
        var pads = board.myMap.lsGoalsHelicopter;
        var served = 0;
        var best = 0;
        for (var k = 0; k < board.tempBool.Length; k++)
        {
            if (board.tempBool[k])
            {
                served++;
                continue;
            }
            var free = 0;
            for (var i = k * Map.PadSize; i < (k + 1) * Map.PadSize && i < pads.Count; i++)
            {
                free += board.allTiles[pads[i].width, pads[i].height].isActive ? 1 : 0;
            }
            best = Math.Max(best, free);
        }
        return served * 4 + best;
    }

    /// <summary>The head's place on the track plus the free cells it could drive on now.</summary>
    private static double TrainProgress(GamePlayController play)
    {
        var board = play.board;
        if (board.trainController is not { } head)
        {
            return 0;
        }
        var track = head.lsTrainMove;
        var at = Math.Max(0, head.IndexTrain);
        var ahead = 0;
        var blocked = 0;
        for (var c = at + 1; c < track.Count; c++)
        {
            if (board.allTiles[track[c].width, track[c].height].isActive)
            {
                if (blocked == 0)
                {
                    ahead++;
                }
            }
            else
            {
                blocked++;
            }
        }
        return (at + ahead - 2.0 * blocked) / 2.0;
    }

    /// <summary>Cars of a colour with no car of that colour next to them in a row or column, and the others.</summary>
    private static (double Lone, double Paired) CarsByNeighbours(GamePlayController play)
    {
        var board = play.board;
        var colours = new int[board.width, board.height];
        foreach (var car in board.cars)
        {
            if (board.IsInside(car.X, car.Y) && car.car.carType <= CarType.CarPink)
            {
                colours[car.X, car.Y] = (int)car.car.carType + 1;
            }
        }
        var lone = 0.0;
        var paired = 0.0;
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                var colour = colours[x, y];
                if (colour == 0)
                {
                    continue;
                }
                var beside = Same(colours, x + 1, y, colour) || Same(colours, x - 1, y, colour)
                    || Same(colours, x, y + 1, colour) || Same(colours, x, y - 1, colour);
                var weight = Weight(play, x, y);
                if (beside)
                {
                    paired += weight;
                }
                else
                {
                    lone += weight;
                }
            }
        }
        return (lone, paired);
    }

    /// <summary>Cars whose match counts for the target weigh more: on snow, and on or beside grass.</summary>
    private static double Weight(GamePlayController play, int x, int y)
    {
        var board = play.board;
        var cell = board.allTiles[x, y];
        return play.winType switch
        {
            WinType.Snow when cell.isSnow => 2,
            WinType.Grass when cell.isGrass => 2,
            WinType.Grass when GrassBeside(board, x, y) => 1.5,
            _ => 1,
        };
    }

    private static bool GrassBeside(Larkmoor.Game.Boards.Board board, int x, int y) =>
        (board.IsInside(x + 1, y) && board.allTiles[x + 1, y].isGrass) || (board.IsInside(x - 1, y) && board.allTiles[x - 1, y].isGrass)
        || (board.IsInside(x, y + 1) && board.allTiles[x, y + 1].isGrass) || (board.IsInside(x, y - 1) && board.allTiles[x, y - 1].isGrass);

    private static bool Same(int[,] colours, int x, int y, int colour) =>
        x >= 0 && y >= 0 && x < colours.GetLength(0) && y < colours.GetLength(1) && colours[x, y] == colour;
}
