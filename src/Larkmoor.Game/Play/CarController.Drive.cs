/*
 * Plays a car's straight drive and settles what becomes of it where it stops. Move starts the
 * sound, smoke and tween, and leaves the callback and driving direction in fields for Arrive.
 * OnDriveComplete stops the effects, has matches searched and hands over to Arrive, which replaces
 * a car on an arrow, sets a tow truck or rainbow bus to work, or lets a car on a last cell leave.
 * SetCarOnBoard applies the cell's locks and LeaveBoard does the scoring.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>The drive itself and what the car does where it arrives.</summary>
public sealed partial class CarController
{
    private const int AmbulanceRescueScore = 500;

    private void Move(Vector2 target, Action? callback)
    {
        // Compares by the enum's order, so the place of a new kind in CarType decides whether its
        // engine is heard.
        if (car.carType <= CarType.Amblulance)
        {
            au?.Play();
        }
        if (fxSmokeRun is not null)
        {
            fxSmokeRun.GameObject.SetActive(true);
            fxSmokeRun.Play();
        }
        pendingCallback = callback;
        driveDirection = direction;
        var horizontal = direction is CarDirection.Left or CarDirection.Right;
        // Only one axis is driven and the target's other coordinate is ignored. DriveSpeed is a
        // speed, not a duration: at 8 units a second, 4 units take half a second.
        var tween = horizontal ? GameObject.MoveXTo(target.X, DriveSpeed) : GameObject.MoveYTo(target.Y, DriveSpeed);
        tween.SetSpeedBased().SetEase(Ease.Linear).OnComplete(driveComplete);
        driveTween = tween;
    }

    private void OnDriveComplete()
    {
        driveTween = null;
        if (car.carType <= CarType.CarPink)
        {
            au?.Stop();
        }
        var board = TakeBoard();
        var game = GamePlayController.Instance;
        if (board is null || game is null)
        {
            return;
        }
        // A car about to turn is replaced and not left standing here, so no match is sought for
        // it.
        if (!TurnsOn(board.allTiles[X, Y]))
        {
            game.findMatch.FindAllMatches(null);
        }
        fxSmokeRun?.Stop();
        Arrive(board, game);
    }

    private void Arrive(Board board, GamePlayController game)
    {
        // Taken out of the field before it runs, so a callback that starts another drive can store
        // its own.
        var callback = pendingCallback;
        pendingCallback = null;
        var cell = board.allTiles[X, Y];
        if (TurnsOn(cell))
        {
            GameEvents.Record("turn", "cell", cell.tile, "direction", cell.directionChange);
            isCarDirection = true;
            callback?.Invoke();
            var delay = driveDirection == CarDirection.Left ? 0.05f : 0f;
            // The car is replaced, not rotated, and its arrows pass on: one that turned at (5, 3)
            // and now at (2, 3) hands over both, so its successor stops if it comes back to (5,
            // 3).
            game.InnitCar(null, car.carType, cell.directionChange, currentPos, true, delay, TurnedArrowsWith(cell.tile));
            board.ClearCar(this, false, 0f, false);
            return;
        }
        SetCarOnBoard(board, cell);
        // Tow trucks and rainbow buses finish in their own methods, and the callback is not
        // invoked for them here.
        if (car.carType == CarType.TowTruck)
        {
            CheckTowTruck(currentPos);
            return;
        }
        if (car.carType == CarType.RainBow)
        {
            SetRainBowCar(X, Y, false);
            return;
        }
        isCanMove = false;
        isMoveComplete = true;
        if (IsLastCell(board, X, Y) && !CheckCarInMatch())
        {
            cell.isActive = true;
            LeaveBoard(board, game);
        }
        callback?.Invoke();
    }

    private void LeaveBoard(Board board, GamePlayController game)
    {
        GameEvents.Record("out", "type", car.carType, "cell", new Tile(X, Y));
        var score = ScoreController.Instance;
        // The ambulance that is the level's goal returns before ClearCar: its object is still
        // needed for the move, whose callback counts it towards the target.
        if (car.carType == CarType.Amblulance && game.winType == WinType.Ambulance)
        {
            game.IsInGoal = true;
            if (GoalsController.Instance is { } goals)
            {
                goals.GoalsCountInOneMove++;
            }
            score?.ScoreForGoals(CarColors.Of(CarColors.GoalIndex), AmbulanceRescueScore, Transform, 0.2f);
            Common.MoveToPosition(Transform, 0f, () => game.moveControll.UpdateTarget(1), GameObject.GetComponent<SpriteRenderer>());
            return;
        }
        if (car.carType == CarType.Amblulance)
        {
            // Another level's goal is not served by a rescue: it scores and the car is gone, like any car out.
            score?.ScoreForGoals(CarColors.Of(CarColors.GoalIndex), AmbulanceRescueScore, Transform, 0.2f);
        }
        else
        {
            score?.ScoreInOneCars(CarColors.Of(car.carType), Transform, 0f);
        }
        board.ClearCar(this, true, 0f, false);
        game.PlaySoundCarOuts();
    }

    /// <summary>Wheel-lock and sleep cells hold the car that stops on them.</summary>
    private void SetCarOnBoard(Board board, TileBackground cell)
    {
        if (cell.isBoardLock)
        {
            board.GenTile(cell.tile, ContentIds.WheelLock, true);
            var marker = cell.CheckIDInTileBlock(ContentIds.WheelLock, CarDirection.None);
            if (marker is not null)
            {
                marker.SetActive(true);
                marker.GetComponent<Animator>()?.Play("on");
            }
            isLockWheel = true;
            cell.isLock = true;
        }
        if (cell.isBoardSleep)
        {
            board.GenTile(cell.tile, 3022, true);
            isLockWheel = true;
            cell.isSleep = true;
            // CheckTile looks at isLock alone, so a sleeping cell needs it as well as isSleep
            // before a special vehicle can wake the car.
            cell.isLock = true;
            // Inserted before the id is added, so both lists use the same index: with 2 ids the
            // car goes in at 2, and so does its MapID. The other order would put them one apart.
            cell.objContent.Insert(cell.lsMapId.Count, GameObject);
            cell.lsMapId.Add(new MapID(cell.tile, ID));
        }
    }
}
