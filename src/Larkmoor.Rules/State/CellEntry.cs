namespace Larkmoor.Rules.State;

/// <summary>
/// One item placed on a cell, in placement order: its content id, the car it is when it is a car
/// (0 otherwise), whether it still shows, and when its object was made.
/// </summary>
public readonly record struct CellEntry(int Id, int Car, bool Shown, long Order);
