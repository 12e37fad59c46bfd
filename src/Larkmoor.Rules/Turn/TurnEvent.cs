using System.Numerics;
using Larkmoor.Rules.State;

namespace Larkmoor.Rules.Turn;

/// <summary>
/// One thing a turn does, at its frame within the turn (the launch is taken in frame 0). The board
/// plays these as animations and sounds; tools print them.
/// </summary>
public abstract record TurnEvent
{
    public int Frame { get; internal set; }

    /// <summary>Game seconds since the action was taken; frames while the game is halted add none.</summary>
    public double Time { get; internal set; }

    /// <summary>This event at a frame of a turn written by hand, with that frame's game time.</summary>
    public TurnEvent AtFrame(int frame)
    {
        var copy = this with { };
        copy.Frame = frame;
        copy.Time = frame * Sim.SimClock.FrameSeconds;
        return copy;
    }
}

/// <summary>The offered car flies from the slot to its button's cell, taking <see cref="Frames"/> frames.</summary>
public sealed record Flew(CarType Car, CarDirection Direction, Tile Cell, int Frames) : TurnEvent;

/// <summary>A car appears on a cell: the launched car where its flight ends, a car an arrow or a bus makes. It joins the board when it is placed.</summary>
public sealed record CarMade(int Car, CarType Type, CarDirection Direction, Tile Cell) : TurnEvent;

/// <summary>A car is put on a cell and joins the board.</summary>
public sealed record Placed(int Car, CarType Type, CarDirection Direction, Tile Cell) : TurnEvent;

/// <summary>A car starts a drive from one cell to another (a drive that overtakes one under way starts where the car is).</summary>
public sealed record Drove(int Car, CarType Type, Tile From, Tile To) : TurnEvent;

/// <summary>A car reaches the end of its drive.</summary>
public sealed record Arrived(int Car, Tile Cell) : TurnEvent;

/// <summary>A car turns on an arrow; a new car carries on in the new direction.</summary>
public sealed record Turned(int Car, Tile Cell, CarDirection Direction) : TurnEvent;

/// <summary>A car drives off the board at an edge.</summary>
public sealed record Left(int Car, CarType Type, Tile Cell) : TurnEvent;

/// <summary>A car is taken off the board (cleared, crushed, towed or done with its work).</summary>
public sealed record Removed(int Car, Tile Cell, bool Puff) : TurnEvent;

/// <summary>A matched car is cleared.</summary>
public sealed record Cleared(int Car, CarType Type, Tile Cell) : TurnEvent;

/// <summary>The matched cars start to vanish.</summary>
public sealed record Vanishing(IReadOnlyList<int> Cars) : TurnEvent;

/// <summary>A line of matched cars is scored as one group.</summary>
public sealed record Matched(int Size, IReadOnlyList<Tile> Cars) : TurnEvent;

/// <summary>
/// Points awarded in a colour (a car type, or 7 for goals and bonuses); the floating number shows
/// at a world point, or at the moves counter, after <see cref="Delay"/> seconds. <see cref="Bar"/> is
/// the star bar's fill once this award counts, which it shows when the number has finished.
/// </summary>
public sealed record Scored(int Points, string Award, int Colour, Vector2 At, bool AtMoves, float Delay, float Bar) : TurnEvent;

/// <summary>A goal event on a cell.</summary>
public sealed record GoalCounted(GoalsElement Element, Tile Cell) : TurnEvent;

/// <summary>A goal object sets off for the target counter from a cell (an ambulance, by its car); it arrives a second later.</summary>
public sealed record GoalFlew(GoalItem Item, Tile Cell, int Car) : TurnEvent;

/// <summary>What flies to the target counter.</summary>
public enum GoalItem
{
    Ambulance,
    Snow,
    Grass,
    Wreck,
    Train,
}

/// <summary>The target counter moves.</summary>
public sealed record TargetChanged(int Progress) : TurnEvent;

/// <summary>A lock on a cell opens: a wheel lock, a sleep lock, or a barrier by its head.</summary>
public sealed record Unlocked(Tile Cell, LockKind Lock) : TurnEvent;

public enum LockKind
{
    Wheel,
    Sleep,
    Barrier,
}

/// <summary>A cell's look changes: cones hit, snow gone, grass grown, a wreck mended, a barrier opened, a lock shown.</summary>
public sealed record CellChanged(Tile Cell) : TurnEvent;

/// <summary>The virus spreads to a cell.</summary>
public sealed record VirusSpread(Tile Cell) : TurnEvent;

/// <summary>A special vehicle standing at <see cref="At"/> has done its work; it cleared these cells.</summary>
public sealed record SpecialDone(CarType Vehicle, Tile At, IReadOnlyList<Tile> Cells) : TurnEvent;

/// <summary>A rainbow bus changes on a cell into the car that completes a line there.</summary>
public sealed record BusChanged(Tile Cell, CarType Into) : TurnEvent;

/// <summary>The police car sets off along its line, through <see cref="Path"/>, taking <see cref="Frames"/> frames.</summary>
public sealed record PoliceRan(int Car, IReadOnlyList<Tile> Path, int Frames) : TurnEvent;

/// <summary>
/// A train piece sets off through world points to a track index (past the end when it drives out),
/// taking <see cref="Frames"/> frames.
/// </summary>
public sealed record TrainMoved(int Piece, int ToIndex, IReadOnlyList<Vector2> Path, int Frames) : TurnEvent;

/// <summary>The train's head has stopped on a cell.</summary>
public sealed record TrainStopped(Tile Cell) : TurnEvent;

/// <summary>The train leaves the board at the end of its track.</summary>
public sealed record TrainLeft : TurnEvent;

/// <summary>A helicopter sets off for a pad; it lands <see cref="Frames"/> frames later.</summary>
public sealed record HelicopterSent(int Pad, int Frames) : TurnEvent;

/// <summary>A helicopter has landed on its pad.</summary>
public sealed record Landed(int Pad, Tile Cell) : TurnEvent;

/// <summary>A road roller rolls from one cell to the next.</summary>
public sealed record Rolled(int Roller, Tile From, Tile To, CarDirection Direction) : TurnEvent;

/// <summary>A road roller rolling one way has flattened a cell.</summary>
public sealed record Crushed(Tile Cell, CarDirection Direction) : TurnEvent;

/// <summary>The combo word shows.</summary>
public sealed record Combo(string Word) : TurnEvent;

/// <summary>The energy gauge steps.</summary>
public sealed record GaugeChanged(int Count) : TurnEvent;

/// <summary>The slot takes its next car, sliding in.</summary>
public sealed record Offered(int Car, bool Vehicle) : TurnEvent;

/// <summary>Moves left change (a launch, a match of five, bought moves).</summary>
public sealed record MovesChanged(int Moves) : TurnEvent;

/// <summary>A sound of the turn; <see cref="Step"/> is the pitch step of the points sound.</summary>
public sealed record Sound(TurnSound Kind, int Step = 0) : TurnEvent;

public sealed record Won : TurnEvent;

/// <summary>The win panel opens.</summary>
public sealed record WinShown : TurnEvent;

/// <summary>Out of moves for the first time: the extra-moves offer opens.</summary>
public sealed record OutOfMoves : TurnEvent;

public sealed record Lost : TurnEvent;

/// <summary>A cell's state as the frame left it, recorded whenever a frame has changed it.</summary>
public sealed record CellSet(Tile Cell, Cell State) : TurnEvent;

/// <summary>A car's cell, facing or hold as the frame left them, recorded whenever a frame has changed them.</summary>
public sealed record CarSet(int Car, Tile Cell, CarDirection Direction, bool Held) : TurnEvent;

/// <summary>The stars earned so far, when a frame has changed them.</summary>
public sealed record StarsChanged(int Stars) : TurnEvent;
