namespace Larkmoor.Rules.Turn;

/// <summary>Something the player does to a game: the only inputs that decide it, with the seed.</summary>
public abstract record PlayerAction;

/// <summary>Release of the edge button on <paramref name="Cell"/>: the offered car is launched from there.</summary>
public sealed record Launch(Tile Cell) : PlayerAction;

/// <summary>A booster taken from stock: its vehicle sits in the slot in place of the offered car until launched or given back.</summary>
public sealed record TakeBooster(CarType Vehicle) : PlayerAction;

/// <summary>The taken booster goes back; the displaced car returns to the slot.</summary>
public sealed record ReturnBooster : PlayerAction;

/// <summary>A vehicle earned by watching a video goes into the slot.</summary>
public sealed record FreeVehicle(CarType Vehicle) : PlayerAction;

/// <summary>The answer to the out-of-moves offer: the moves bought, or 0 to give up.</summary>
public sealed record BuyMoves(int Moves) : PlayerAction;
