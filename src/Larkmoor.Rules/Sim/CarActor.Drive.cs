/*
 * Carries a car to the cell already chosen for it, then settles what stopping there means.
 * CheckPosibleToMove updates the grid and the car's cell before it calls Move, whose tween ends in
 * OnDriveComplete and then Arrive. Arrive replaces the car on an arrow, hands a tow truck or
 * rainbow bus to its own routine, or brings the car to rest, with LeaveBoard taking it out at the
 * edge.
 */
using System.Numerics;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>The drive itself and what the car does where it arrives.</summary>
internal sealed partial class CarActor
{
    private const int AmbulanceRescueScore = 500;

    private void Move(Vector2 target, Action? callback)
    {
        // Held until Arrive or SupersedeDrive takes it; both clear the field first, so it runs at
        // most once.
        pendingCallback = callback;
        driveDirection = Direction;
        var horizontal = Direction is CarDirection.Left or CarDirection.Right;
        if (turn.Recording)
        {
            // Cell is already the destination: a drive right from (2, 3) to (5, 3) records those
            // two cells.
            turn.Record(new Drove(Id, Type, driveFrom, Cell));
        }
        var tween = new SimMove(Body, target, horizontal ? MoveAxes.X : MoveAxes.Y, DriveSpeed, speedBased: true);
        tween.OnComplete(OnDriveComplete);
        driveTween = Body.Add(tween);
    }

    private void OnDriveComplete()
    {
        driveTween = null;
        if (turn.Recording)
        {
            turn.Record(new Arrived(Id, Cell));
        }
        if (!TurnsOn(turn.Board.Cell(X, Y), Cell))
        {
            turn.Matcher.FindAllMatches(null);
        }
        Arrive();
    }

    private void Arrive()
    {
        var board = turn.Board;
        var game = turn.Game;
        var callback = pendingCallback;
        pendingCallback = null;
        ref var cell = ref board.Cell(X, Y);
        if (TurnsOn(cell, Cell))
        {
            var arrow = cell.Arrow;
            if (turn.Recording)
            {
                turn.Record(new Turned(Id, Cell, arrow));
            }
            // Must be set before ClearCar, which would otherwise count a turning ambulance as a
            // rescue.
            IsCarDirection = true;
            callback?.Invoke();
            // InnitCar applies this wait twice, before placing the new car and again before it
            // drives: 0.05 + 0.05 seconds after a leftward drive.
            var delay = driveDirection == CarDirection.Left ? 0.05f : 0f;
            game.InnitCar(Type, arrow, X, Y, true, delay, TurnedArrowsWith(Cell));
            board.ClearCar(this, false, 0f);
            return;
        }
        SetCarOnBoard();
        if (Type == CarType.TowTruck)
        {
            CheckTowTruck(X, Y);
            return;
        }
        if (Type == CarType.RainBow)
        {
            SetRainBowCar(X, Y, false);
            return;
        }
        IsCanMove = false;
        IsMoveComplete = true;
        // Matches are scanned again here, as the board may have changed since the drive began; a
        // matched car stays for the match.
        if (IsLastCell(X, Y) && !CheckCarInMatch())
        {
            board.SetFree(X, Y, true);
            LeaveBoard();
        }
        callback?.Invoke();
    }

    private void LeaveBoard()
    {
        var game = turn.Game;
        var score = turn.Score;
        if (turn.Recording)
        {
            turn.Record(new Left(Id, Type, Cell));
        }
        if (Type == CarType.Amblulance && turn.State.WinType == WinType.Ambulance)
        {
            game.IsInGoal = true;
            turn.Goals.GoalsCountInOneMove++;
            score.ScoreForGoals(AmbulanceRescueScore, Body.Position, 0.2f);
            if (turn.Recording)
            {
                turn.Record(new GoalFlew(GoalItem.Ambulance, Cell, Id));
            }
            // Returns without ClearCar, which would call UpdateTarget a second time; IsGone then
            // keeps the car out of the sweep.
            turn.GoalFlight(Body, () => turn.Queue.UpdateTarget(1), () => IsGone = true);
            return;
        }
        if (Type == CarType.Amblulance)
        {
            // Another level's goal is not served by a rescue: it scores and the car is gone, like any car out.
            score.ScoreForGoals(AmbulanceRescueScore, Body.Position, 0.2f);
        }
        else
        {
            score.ScoreInOneCars(Type, Body.Position, 0f);
        }
        turn.Board.ClearCar(this, true, 0f);
        game.PlaySoundCarOuts();
    }

    /// <summary>Wheel-lock and sleep cells hold the car that stops on them.</summary>
    private void SetCarOnBoard()
    {
        var board = turn.Board;
        var tile = Cell;
        if (board.Cell(X, Y).BoardLock)
        {
            board.GenTile(tile, ContentIds.WheelLock, true);
            // Called for its side effect, not its index: the lookup can release the car recorded
            // here, so IsLockWheel is set only afterwards.
            board.CheckIDInTileBlock(tile, ContentIds.WheelLock);
            IsLockWheel = true;
            board.Cell(X, Y).Lock = true;
            if (turn.Recording)
            {
                turn.Record(new CellChanged(tile));
            }
        }
        if (board.Cell(X, Y).BoardSleep)
        {
            board.GenTile(tile, 3022, true);
            IsLockWheel = true;
            ref var cell = ref board.Cell(X, Y);
            cell.Sleep = true;
            cell.Lock = true;
            // Records the car beside its sleep marker so that GetCar can find it when the marker
            // is looked up.
            board.AddEntry(tile, new State.CellEntry(Data.ContentId, Id, true, Data.ObjectOrder));
            if (turn.Recording)
            {
                turn.Record(new CellChanged(tile));
            }
        }
    }
}
