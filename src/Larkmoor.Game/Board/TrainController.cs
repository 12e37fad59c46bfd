using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>
/// One piece of the train: the head (index 0) or a wagon (−1 to −4, front to back). At the end
/// of each turn the head drives on along the track as far as it is free and the wagons follow
/// through the cells of the pieces ahead of them. Reaching the last track cell wins the level.
/// </summary>
public sealed partial class TrainController : Component
{
    public const float Speed = 4f;
    public const int LastWagon = -4;
    private const string MoveSound = "FX_TrainMove";

    public Tile currentTile;
    public List<Tile> lsTrainMove = [];
    public CarDirection currentDirect = CarDirection.Left;
    public int trainIndex;
    public readonly List<TrainController> lsPartTrain = [];
    public ParticleEffect? idlePar;
    public ParticleEffect? runPar;
    public Transform[] lsPointEffect = [];
    public SpriteRenderer ske = null!;
    public Animator? skin;
    public List<Vector2> lsPoint = [];
    public int oldPosIdex;

    private int indexTrain;
    private Board board = null!;

    public bool IsHead => trainIndex == 0;

    /// <summary>The piece drives along the track.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The track index the piece stands on; negative while it still waits off the board.</summary>
    public int IndexTrain => indexTrain;

    /// <summary>The head has flown off to the counter.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>Set up by the board when it builds the train.</summary>
    public void Place(Board owner, List<Tile> track, Tile start, int index, int standsOn)
    {
        board = owner;
        lsTrainMove = track;
        currentTile = start;
        trainIndex = index;
        oldPosIdex = standsOn;
        indexTrain = standsOn;
        var from = Math.Max(0, standsOn);
        if (from + 1 < track.Count)
        {
            SetFacing(TrainLook.Facing(track[from], track[from + 1], currentDirect));
        }
    }

    /// <summary>The head's turn: drive as far as the track is free, or let the next car come at once.</summary>
    public void CheckTrainMoveDirection()
    {
        var game = GamePlayController.Instance;
        if (game is null)
        {
            return;
        }
        lsPoint = [Transform.Position];
        for (var c = indexTrain + 1; c < lsTrainMove.Count; c++)
        {
            var cell = lsTrainMove[c];
            if (!board.allTiles[cell.width, cell.height].isActive)
            {
                break;
            }
            lsPoint.Add(board.CellPosition(cell.width, cell.height));
            indexTrain = c;
        }
        if (lsPoint.Count <= 1)
        {
            game.moveControll.NextCarRandom();
            game.CheckLoseGame();
            return;
        }
        game.gameState = GameState.move;
        var waypoints = lsPoint;
        MoveTrainByIndex(indexTrain, waypoints, null);
        foreach (var wagon in lsPartTrain)
        {
            waypoints = [wagon.Transform.Position, .. waypoints];
            waypoints.RemoveAt(waypoints.Count - 1);
            wagon.MoveTrainByIndex(indexTrain, waypoints, null);
        }
    }

    /// <summary>Drives this piece through the waypoints; the first is where it stands.</summary>
    public void MoveTrainByIndex(int index, List<Vector2> lsWaypoint, Action? callback)
    {
        lsPoint = lsWaypoint;
        if (lsWaypoint.Count == 0)
        {
            return;
        }
        if (IsHead)
        {
            PlayRunSmoke();
        }
        IsMoving = true;
        GameObject.PathTo([.. lsWaypoint], Speed)
            .OnWaypointChange(ReachWaypoint)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(() => EndDrive(index, callback));
    }

    private void ReachWaypoint(int i)
    {
        if (IsHead)
        {
            GameSfx.Play(MoveSound);
        }
        var j = oldPosIdex + i;
        if (j >= 0)
        {
            ske.Enabled = true;
        }
        if (j > 0 && j + 1 < lsTrainMove.Count)
        {
            SetFacing(TrainLook.Facing(lsTrainMove[j], lsTrainMove[j + 1], currentDirect));
            if (IsHead)
            {
                PlayRunSmoke();
            }
        }
    }

    private void EndDrive(int index, Action? callback)
    {
        IsMoving = false;
        var game = GamePlayController.Instance;
        if (game is null)
        {
            return;
        }
        game.gameState = GameState.wait;
        indexTrain = index + trainIndex;
        if (IsHead)
        {
            PlayIdleSmoke();
            var cell = lsTrainMove[indexTrain];
            GameEvents.Record("train", ("cell", cell));
            if (indexTrain == lsTrainMove.Count - 1)
            {
                game.RecordWon();
                game.isWin = true;
                lsPoint = [board.CellPosition(cell.width, cell.height)];
                Common.MoveToPosition(Transform, 1f, Exit, ske);
            }
        }
        if (trainIndex == LastWagon && !game.isWin)
        {
            game.CheckCarsCanMove();
            game.moveControll.NextCarRandom();
            game.CheckLoseGame();
        }
        callback?.Invoke();
        if (oldPosIdex >= 0 && !board.IsTrainStandingOn(oldPosIdex, this))
        {
            SetCell(oldPosIdex, free: true);
        }
        oldPosIdex = indexTrain;
        if (indexTrain >= 0)
        {
            SetCell(indexTrain, free: false);
        }
    }

    private void SetCell(int trackIndex, bool free)
    {
        var cell = lsTrainMove[trackIndex];
        board.allTiles[cell.width, cell.height].isActive = free;
    }

    private void SetFacing(CarDirection facing)
    {
        currentDirect = facing;
        skin?.SetSkin(TrainLook.Skin(facing));
        if (IsHead)
        {
            ske.Sprite = TrainLook.HeadSprite(facing);
            PlaceSmoke();
        }
        else
        {
            Transform.LocalRotation = TrainLook.WagonRotation(facing);
            ske.FlipX = facing == CarDirection.Left;
        }
    }
}
