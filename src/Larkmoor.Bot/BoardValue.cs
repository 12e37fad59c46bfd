using Larkmoor.Rules.State;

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

    /// <summary>The value of a game whose open launches are already known.</summary>
    public static double Of(RulesGame game, int openLaunches)
    {
        if (game.IsWon)
        {
            return Win + PerMoveLeft * game.MovesLeft;
        }
        if (game.IsStuck)
        {
            return Loss;
        }
        var state = game.State;
        if (game.IsOver || openLaunches == 0)
        {
            return Loss + PerTargetStep * Target(state);
        }
        var (lone, paired) = CarsByNeighbours(state);
        var value = -PerLoneCar * lone - PerPairedCar * paired + PerFreeButton * openLaunches;
        if (state.WinType != WinType.ClearAllCar)
        {
            value += PerTargetStep * Target(state);
        }
        if (state.WinType == WinType.Ambulance)
        {
            value -= PerBlocker * AmbulanceBlockers(state);
        }
        if (state.WinType == WinType.Snow)
        {
            value -= PerBareSnow * BareSnow(state);
        }
        return value;
    }

    /// <summary>Progress towards the level's goal, in steps of roughly one match.</summary>
    public static double Target(RulesState state) => state.WinType switch
    {
        WinType.ClearAllCar => -state.Cars.Count / 3.0,
        WinType.HelicopterPark => HelicopterProgress(state),
        WinType.Train => TrainProgress(state),
        WinType.WreckCar => Math.Max(0, state.TargetProgress) + WreckHits(state),
        _ => Math.Max(0, state.TargetProgress),
    };

    /// <summary>Hits on the wrecks not yet repaired, a quarter of a wreck each.</summary>
    private static double WreckHits(RulesState state)
    {
        var hits = 0.0;
        for (var x = 0; x < state.Width; x++)
        {
            for (var y = 0; y < state.Height; y++)
            {
                var left = state.CellAt(x, y).Wreck;
                if (left > 1)
                {
                    hits += (ContentIds.WreckCarHits - left) / (double)(ContentIds.WreckCarHits - 1);
                }
            }
        }
        return hits;
    }

    /// <summary>Snow with no car on it: only a car stopped there and matched clears it, which is hard to arrange.</summary>
    private static int BareSnow(RulesState state)
    {
        var bare = 0;
        for (var x = 0; x < state.Width; x++)
        {
            for (var y = 0; y < state.Height; y++)
            {
                bare += state.CellAt(x, y) is { Snow: true, Free: true } ? 1 : 0;
            }
        }
        return bare;
    }

    /// <summary>Occupied cells between each ambulance and the edge it faces.</summary>
    private static int AmbulanceBlockers(RulesState state)
    {
        var blockers = 0;
        foreach (var car in state.Cars)
        {
            var (dx, dy) = Step(car.Direction);
            if (car.Type != CarType.Amblulance || (dx, dy) == (0, 0))
            {
                continue;
            }
            for (int x = car.X + dx, y = car.Y + dy; state.IsInside(x, y); x += dx, y += dy)
            {
                blockers += state.CellAt(x, y).Free ? 0 : 1;
            }
        }
        return blockers;
    }

    /// <summary>Pads served count whole; the pad nearest to free counts by its free cells.</summary>
    private static double HelicopterProgress(RulesState state)
    {
        var pads = state.Level.Pads;
        var served = 0;
        var best = 0;
        for (var k = 0; k < state.PadsServed.Length; k++)
        {
            if (state.PadsServed[k])
            {
                served++;
                continue;
            }
            var free = 0;
            for (var i = k * Map.PadSize; i < (k + 1) * Map.PadSize && i < pads.Length; i++)
            {
                free += state.CellAt(pads[i].width, pads[i].height).Free ? 1 : 0;
            }
            best = Math.Max(best, free);
        }
        return served * 4 + best;
    }

    /// <summary>The head's place on the track plus the free cells it could drive on now.</summary>
    private static double TrainProgress(RulesState state)
    {
        if (state.Train.Find(static piece => piece.Piece == 0) is not { } head)
        {
            return 0;
        }
        var track = state.Level.Track;
        var at = Math.Max(0, head.TrackIndex);
        var ahead = 0;
        var blocked = 0;
        for (var c = at + 1; c < track.Length; c++)
        {
            if (state.CellAt(track[c].width, track[c].height).Free)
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
    private static (double Lone, double Paired) CarsByNeighbours(RulesState state)
    {
        var colours = new int[state.Width, state.Height];
        foreach (var car in state.Cars)
        {
            if (state.IsInside(car.X, car.Y) && car.Type <= CarType.CarPink)
            {
                colours[car.X, car.Y] = (int)car.Type + 1;
            }
        }
        var lone = 0.0;
        var paired = 0.0;
        for (var x = 0; x < state.Width; x++)
        {
            for (var y = 0; y < state.Height; y++)
            {
                var colour = colours[x, y];
                if (colour == 0)
                {
                    continue;
                }
                var beside = Same(colours, x + 1, y, colour) || Same(colours, x - 1, y, colour)
                    || Same(colours, x, y + 1, colour) || Same(colours, x, y - 1, colour);
                var weight = Weight(state, x, y);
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
    private static double Weight(RulesState state, int x, int y)
    {
        var cell = state.CellAt(x, y);
        return state.WinType switch
        {
            WinType.Snow when cell.Snow => 2,
            WinType.Grass when cell.Grass => 2,
            WinType.Grass when GrassBeside(state, x, y) => 1.5,
            _ => 1,
        };
    }

    private static bool GrassBeside(RulesState state, int x, int y) =>
        IsGrass(state, x + 1, y) || IsGrass(state, x - 1, y) || IsGrass(state, x, y + 1) || IsGrass(state, x, y - 1);

    private static bool IsGrass(RulesState state, int x, int y) => state.IsInside(x, y) && state.CellAt(x, y).Grass;

    private static bool Same(int[,] colours, int x, int y, int colour) =>
        x >= 0 && y >= 0 && x < colours.GetLength(0) && y < colours.GetLength(1) && colours[x, y] == colour;

    private static (int Dx, int Dy) Step(CarDirection direction) => direction switch
    {
        CarDirection.Right => (1, 0),
        CarDirection.Left => (-1, 0),
        CarDirection.Up => (0, -1),
        CarDirection.Down => (0, 1),
        _ => (0, 0),
    };
}
