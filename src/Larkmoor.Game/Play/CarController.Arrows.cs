using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The arrow cells a car and the cars it was turned from have turned on. Arrows that send a car
/// back to one of them would shuttle it for good, so a car coming back to such a cell stops on it.
/// </summary>
public sealed partial class CarController
{
    private List<Tile>? turnedArrows;

    /// <summary>Whether the car turns on this cell: an arrow it has not turned on before.</summary>
    public bool TurnsOn(TileBackground cell) =>
        cell.directionChange != CarDirection.None && turnedArrows?.Contains(cell.tile) != true;

    /// <summary>The arrows the car that replaces this one on <paramref name="arrow"/> has turned on.</summary>
    private List<Tile> TurnedArrowsWith(Tile arrow) => [.. turnedArrows ?? [], arrow];

    internal void InheritTurnedArrows(List<Tile>? arrows) => turnedArrows = arrows;
}
