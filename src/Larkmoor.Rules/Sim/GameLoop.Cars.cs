using System.Numerics;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>Creating cars: the launched car's flight from the slot, and every car put on a cell.</summary>
internal sealed partial class GameLoop
{
    private const float FlightSpeed = 32f;
    private const float LaunchSettleSeconds = 0.2f;

    /// <summary>Flies the offered car from the slot to the start cell, then creates the real car there.</summary>
    private void InitCarToPosition(CarType carType, CarDirection facing, int x, int y)
    {
        var start = turn.SlotWorld();
        var end = turn.CellWorld(x, y);
        var flying = new SimObject(turn.World, start);
        var bend = end.X < start.X ? new Vector2(-2f, 1f) : new Vector2(2f, 1f);
        var control = (start + end) / 2f + bend;
        Vector2[] path = [control, end];
        var flight = new SimPath(flying, path, FlightSpeed, curved: true, reached: null);
        CarsComing++;
        flight.OnComplete(() => StartSequence(CoDelayTimeOut(flying, carType, facing, x, y, true, LaunchSettleSeconds, [])));
        flying.Add(flight);
        if (turn.Recording)
        {
            turn.Record(new Flew(carType, facing, new Tile(x, y), turn.FramesFor(SimPath.Length(start, path, curved: true) / FlightSpeed)));
        }
    }

    /// <summary>
    /// Creates a car of a kind and facing on a cell after <paramref name="time"/> seconds;
    /// a car made by a turn carries the arrows its drive has turned on.
    /// </summary>
    public void InnitCar(CarType carType, CarDirection facing, int x, int y, bool isMove, float time, Tile[] turnedArrows)
    {
        CarsComing++;
        StartSequence(CoDelayTimeOut(null, carType, facing, x, y, isMove, time, turnedArrows));
    }

    /// <summary>Cars flying in or about to be put on their cell.</summary>
    public int CarsComing { get; private set; }

    private IEnumerator<object?> CoDelayTimeOut(SimObject? flying, CarType carType, CarDirection facing, int x, int y, bool isMove, float time, Tile[] turnedArrows)
    {
        if (turn.Template(carType, facing) is not { } contentId)
        {
            // No car of this kind faces that way; the turn goes on without it.
            flying?.Destroy();
            CarsComing--;
            CheckCarsCanMove();
            yield break;
        }
        var car = turn.MakeCar(contentId, carType, facing, x, y, turnedArrows);
        yield return SimWait.Seconds(time);
        CarsComing--;
        flying?.Destroy();
        Register(car, x, y);
        if (isMove)
        {
            StartDriving(car, carType, x, y, time);
        }
        car.IsMoveComplete = true;
    }

    private void Register(CarActor car, int x, int y)
    {
        var board = turn.Board;
        board.SetDot(x, y, car);
        board.SetFree(x, y, false);
        board.Cars.Add(car);
        car.Row = x;
        car.Column = y;
        car.IsFxReady = true;
        if (turn.Recording)
        {
            turn.Record(new Placed(car.Id, car.Type, car.Direction, new Tile(x, y)));
        }
    }

    private void StartDriving(CarActor car, CarType carType, int x, int y, float time)
    {
        if (carType == CarType.Police)
        {
            car.PoliceCarMove();
            return;
        }
        if (car.CheckCarIsCanMove())
        {
            car.StartMoveDelayTime(time, CheckCarsCanMove);
            return;
        }
        turn.Matcher.FindAllMatches(CheckCarsCanMove);
        if (carType == CarType.RainBow)
        {
            car.SetRainBowCar(x, y, true);
        }
        else if (carType == CarType.TowTruck)
        {
            car.CheckTowTruck(x, y);
        }
    }
}
