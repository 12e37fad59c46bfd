using System.Numerics;
using Larkmoor.Rules.State;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// A car in a turn: how far it drives in one go, keeping the grids in step with it, and what
/// happens where it stops. Its frame step is its part in the direction sweep.
/// </summary>
internal sealed partial class CarActor : SimComponent
{
    public const float DriveSpeed = 8f;

    private readonly TurnSim turn;
    private Action? pendingCallback;
    private SimTween? driveTween;
    private CarDirection driveDirection;
    private Tile driveFrom;
    private Action? sweepMoveDone;

    /// <summary>A car that was on the board when the turn began.</summary>
    public CarActor(TurnSim turn, CarData data)
        : base(turn.World, data.ControllerOrder, joined: true)
    {
        this.turn = turn;
        Data = data;
        Body = new SimObject(turn.World, turn.CellWorld(data.X, data.Y), data.ObjectOrder) { Part = this };
        IsFxReady = true;
        Row = data.X;
        Column = data.Y;
    }

    /// <summary>A car made in this turn; it joins the sweep once it has been registered on its cell.</summary>
    public CarActor(TurnSim turn, CarData data, Vector2 position)
        : base(turn.World)
    {
        this.turn = turn;
        Data = data;
        Body = new SimObject(turn.World, position, data.ObjectOrder) { Part = this };
        data.ControllerOrder = Order;
    }

    public CarData Data { get; }

    public SimObject Body { get; }

    public int Id => Data.Id;

    public CarType Type => Data.Type;

    public CarDirection Direction
    {
        get => Data.Direction;
        set => Data.Direction = value;
    }

    public int X => Data.X;

    public int Y => Data.Y;

    /// <summary>The cell the match scan reads the car at (kept in step with <see cref="X"/> and <see cref="Y"/> once registered).</summary>
    public int Row { get; set; }

    public int Column { get; set; }

    public bool IsCanMove
    {
        get => Data.CanMove;
        set => Data.CanMove = value;
    }

    public bool IsLockWheel
    {
        get => Data.Held;
        set => Data.Held = value;
    }

    public bool IsMoveComplete
    {
        get => Data.MoveComplete;
        set => Data.MoveComplete = value;
    }

    public bool IsMatched
    {
        get => Data.Matched;
        set => Data.Matched = value;
    }

    /// <summary>Left the board by turning on an arrow: an ambulance that does so is no rescue.</summary>
    public bool IsCarDirection { get; set; }

    public bool IsFxReady { get; set; }

    /// <summary>An ambulance that has flown to the target counter: hidden, but still on the board's lists.</summary>
    public bool IsGone { get; set; }

    public bool IsDriving => driveTween is { IsActive: true };

    /// <summary>Part of a turn still to play: a drive under way or about to start, a police run, a tow truck at work.</summary>
    public bool IsBusy => IsDriving || isMovePending || isOnPoliceRun || isTowing;

    private bool isMovePending;
    private bool isOnPoliceRun;
    private bool isTowing;

    public override bool Updates => true;

    public Tile Cell => new(X, Y);

    public void SetCell(int x, int y)
    {
        Data.X = x;
        Data.Y = y;
    }

    /// <summary>The ahead check: is the cell in front free? A blocked car is marked as standing.</summary>
    public bool CheckCarIsCanMove()
    {
        IsCanMove = false;
        if (IsLockWheel || Direction == CarDirection.None)
        {
            return false;
        }
        var board = turn.Board;
        var (dx, dy) = Step(Direction);
        var nx = X + dx;
        var ny = Y + dy;
        if (!board.IsInside(nx, ny))
        {
            IsMoveComplete = true;
            return false;
        }
        if (board.Cell(nx, ny).Free)
        {
            IsCanMove = true;
        }
        else if (!IsDrivingOntoStopCell())
        {
            IsMoveComplete = true;
        }
        return IsCanMove;
    }

    /// <summary>Starts one move along the free path; <paramref name="callback"/> runs once the arrival is handled.</summary>
    public void CheckPosibleToMove(Action? callback)
    {
        if (!IsMoveComplete || IsMatched)
        {
            return;
        }
        var board = turn.Board;
        SupersedeDrive();
        IsMoveComplete = false;
        var (dx, dy) = Step(Direction);
        var x = X;
        var y = Y;
        var destX = x;
        var destY = y;
        for (int cx = x + dx, cy = y + dy; board.IsInside(cx, cy); cx += dx, cy += dy)
        {
            ref readonly var cell = ref board.Cell(cx, cy);
            if (!cell.Free)
            {
                break;
            }
            destX = cx;
            destY = cy;
            if (cell.Arrow != CarDirection.None || cell.BoardLock || cell.BoardSleep)
            {
                break;
            }
        }
        board.SetDot(x, y, null);
        board.SetFree(x, y, true);
        board.SetFree(destX, destY, false);
        Row = destX;
        Column = destY;
        board.SetDot(destX, destY, this);
        driveFrom = new Tile(x, y);
        SetCell(destX, destY);
        if (IsLastCell(destX, destY) && !CheckCarInMatch())
        {
            // Free the edge cell at once so a follower can drive in while this car leaves.
            board.SetFree(destX, destY, true);
        }
        Move(turn.CellWorld(destX, destY), callback);
    }

    public void StartMoveDelayTime(float delay, Action? callback)
    {
        isMovePending = true;
        StartSequence(DelayedMove(delay, callback));
    }

    public override void Update()
    {
        if (IsGone || !CheckCarIsCanMove() || !IsMoveComplete)
        {
            return;
        }
        var game = turn.Game;
        if (Direction != game.DirectCanMove || !IsFxReady || turn.Matcher.IsMatched)
        {
            return;
        }
        World.Touch();
        SupersedeDrive();
        game.CountCarsMove++;
        if (!game.CarsCanMove.Contains(this))
        {
            game.CarsCanMove.Add(this);
        }
        IsCanMove = true;
        CheckPosibleToMove(sweepMoveDone ??= OnSweepMoveDone);
    }

    private IEnumerator<object?> DelayedMove(float delay, Action? callback)
    {
        yield return SimWait.Seconds(delay);
        isMovePending = false;
        CheckPosibleToMove(callback);
    }

    private void OnSweepMoveDone()
    {
        IsCanMove = false;
        turn.Game.CountCarsMove--;
        turn.Game.CarsCanMove.Remove(this);
    }

    private bool CheckCarInMatch()
    {
        turn.Matcher.FindAllMatches(null);
        return turn.Matcher.CurrentMatches.Contains(this);
    }

    private bool IsLastCell(int x, int y) => Direction switch
    {
        CarDirection.Left => x == 0,
        CarDirection.Right => x == turn.Board.Width - 1,
        CarDirection.Up => y == 0,
        CarDirection.Down => y == turn.Board.Height - 1,
        _ => false,
    };

    // A drive that ends on an arrow, lock or sleep cell must arrive there, so it never chains on.
    private bool IsDrivingOntoStopCell()
    {
        if (!IsDriving)
        {
            return false;
        }
        ref readonly var cell = ref turn.Board.Cell(X, Y);
        return cell.Arrow != CarDirection.None || cell.BoardLock || cell.BoardSleep;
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
