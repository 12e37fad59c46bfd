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
/// One piece of the train as the player sees it: the head (index 0) or a wagon (−1 to −4, front
/// to back), driving along the track where the rules drive it, turning its picture at each bend.
/// </summary>
public sealed partial class TrainController : Component
{
    public const float Speed = 4f;
    public const int LastWagon = -4;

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
    public int oldPosIdex;

    private int indexTrain;

    public bool IsHead => trainIndex == 0;

    /// <summary>The piece drives along the track.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The track index the piece stands on; negative while it still waits off the board.</summary>
    public int IndexTrain => indexTrain;

    /// <summary>The head has flown off to the counter.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>Set up by the board when it builds the train.</summary>
    public void Place(List<Tile> track, Tile start, int index, int standsOn)
    {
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

    /// <summary>Drives through the rules' points to the track index they give; past the track's end it has left.</summary>
    public void DriveTo(IReadOnlyList<Vector2> path, int index)
    {
        if (path.Count == 0)
        {
            return;
        }
        if (IsHead)
        {
            PlayRunSmoke();
        }
        IsMoving = true;
        GameObject.PathTo([.. path], Speed)
            .OnWaypointChange(ReachWaypoint)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(() => EndDrive(index));
    }

    /// <summary>The head's goal flight to the counter, at the end of the track.</summary>
    public void FlyToCounter() => Common.MoveToPosition(Transform, () => HasLeft = true, ske);

    private void ReachWaypoint(int i)
    {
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

    private void EndDrive(int index)
    {
        IsMoving = false;
        indexTrain = index;
        oldPosIdex = index;
        if (IsHead)
        {
            PlayIdleSmoke();
        }
        if (HasLeftTrack(index))
        {
            ske.Enabled = false;
        }
    }

    private bool HasLeftTrack(int index) => !IsHead && GamePlayController.Instance?.board.trainController is { HasLeft: true };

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
