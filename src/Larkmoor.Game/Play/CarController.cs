using System.Numerics;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>
/// A car on the board as the player sees it: where it stands and which way it faces, as the rules
/// have it, and its drives, engine and smoke as the turn plays them.
/// </summary>
public sealed partial class CarController : Component
{
    public const float DriveSpeed = 8f;

    /// <summary>The content id the car was made with.</summary>
    public int ID;
    public CarDirection direction;
    public Vector2 currentPos;
    public bool isLockWheel;
    public ParticleEffect? fxSmokeRun;
    public AudioSource? au;
    public Car car = null!;

    private Tween? driveTween;

    /// <summary>The car's number in the rules' game.</summary>
    public int Id { get; set; }

    public int X => (int)currentPos.X;

    public int Y => (int)currentPos.Y;

    public bool IsDriving => driveTween is { IsActive: true };

    /// <summary>Runs <paramref name="then"/> once the drive under way has played to its end, or now.</summary>
    public void AfterDrive(Action then)
    {
        if (driveTween is { IsActive: true } drive)
        {
            drive.OnComplete(then);
        }
        else
        {
            then();
        }
    }

    protected override void Awake() => car = GameObject.RequireComponent<Car>();

    /// <summary>Makes the exhaust smoke.</summary>
    public void SetFX()
    {
        var smoke = GameObject.CreateChild("smoke", Vector2.Zero);
        smoke.Transform.LocalScale = Vector2.One;
        smoke.Transform.Size = Transform.Size;
        var effect = smoke.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Smoke;
        effect.Burst = 2;
        effect.Rate = 12f;
        effect.EmitSeconds = 3f;
        effect.Scale = 0.3f;
        effect.SortingOrder = BoardLayers.Car - 1;
        fxSmokeRun = effect;
    }

    /// <summary>Drives from where the car is to <paramref name="to"/>; a drive still under way gives way to this one.</summary>
    public void DriveTo(Tile to)
    {
        var board = GamePlayController.Instance?.board;
        if (board is null)
        {
            return;
        }
        driveTween?.Kill();
        if (board.allDots[X, Y] == GameObject)
        {
            board.allDots[X, Y] = null;
        }
        currentPos = new Vector2(to.width, to.height);
        car.row = to.width;
        car.column = to.height;
        board.allDots[to.width, to.height] = GameObject;
        if (car.carType <= CarType.Amblulance)
        {
            au?.Play();
        }
        if (fxSmokeRun is not null)
        {
            fxSmokeRun.GameObject.SetActive(true);
            fxSmokeRun.Play();
        }
        var target = board.CellPosition(to.width, to.height);
        var horizontal = direction is CarDirection.Left or CarDirection.Right;
        var tween = horizontal ? GameObject.MoveXTo(target.X, DriveSpeed) : GameObject.MoveYTo(target.Y, DriveSpeed);
        driveTween = tween.SetSpeedBased().SetEase(Ease.Linear);
    }

    /// <summary>The drive has ended where the rules say: the engine of a coloured car and the smoke stop.</summary>
    public void Arrive()
    {
        if (car.carType <= CarType.CarPink)
        {
            au?.Stop();
        }
        fxSmokeRun?.Stop();
    }

    /// <summary>The car's cell, facing and hold, as a frame of the turn left them.</summary>
    public void Set(CarSet set)
    {
        currentPos = new Vector2(set.Cell.width, set.Cell.height);
        direction = set.Direction;
        isLockWheel = set.Held;
    }
}
