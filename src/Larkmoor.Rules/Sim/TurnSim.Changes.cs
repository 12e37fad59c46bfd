/*
 * Keeps a shadow copy of the state and turns differences into events. StartWatching fills the copy
 * before frame 0 plays; after each played frame RecordChanges compares, records one event per
 * difference and updates the copy. Its events therefore follow those the frame itself recorded,
 * under the same frame number.
 */
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// For a turn that is watched, the state each frame leaves: the cells, cars and stars it changed,
/// so the board can show exactly what the rules hold after every frame.
/// </summary>
internal sealed partial class TurnSim
{
    /// <summary>
    /// Null until StartWatching runs with recording on, which makes RecordChanges do nothing.
    /// </summary>
    private Cell[]? shownCells;
    private readonly Dictionary<int, (Tile Cell, CarDirection Direction, bool Held)> shownCars = [];
    private int shownStars;

    private void StartWatching()
    {
        if (!recording)
        {
            return;
        }
        // Cells are structs, so the clone holds their values; the Entries arrays stay shared,
        // which works because a change replaces the array.
        shownCells = (Cell[])State.Cells.Clone();
        foreach (var car in Board.Cars)
        {
            shownCars[car.Id] = (car.Cell, car.Direction, car.IsLockWheel);
        }
        shownStars = State.Score.Stars;
    }

    /// <summary>Records what the frame just played changed.</summary>
    private void RecordChanges()
    {
        if (shownCells is null)
        {
            return;
        }
        var cells = State.Cells;
        for (var i = 0; i < cells.Length; i++)
        {
            if (!SameCell(cells[i], shownCells[i]))
            {
                shownCells[i] = cells[i];
                // Cells lie row by row: at width 7, index 16 is x 2, y 2.
                Record(new CellSet(new Tile(i % State.Width, i / State.Width), cells[i]));
            }
        }
        foreach (var car in allCars)
        {
            if (car.IsDestroyed || !car.Enabled)
            {
                continue;
            }
            var now = (car.Cell, car.Direction, car.IsLockWheel);
            // A car made during the turn has no entry yet, so its first enabled frame records it.
            if (!shownCars.TryGetValue(car.Id, out var shown) || shown != now)
            {
                shownCars[car.Id] = now;
                Record(new CarSet(car.Id, now.Cell, now.Direction, now.IsLockWheel));
            }
        }
        if (State.Score.Stars != shownStars)
        {
            shownStars = State.Score.Stars;
            Record(new StarsChanged(shownStars));
        }
    }

    /// <summary>
    /// A field added to Cell must be compared here too, or its changes go unrecorded.
    /// </summary>
    private static bool SameCell(in Cell a, in Cell b) =>
        a.Free == b.Free && a.Lock == b.Lock && a.Grass == b.Grass && a.Snow == b.Snow && a.Cones == b.Cones
        && a.BoardSleep == b.BoardSleep && a.BoardLock == b.BoardLock && a.Sleep == b.Sleep && a.BarrierHead == b.BarrierHead
        && a.Wreck == b.Wreck && a.ConeHits == b.ConeHits && a.Arrow == b.Arrow && a.LastId == b.LastId
        && a.HasButton == b.HasButton && a.ButtonDirection == b.ButtonDirection && a.GrownGrass == b.GrownGrass
        && ReferenceEquals(a.Entries, b.Entries);
}
