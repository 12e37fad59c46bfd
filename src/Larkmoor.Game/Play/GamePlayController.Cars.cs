/*
 * Brings cars onto the board, either flown in from the slot by InitCarToPosition or made directly
 * by InnitCar. Both paths end in the CoDelayTimeOut sequence, which builds the car from its
 * template, waits, enters it in the board's tables through Register and, if asked, sets it going
 * through StartDriving. The shared counter carsComing goes up once when a car is requested and
 * down once when its sequence ends, so any new exit from that sequence must lower it too.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>Creating cars: the launched car's flight from the slot, and every car put on a cell.</summary>
public sealed partial class GamePlayController
{
    private const float FlightSpeed = 32f;
    private const float LaunchSettleSeconds = 0.2f;
    private const float FlightCarSize = 0.8f;

    /// <summary>Flies the offered car from the slot to the start cell, then creates the real car there.</summary>
    public void InitCarToPosition(int carType, CarDirection index, Vector2 pos, bool isMove)
    {
        var start = moveControll.SlotCarWorldPosition();
        var end = board.CellPosition((int)pos.X, (int)pos.Y);
        var flying = CreateFlyingCar((CarType)carType, index, start);
        // Counted from take-off, because the flight's end starts CoDelayTimeOut directly and not
        // through InnitCar, which would count the car twice.
        carsComing++;
        // The path bows outward to the side the car flies to: from (4, -6) to (0, 2) the midpoint
        // is (2, -2) and the control point (0, -1). Equal X values bend right.
        var bend = end.X < start.X ? new Vector2(-2f, 1f) : new Vector2(2f, 1f);
        var control = (start + end) / 2f + bend;
        flying.PathTo([control, end], FlightSpeed, PathType.CatmullRom)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(() => StartSequence(CoDelayTimeOut(flying, (CarType)carType, index, pos, isMove, LaunchSettleSeconds)));
    }

    /// <summary>
    /// Creates a car of a kind and facing on a cell after <paramref name="time"/> seconds;
    /// a car made by a turn carries the arrows its drive has turned on.
    /// </summary>
    public void InnitCar(GameObject? go, CarType carType, CarDirection index, Vector2 pos, bool isMove, float time, List<Tile>? turnedArrows = null)
    {
        carsComing++;
        StartSequence(CoDelayTimeOut(go, carType, index, pos, isMove, time, turnedArrows));
    }

    private IEnumerator<object?> CoDelayTimeOut(GameObject? go, CarType carType, CarDirection index, Vector2 pos, bool isMove, float time, List<Tile>? turnedArrows = null)
    {
        // Hiding the body also hides the colour symbol, since CarMarking follows this sprite's
        // Enabled; the object itself lives on until the wait is over.
        if (go?.GetComponent<SpriteRenderer>() is { } flyingSprite)
        {
            flyingSprite.Enabled = false;
        }
        var x = (int)pos.X;
        var y = (int)pos.Y;
        var item = carContent.Get(carType, index);
        if (item is null)
        {
            // No car of this kind faces that way; the turn goes on without it.
            Runtime.Log.Error($"No car template for {carType} facing {index}");
            go?.Destroy();
            carsComing--;
            CheckCarsCanMove();
            yield break;
        }
        var obj = BoardItemFactory.Create(Runtime, item, Vector2.Zero, board.carContent);
        obj.Transform.Position = board.CellPosition(x, y);
        var controller = obj.RequireComponent<CarController>();
        controller.currentPos = pos;
        controller.InheritTurnedArrows(turnedArrows);
        // The new car already stands at its cell during this wait, but allDots and the cell's
        // flags do not know it until Register runs.
        yield return Wait.Seconds(time);
        go?.Destroy();
        // Registering comes before driving, so the car has its row, column and board entry when
        // moves and matches are checked.
        Register(obj, controller, x, y);
        if (isMove)
        {
            StartDriving(controller, carType, pos, time);
        }
        controller.isMoveComplete = true;
        carsComing--;
    }

    private void Register(GameObject obj, CarController controller, int x, int y)
    {
        var cell = board.allTiles[x, y];
        board.allDots[x, y] = obj;
        // An occupied cell is not active; ClearOne turns it active again when the car is cleared.
        cell.isActive = false;
        board.cars.Add(controller);
        // Row holds x and column holds y, matching the allTiles[row, column] lookups used when
        // matches are cleared.
        controller.car.row = x;
        controller.car.column = y;
        cell.objContent.Add(obj);
        // The running number keeps apart the names of cars made from the same template.
        obj.Name += dem;
        dem++;
        board.lsAllobjInGame.Add(obj);
        controller.SetFX();
        tempObject = controller;
        GameEvents.Record("car", "type", controller.car.carType, "direction", controller.direction, "cell", new Tile(x, y));
    }

    private void StartDriving(CarController controller, CarType carType, Vector2 pos, float time)
    {
        if (carType == CarType.Police)
        {
            controller.PoliceCarMove();
            return;
        }
        // A car that can drive leaves CheckCarsCanMove to run as its callback; one that is blocked
        // has its matches searched where it stands, and only then does a rainbow bus or tow truck
        // act from that cell.
        if (controller.CheckCarIsCanMove())
        {
            controller.StartMoveDelayTime(time, CheckCarsCanMove);
            return;
        }
        findMatch.FindAllMatchesCo(CheckCarsCanMove);
        if (carType == CarType.RainBow)
        {
            controller.SetRainBowCar((int)pos.X, (int)pos.Y, true);
        }
        else if (carType == CarType.TowTruck)
        {
            controller.CheckTowTruck(pos);
        }
    }

    private GameObject CreateFlyingCar(CarType carType, CarDirection facing, Vector2 start)
    {
        var flying = Runtime.Create("CarStart", start);
        flying.Transform.Size = new Vector2(FlightCarSize);
        var sprite = flying.AddComponent<SpriteRenderer>();
        sprite.Sprite = carContent.Get(carType, facing)?.Sprite ?? "";
        sprite.SortingOrder = BoardLayers.FlyingCar;
        sprite.RaycastTarget = false;
        // The flying object has no Car component, so the marking must be told its type here.
        CarMarking.AttachTo(flying, (int)carType);
        board.lsAllobjInGame.Add(flying);
        return flying;
    }
}
