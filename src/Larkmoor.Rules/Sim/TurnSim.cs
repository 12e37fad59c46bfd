using System.Numerics;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// One turn played out: the parts of the game, the things that move, and the frames they move in,
/// from the state the turn starts in. Its events are what the turn does.
/// </summary>
internal sealed partial class TurnSim
{
    /// <summary>The orders of the scene's parts, made before anything on the board.</summary>
    private const long GameOrder = 1;
    private const long GoalsOrder = 2;
    private const long ScoreOrder = 3;
    private const long MatcherOrder = 4;
    private const long ComboOrder = 5;
    private const long BoardOrder = 6;
    private const long QueueOrder = 7;
    private const long SlotOrder = 8;

    private readonly List<CarActor> allCars = [];
    private readonly Dictionary<long, SimAnimator> animators = [];
    private readonly long startOrder;
    private readonly bool recording;
    private readonly List<TurnEvent> events = [];

    public TurnSim(RulesState state, bool record)
    {
        State = state;
        recording = record;
        startOrder = state.NextOrder;
        World = new SimWorld(state.NextOrder);
        Game = new GameLoop(this, GameOrder);
        Goals = new GoalsSim(this, GoalsOrder);
        Score = new ScoreSim(this, ScoreOrder);
        Matcher = new Matcher(this, MatcherOrder);
        Combo = new ComboSim(this, ComboOrder);
        Board = new BoardSim(this, BoardOrder);
        Queue = new QueueSim(this, QueueOrder, SlotOrder);
        LoadState();
    }

    public RulesState State { get; }

    public SimWorld World { get; }

    public GameLoop Game { get; }

    public GoalsSim Goals { get; }

    public ScoreSim Score { get; }

    public Matcher Matcher { get; }

    public ComboSim Combo { get; }

    public BoardSim Board { get; }

    public QueueSim Queue { get; }

    public TrainActor? TrainHead { get; private set; }

    /// <summary>Helicopters on their way.</summary>
    public int Flying { get; set; }

    /// <summary>Train pieces on their way.</summary>
    public int Moving { get; set; }

    /// <summary>The first frame at which the next launch is taken; none while the turn has not got there.</summary>
    public int? InputOpens { get; private set; }

    /// <summary>The game time of the frame before <see cref="InputOpens"/>: once a frame has played to it, the next one takes a launch.</summary>
    public double InputOpensAfter { get; private set; }

    public IReadOnlyList<TurnEvent> Events => events;

    /// <summary>Events are kept; a trial keeps none and makes none.</summary>
    public bool Recording => recording;

    public Vector2 CellWorld(int x, int y) => BoardGeometry.CellWorld(State.Width, State.Height, x, y);

    public Vector2 SlotWorld() => LaunchGeometry.SlotWorld(State.Width, State.Height);

    /// <summary>Frames a tween of this many seconds takes to run out, counted from the frame it starts in.</summary>
    public int FramesFor(float seconds)
    {
        var frames = 0;
        while (frames * SimClock.FrameSeconds + 1e-7 < seconds)
        {
            frames++;
        }
        return frames;
    }

    public void Record(TurnEvent turnEvent)
    {
        if (recording)
        {
            turnEvent.Frame = World.Clock.Frame;
            turnEvent.Time = World.Clock.Time;
            events.Add(turnEvent);
        }
    }

    public void Sound(TurnSound sound, int step = 0)
    {
        if (recording)
        {
            Record(new Sound(sound, step));
        }
    }

    /// <summary>Game time stops: the offer's popup waits for the player.</summary>
    public void Halt() => World.Clock.Halted = true;

    /// <summary>A car still in the turn by its number: on the board, or cleared but not yet gone.</summary>
    public CarActor? LiveCar(int id) => allCars.Find(car => car.Id == id && !car.IsDestroyed);

    /// <summary>The content id of the car of this kind facing this way, if the catalogue has one.</summary>
    public int? Template(CarType type, CarDirection facing) => State.Level.CarTemplate(type, facing);

    /// <summary>A car made in the turn: its object and parts, then its controller, which joins next frame.</summary>
    public CarActor MakeCar(int contentId, CarType type, CarDirection facing, int x, int y, Tile[] turnedArrows)
    {
        var data = new CarData
        {
            Id = State.NextCarId++,
            ContentId = contentId,
            Type = type,
            Direction = facing,
            X = x,
            Y = y,
            TurnedArrows = turnedArrows,
            ObjectOrder = World.NextOrder(),
        };
        World.NextOrder();
        World.NextOrder();
        World.NextOrder();
        var car = new CarActor(this, data, CellWorld(x, y));
        allCars.Add(car);
        if (recording)
        {
            Record(new CarMade(data.Id, type, facing, new Tile(x, y)));
        }
        return car;
    }

    /// <summary>The animator of an item on the board, made on first use.</summary>
    public SimAnimator Animator(long order)
    {
        if (!animators.TryGetValue(order, out var animator))
        {
            animator = new SimAnimator(World, order, joined: order <= startOrder);
            animators[order] = animator;
        }
        return animator;
    }

    /// <summary>
    /// Carries a goal object to the target counter: it pops for 0.4 s, flies for 0.6 s, and its
    /// arrival closes the move's goal bookkeeping.
    /// </summary>
    public void GoalFlight(SimObject item, Action? arrived, Action? hidden)
    {
        item.Add(new SimTimer(item, 0.2f)).OnComplete(() =>
            item.Add(new SimTimer(item, 0.2f)).OnComplete(() =>
                item.Add(new SimTimer(item, 0.6f)).OnComplete(() => ArriveAtCounter(arrived, hidden))));
    }

    private void ArriveAtCounter(Action? arrived, Action? hidden)
    {
        arrived?.Invoke();
        hidden?.Invoke();
        Sound(TurnSound.TargetClaim);
        Goals.GoalsCountInOneMove--;
        if (Goals.GoalsCountInOneMove == 0)
        {
            Game.CheckGameEnd();
            Game.CheckLoseGame();
        }
    }

    /// <summary>True when a piece other than <paramref name="leaving"/> has already settled on the track cell.</summary>
    public bool IsTrainStandingOn(int trackIndex, TrainActor leaving)
    {
        if (TrainHead is not { } head)
        {
            return false;
        }
        if (head != leaving && head.Data.SettledIndex == trackIndex)
        {
            return true;
        }
        foreach (var wagon in head.Wagons)
        {
            if (wagon != leaving && wagon.Data.SettledIndex == trackIndex)
            {
                return true;
            }
        }
        return false;
    }
}
