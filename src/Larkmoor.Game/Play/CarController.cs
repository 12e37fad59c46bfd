using System.Numerics;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// A car on the board: how far it drives in one go, keeping the grids in step with it, and
/// what happens where it stops. Its frame step is its part in the direction sweep.
/// </summary>
public sealed partial class CarController : Component
{
    public const float DriveSpeed = 8f;

    public int ID;
    public CarDirection direction;
    public Board? boarGame;
    public Vector2 currentPos;
    public bool isCanMove;
    public bool isLockWheel;
    public bool isMoveComplete;
    public ParticleEffect? fxSmokeRun;
    public AudioSource? au;
    public bool isCarDirection;
    public Car car = null!;

    private bool isFxReady;
    private Action sweepMoveDone = null!;
    private Action driveComplete = null!;
    private Action? pendingCallback;
    private Tween? driveTween;
    private CarDirection driveDirection;
    private bool isMovePending;

    public int X => (int)currentPos.X;

    public int Y => (int)currentPos.Y;

    public bool IsDriving => driveTween is { IsActive: true };

    /// <summary>Part of a turn still to play: a drive under way or about to start, a police run, a tow truck at work.</summary>
    public bool IsBusy => IsDriving || isMovePending || isOnPoliceRun || isTowing;

    protected override void Awake()
    {
        car = GameObject.RequireComponent<Car>();
        sweepMoveDone = OnSweepMoveDone;
        driveComplete = OnDriveComplete;
    }

    /// <summary>The ahead check: is the cell in front free? A blocked car is marked as standing.</summary>
    public bool CheckCarIsCanMove()
    {
        isCanMove = false;
        if (isLockWheel || direction == CarDirection.None)
        {
            return false;
        }
        var board = TakeBoard();
        if (board is null)
        {
            return false;
        }
        var (dx, dy) = Step(direction);
        var nx = X + dx;
        var ny = Y + dy;
        if (!board.IsInside(nx, ny))
        {
            isMoveComplete = true;
            return false;
        }
        if (board.allTiles[nx, ny].isActive)
        {
            isCanMove = true;
        }
        else if (!IsDrivingOntoStopCell(board))
        {
            isMoveComplete = true;
        }
        return isCanMove;
    }

    /// <summary>Starts one move along the free path; <paramref name="callback"/> runs once the arrival is handled.</summary>
    public void CheckPosibleToMove(Action? callback)
    {
        var board = TakeBoard();
        if (board is null || !isMoveComplete || car.isMatched)
        {
            return;
        }
        SupersedeDrive();
        isMoveComplete = false;
        var (dx, dy) = Step(direction);
        var x = X;
        var y = Y;
        var destX = x;
        var destY = y;
        for (int cx = x + dx, cy = y + dy; board.IsInside(cx, cy); cx += dx, cy += dy)
        {
            var cell = board.allTiles[cx, cy];
            if (!cell.isActive)
            {
                break;
            }
            destX = cx;
            destY = cy;
            if (cell.directionChange != CarDirection.None || cell.isBoardLock || cell.isBoardSleep)
            {
                break;
            }
        }
        GameEvents.Record("drive", "type", car.carType, "from", new Tile(x, y), "to", new Tile(destX, destY));
        board.allDots[x, y] = null;
        board.allTiles[x, y].isActive = true;
        board.allTiles[destX, destY].isActive = false;
        car.row = destX;
        car.column = destY;
        board.allDots[destX, destY] = GameObject;
        currentPos = new Vector2(destX, destY);
        if (IsLastCell(board, destX, destY) && !CheckCarInMatch())
        {
            // Free the edge cell at once so a follower can drive in while this car leaves.
            board.allTiles[destX, destY].isActive = true;
        }
        Move(board.CellPosition(destX, destY), callback);
    }

    public void StartMove(Action? callback) => CheckPosibleToMove(callback);

    public void StartMoveDelayTime(float delay, Action? callback)
    {
        isMovePending = true;
        StartSequence(DelayedMove(delay, callback));
    }

    /// <summary>Makes the exhaust smoke; only then does the car take part in the sweep.</summary>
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
        isFxReady = true;
    }

    protected override void Update()
    {
        if (!CheckCarIsCanMove() || !isMoveComplete)
        {
            return;
        }
        var game = GamePlayController.Instance;
        if (game is null || direction != game.directCanMove || !game.IsGameStart || !isFxReady || game.findMatch.isMatched)
        {
            return;
        }
        SupersedeDrive();
        game.countCarsMove++;
        if (!game.lsCarsCanMove.Contains(this))
        {
            game.lsCarsCanMove.Add(this);
        }
        isCanMove = true;
        CheckPosibleToMove(sweepMoveDone);
    }

    private IEnumerator<object?> DelayedMove(float delay, Action? callback)
    {
        yield return Engine.Sequences.Wait.Seconds(delay);
        isMovePending = false;
        CheckPosibleToMove(callback);
    }

    private void OnSweepMoveDone()
    {
        var game = GamePlayController.Instance;
        isCanMove = false;
        if (game is not null)
        {
            game.countCarsMove--;
            game.lsCarsCanMove.Remove(this);
        }
    }

    private Board? TakeBoard()
    {
        boarGame = GamePlayController.Instance?.board;
        return boarGame;
    }

    private bool CheckCarInMatch()
    {
        var matcher = GamePlayController.Instance?.findMatch;
        if (matcher is null)
        {
            return false;
        }
        matcher.FindAllMatches(null);
        return matcher.currentMatches.Contains(GameObject);
    }

    private bool IsLastCell(Board board, int x, int y) => direction switch
    {
        CarDirection.Left => x == 0,
        CarDirection.Right => x == board.width - 1,
        CarDirection.Up => y == 0,
        CarDirection.Down => y == board.height - 1,
        _ => false,
    };

    // A drive that ends on an arrow, lock or sleep cell must arrive there, so it never chains on.
    private bool IsDrivingOntoStopCell(Board board)
    {
        if (!IsDriving)
        {
            return false;
        }
        var cell = board.allTiles[X, Y];
        return cell.directionChange != CarDirection.None || cell.isBoardLock || cell.isBoardSleep;
    }

    /// <summary>A new move replaces a drive still under way; the old move's bookkeeping ends here.</summary>
    private void SupersedeDrive()
    {
        if (driveTween is not { IsActive: true } running)
        {
            return;
        }
        running.Kill();
        driveTween = null;
        var callback = pendingCallback;
        pendingCallback = null;
        callback?.Invoke();
    }

    public static (int Dx, int Dy) Step(CarDirection direction) => direction switch
    {
        CarDirection.Right => (1, 0),
        CarDirection.Left => (-1, 0),
        CarDirection.Up => (0, -1),
        CarDirection.Down => (0, 1),
        _ => (0, 0),
    };
}
