using System.Numerics;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// One piece of the train: the head (0) or a wagon (−1 to −4, front to back). At the end of each
/// turn the head drives on along the track as far as it is free and the wagons follow through the
/// cells of the pieces ahead of them. Reaching the last track cell wins the level.
/// </summary>
internal sealed class TrainActor
{
    public const float Speed = 4f;
    public const int LastWagon = -4;
    public const int ExitPoints = 2500;

    private readonly TurnSim turn;
    private readonly Tile[] track;
    private List<Vector2> lsPoint = [];

    public TrainActor(TurnSim turn, TrainPieceData data)
    {
        this.turn = turn;
        Data = data;
        track = turn.State.Level.Track;
        Body = new SimObject(turn.World, data.Position, data.ObjectOrder);
    }

    public TrainPieceData Data { get; }

    public SimObject Body { get; }

    public bool IsHead => Data.Piece == 0;

    public List<TrainActor> Wagons { get; } = [];

    /// <summary>The head has flown off to the counter.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>The head's turn: drive as far as the track is free, or let the next car come at once.</summary>
    public void CheckTrainMoveDirection()
    {
        var game = turn.Game;
        lsPoint = [Body.Position];
        for (var c = Data.TrackIndex + 1; c < track.Length; c++)
        {
            var cell = track[c];
            if (!turn.Board.Cell(cell.width, cell.height).Free)
            {
                break;
            }
            lsPoint.Add(turn.CellWorld(cell.width, cell.height));
            Data.TrackIndex = c;
        }
        if (lsPoint.Count <= 1)
        {
            turn.Queue.NextCarRandom();
            game.CheckLoseGame();
            return;
        }
        game.Waiting = false;
        var waypoints = lsPoint;
        MoveTrainByIndex(Data.TrackIndex, waypoints, null);
        foreach (var wagon in Wagons)
        {
            waypoints = [wagon.Body.Position, .. waypoints];
            waypoints.RemoveAt(waypoints.Count - 1);
            wagon.MoveTrainByIndex(Data.TrackIndex, waypoints, null);
        }
    }

    /// <summary>Drives this piece through the waypoints; the first is where it stands.</summary>
    public void MoveTrainByIndex(int index, List<Vector2> waypoints, Action? callback)
    {
        lsPoint = waypoints;
        if (waypoints.Count == 0)
        {
            return;
        }
        Vector2[] points = [.. waypoints];
        turn.Moving++;
        if (turn.Recording)
        {
            turn.Record(new TrainMoved(Data.Piece, index + Data.Piece, points, turn.FramesFor(SimPath.Length(Body.Position, points, curved: false) / Speed)));
        }
        Body.Add(new SimPath(Body, points, Speed, curved: false, ReachWaypoint)).OnComplete(() => EndDrive(index, callback));
    }

    private void ReachWaypoint(int i)
    {
        if (IsHead)
        {
            turn.Sound(TurnSound.TrainMove);
        }
    }

    private void EndDrive(int index, Action? callback)
    {
        var game = turn.Game;
        turn.Moving--;
        game.Waiting = true;
        Data.TrackIndex = index + Data.Piece;
        if (IsHead)
        {
            var cell = track[Data.TrackIndex];
            if (turn.Recording)
            {
                turn.Record(new TrainStopped(cell));
            }
            if (Data.TrackIndex == track.Length - 1)
            {
                game.SetWon();
                lsPoint = [turn.CellWorld(cell.width, cell.height)];
                if (turn.Recording)
                {
                    turn.Record(new GoalFlew(GoalItem.Train, cell, 0));
                }
                turn.GoalFlight(Body, Exit, null);
            }
        }
        if (Data.Piece == LastWagon && !game.IsWin)
        {
            game.CheckCarsCanMove();
            turn.Queue.NextCarRandom();
            game.CheckLoseGame();
        }
        callback?.Invoke();
        if (Data.SettledIndex >= 0 && !turn.IsTrainStandingOn(Data.SettledIndex, this))
        {
            SetCell(Data.SettledIndex, free: true);
        }
        Data.SettledIndex = Data.TrackIndex;
        if (Data.TrackIndex >= 0)
        {
            SetCell(Data.TrackIndex, free: false);
        }
        if (Data.Piece == LastWagon)
        {
            // The sweep that started above counted cars heading into the cell the last wagon has just
            // taken; they can never drive now, and waiting for them would hold the turn for good.
            turn.Game.DropBlockedSweepCars();
        }
    }

    /// <summary>The head's goal flight has arrived at the counter: its points, then the wagons drive out after it.</summary>
    private void Exit()
    {
        HasLeft = true;
        turn.Score.ScoreForGoals(ExitPoints, Body.Position, 0.2f);
        if (turn.Recording)
        {
            turn.Record(new TrainLeft());
        }
        foreach (var wagon in Wagons)
        {
            lsPoint.Insert(0, wagon.Body.Position);
            var follower = wagon;
            wagon.MoveTrainByIndex(Data.TrackIndex, [.. lsPoint], () => follower.LeaveTrack());
        }
    }

    private void LeaveTrack()
    {
        if (Data.Piece == LastWagon)
        {
            turn.Game.StartCoin();
        }
    }

    private void SetCell(int trackIndex, bool free)
    {
        var cell = track[trackIndex];
        turn.Board.SetFree(cell.width, cell.height, free);
    }
}
