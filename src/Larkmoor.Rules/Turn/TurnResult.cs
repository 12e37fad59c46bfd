namespace Larkmoor.Rules.Turn;

/// <summary>What one action did: whether the game took it, and for a launch the turn's events in frame order.</summary>
public sealed class TurnResult
{
    internal TurnResult(bool accepted, IReadOnlyList<TurnEvent> events, int? inputOpens, int frames, bool stuck)
    {
        Accepted = accepted;
        Events = events;
        InputOpens = inputOpens;
        Frames = frames;
        Stuck = stuck;
    }

    public static TurnResult Refused { get; } = new(false, [], null, 0, false);

    public bool Accepted { get; }

    public IReadOnlyList<TurnEvent> Events { get; }

    /// <summary>The frame whose input takes the next launch; none when the level ended or a popup waits.</summary>
    public int? InputOpens { get; }

    /// <summary>The frames the turn ran, up to the last thing it did.</summary>
    public int Frames { get; }

    /// <summary>The turn never came to rest.</summary>
    public bool Stuck { get; }
}
