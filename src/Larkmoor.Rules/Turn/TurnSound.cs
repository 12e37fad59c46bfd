namespace Larkmoor.Rules.Turn;

/// <summary>The sounds a turn plays at its moments; the board picks the clip.</summary>
public enum TurnSound
{
    /// <summary>A launch.</summary>
    CarMoves,

    ClearMatch,
    TargetClaim,

    /// <summary>The energy gauge has filled and earned a vehicle.</summary>
    GaugeFull,

    Police,
    TowTruck,
    Bus,
    Helicopter,
    TrainMove,
    ComboGood,
    ComboGreat,
    ComboPerfect,

    /// <summary>The rising points sound of cars out and the end bonus; its step is <see cref="Sound.Step"/>.</summary>
    Points,
}
