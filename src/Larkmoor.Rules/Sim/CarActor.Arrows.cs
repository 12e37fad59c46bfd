namespace Larkmoor.Rules.Sim;

/// <summary>
/// The arrow cells a car and the cars it was turned from have turned on. Arrows that send a car
/// back to one of them would shuttle it for good, so a car coming back to such a cell stops on it.
/// </summary>
internal sealed partial class CarActor
{
    /// <summary>Whether the car turns on this cell: an arrow it has not turned on before.</summary>
    public bool TurnsOn(in State.Cell cell, Tile at) =>
        cell.Arrow != CarDirection.None && Array.IndexOf(Data.TurnedArrows, at) < 0;

    /// <summary>The arrows the car that replaces this one on <paramref name="arrow"/> has turned on.</summary>
    private Tile[] TurnedArrowsWith(Tile arrow) => [.. Data.TurnedArrows, arrow];
}
