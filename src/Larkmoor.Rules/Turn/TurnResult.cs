namespace Larkmoor.Rules.Turn;

/// <summary>What one action did: whether the game took it, and for a launch the turn's events in frame order.</summary>
public sealed class TurnResult
{
    internal TurnResult(bool accepted, IReadOnlyList<TurnEvent> events, int? inputOpens, double inputOpensAfter, int frames, bool stuck, double startTime = 0)
    {
        StartTime = startTime;
        Accepted = accepted;
        Events = events;
        InputOpens = inputOpens;
        InputOpensAfter = inputOpensAfter;
        Frames = frames;
        Stuck = stuck;
    }

    /// <summary>Game seconds of one of a turn's frames.</summary>
    public const double FrameSeconds = Sim.SimClock.FrameSeconds;

    public static TurnResult Refused { get; } = new(false, [], null, 0, 0, false);

    /// <summary>A turn written by hand (events placed with <see cref="TurnEvent.AtFrame"/>) whose buttons open at a frame.</summary>
    public static TurnResult Written(IReadOnlyList<TurnEvent> events, int inputOpens) =>
        new(true, events, inputOpens, (inputOpens - 1) * Sim.SimClock.FrameSeconds, events.Count == 0 ? 0 : events[^1].Frame, false);

    /// <summary>A change of the slot that takes no time.</summary>
    internal static TurnResult Taken { get; } = new(true, [], 0, 0, 0, false);

    public bool Accepted { get; }

    /// <summary>The game time within the turn at which this action was taken: 0 for a launch, the offer's moment for its answer.</summary>
    public double StartTime { get; }

    public IReadOnlyList<TurnEvent> Events { get; }

    /// <summary>The frame whose input takes the next launch; none when the level ended or a popup waits.</summary>
    public int? InputOpens { get; }

    /// <summary>Game seconds after the action once the board takes the next launch: a frame that has played to this time opens the buttons.</summary>
    public double InputOpensAfter { get; }

    /// <summary>The frames the turn ran, up to the last thing it did.</summary>
    public int Frames { get; }

    /// <summary>The turn never came to rest.</summary>
    public bool Stuck { get; }
}
