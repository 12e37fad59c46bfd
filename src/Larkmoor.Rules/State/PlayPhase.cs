namespace Larkmoor.Rules.State;

/// <summary>Where a game stands between actions.</summary>
public enum PlayPhase
{
    /// <summary>The board rests and the next launch is taken.</summary>
    Ready,

    /// <summary>Out of moves for the first time: the extra-moves offer waits for an answer.</summary>
    OfferingMoves,

    Won,

    Lost,
}
