using Larkmoor.Rules.State;

namespace Larkmoor.Rules.Sim;

/// <summary>The frames of a turn, from the action in frame 0 until the board rests.</summary>
internal sealed partial class TurnSim
{
    /// <summary>Game seconds a turn may take before it counts as stuck.</summary>
    private const int FrameLimit = 600 * 60;

    /// <summary>The turn never came to rest within the limit.</summary>
    public bool Stuck { get; private set; }

    public int ProcessedFrames { get; private set; }

    /// <summary>Plays the action in the input step of frame 0, then frames until the turn is over.</summary>
    public void Play(Action action)
    {
        StartWatching();
        World.Frame(action);
        RecordChanges();
        NoteInput();
        RunOn();
    }

    /// <summary>Goes on with a turn halted at the extra-moves offer, once the player has answered.</summary>
    public void Resume(Action answer)
    {
        // The answer comes in the input step of a frame whose time stood still; game time runs again from the next.
        World.Advance();
        World.Frame(answer);
        World.Clock.Halted = false;
        RecordChanges();
        NoteInput();
        RunOn();
    }

    private void RunOn()
    {
        while (!Settled())
        {
            if (!World.Active && !SkipToDue())
            {
                // Halted with nothing left that runs without game time: the board waits for the player.
                break;
            }
            if (World.Clock.Frame >= FrameLimit)
            {
                Stuck = true;
                break;
            }
            World.Advance();
            World.Frame();
            ProcessedFrames++;
            RecordChanges();
            NoteInput();
        }
        StoreState();
    }

    /// <summary>
    /// After a frame that did nothing, the frames until something is due do nothing either: the clock
    /// runs on to the frame before it. False when nothing will ever be due (game time has stopped).
    /// </summary>
    private bool SkipToDue()
    {
        if (World.Clock.Halted)
        {
            return World.AnythingDue(World.Clock.Time);
        }
        var due = World.NextDue();
        while (World.Clock.Frame < FrameLimit && World.Clock.Time + SimClock.FrameSeconds < due)
        {
            World.Advance();
        }
        while (World.Clock.Frame < FrameLimit && !World.AnythingDue(World.Clock.Time + SimClock.FrameSeconds))
        {
            World.Advance();
        }
        return true;
    }

    /// <summary>
    /// The turn is over when nothing waits to run, or once the end panel has opened: what the board
    /// does behind it no longer counts.
    /// </summary>
    private bool Settled()
    {
        if (Game.WinShown || Game.IsLost)
        {
            return true;
        }
        if (!World.IsIdle || Flying > 0 || Moving > 0)
        {
            return false;
        }
        foreach (var animator in animators.Values)
        {
            if (animator.IsPlaying)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Notes the frame whose input step takes the next launch, the first time the board allows one.</summary>
    private void NoteInput()
    {
        if (InputOpens is null && LaunchOpen())
        {
            InputOpens = World.Clock.Frame + 1;
            InputOpensAfter = World.Clock.Time;
        }
    }

    /// <summary>What the buttons ask before they take a launch, but for their own cell being free: the board at rest.</summary>
    public bool LaunchOpen() =>
        !Game.InputLocked
        && Game.MoveCount >= 1
        && Queue.CurrentCar != -1
        && !Game.IsInGoal
        && Game.Waiting
        && !Game.IsWin
        && !Game.OfferOpen
        && IsAtRest();

    /// <summary>
    /// No sweep runs, no car flies in, drives, turns or waits to be put on its cell, no clearing
    /// runs, no award is still counting, no goal object or helicopter flies, the train stands and
    /// the next car has slid into the slot.
    /// </summary>
    private bool IsAtRest() =>
        Game.SweepsRunning == 0
        && Game.CarsComing == 0
        && !Matcher.IsMatched
        && Score.Rising == 0
        && !Game.IsInGoal
        && !Queue.IsSliding
        && Moving == 0
        && Flying == 0
        && !Board.Cars.Exists(static car => car.IsBusy);

    private void LoadState()
    {
        Game.IsShownNoMoves = State.ShownNoMoves;
        Game.IsWin = State.Phase == PlayPhase.Won;
        Game.IsInGoal = State.InGoal;
        Game.IsStartMove = State.Queue.Started;
        Game.Waiting = State.Phase == PlayPhase.Ready;
        var board = Board;
        foreach (var data in State.Cars)
        {
            var car = new CarActor(this, data);
            allCars.Add(car);
            board.Cars.Add(car);
        }
        for (var i = 0; i < State.Dots.Length; i++)
        {
            if (State.Dots[i] != 0 && LiveCar(State.Dots[i]) is { } car)
            {
                board.SetDot(i % State.Width, i / State.Width, car);
            }
        }
        for (var i = 0; i < State.Rollers.Count; i++)
        {
            board.Rollers.Add(new RollerActor(this, State.Rollers[i], i));
        }
        foreach (var piece in State.Train)
        {
            var actor = new TrainActor(this, piece);
            if (actor.IsHead)
            {
                TrainHead = actor;
            }
            else
            {
                TrainHead?.Wagons.Add(actor);
            }
        }
    }

    private void StoreState()
    {
        State.Cars.Clear();
        foreach (var car in Board.Cars)
        {
            State.Cars.Add(car.Data);
        }
        Board.StoreDots(State.Dots);
        if (TrainHead is { } head)
        {
            head.Data.Position = head.Body.Position;
            foreach (var wagon in head.Wagons)
            {
                wagon.Data.Position = wagon.Body.Position;
            }
        }
        State.NextOrder = World.LastOrder;
        State.ShownNoMoves = Game.IsShownNoMoves;
        State.InGoal = Game.IsInGoal;
        State.Queue.Started = Game.IsStartMove;
        State.Phase = Game.IsLost ? PlayPhase.Lost
            : Game.OfferOpen ? PlayPhase.OfferingMoves
            : Game.IsWin ? PlayPhase.Won
            : PlayPhase.Ready;
    }
}
