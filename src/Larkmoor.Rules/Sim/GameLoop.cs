using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The turn's controller: the launch, the cars it creates, the direction sweep after each launch,
/// the end-of-turn test and the end-of-level bonus.
/// </summary>
internal sealed partial class GameLoop : SimComponent
{
    private readonly TurnSim turn;

    public GameLoop(TurnSim turn, long order)
        : base(turn.World, order, joined: true)
    {
        this.turn = turn;
    }

    /// <summary>A launch is taken only while this is set: the next car has slid in and the board rests.</summary>
    public bool Waiting { get; set; }

    public bool IsStartMove { get; set; }

    /// <summary>The input lock: the combo word holds it while it shows.</summary>
    public bool InputLocked { get; set; }

    public bool IsInGoal { get; set; }

    public bool IsWin { get; set; }

    public bool IsShownNoMoves { get; set; }

    public bool IsLost { get; private set; }

    /// <summary>The out-of-moves offer has opened and waits for the player.</summary>
    public bool OfferOpen { get; private set; }

    public int MoveCount
    {
        get => turn.State.MovesLeft;
        set
        {
            turn.State.MovesLeft = value;
            if (turn.Recording)
            {
                turn.Record(new MovesChanged(value));
            }
        }
    }

    /// <summary>The win panel has opened.</summary>
    public bool WinShown { get; private set; }

    private int indexOfSoundCarOuts;

    /// <summary>The rising car-out sound: each car leaving in the same turn sounds a step higher.</summary>
    public void PlaySoundCarOuts()
    {
        turn.Sound(TurnSound.Points, indexOfSoundCarOuts);
        indexOfSoundCarOuts++;
    }

    public void DelayInStartMove() => Waiting = true;

    /// <summary>The press and release of the button on <paramref name="cell"/>, launching the offered car.</summary>
    public void Launch(Tile cell, CarDirection direction)
    {
        var queue = turn.Queue;
        turn.Score.ResetNewWave();
        turn.Sound(TurnSound.CarMoves);
        turn.Goals.GoalsCountInOneMove = 0;
        Waiting = false;
        IsStartMove = false;
        MoveCount--;
        InitCarToPosition((CarType)queue.CurrentCar, direction, cell.width, cell.height);
        indexOfSoundCarOuts = 0;
        queue.TakeBoosterOut();
        queue.CurrentCar = -1;
    }

    /// <summary>The first time the no-moves offer opens; every later time the level is lost.</summary>
    public void OutOfMoves()
    {
        if (!IsShownNoMoves)
        {
            IsShownNoMoves = true;
            OfferOpen = true;
            turn.Halt();
            if (turn.Recording)
            {
                turn.Record(new OutOfMoves());
            }
            return;
        }
        Lose();
    }

    /// <summary>The player's answer to the offer: moves bought (0 for none, which loses the level).</summary>
    public void AnswerOffer(int moves)
    {
        OfferOpen = false;
        if (moves <= 0)
        {
            Lose();
            return;
        }
        MoveCount = Saturating.Add(MoveCount, moves);
    }

    private void Lose()
    {
        if (IsLost)
        {
            return;
        }
        IsLost = true;
        if (turn.Recording)
        {
            turn.Record(new Lost());
        }
    }

    public void ShowWin()
    {
        if (WinShown)
        {
            return;
        }
        WinShown = true;
        if (turn.Recording)
        {
            turn.Record(new WinShown());
        }
    }
}
