using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Query;

/// <summary>Which launches a game takes now, and where one would go.</summary>
public static class Launches
{
    /// <summary>The edge cells whose button takes a launch now, column by column.</summary>
    public static List<Tile> Open(RulesState state)
    {
        var cells = new List<Tile>();
        for (var x = 0; x < state.Width; x++)
        {
            for (var y = 0; y < state.Height; y++)
            {
                if (Rules.Turn.Rules.CanLaunch(state, new Tile(x, y)))
                {
                    cells.Add(new Tile(x, y));
                }
            }
        }
        return cells;
    }

    /// <summary>
    /// Where the offered car launched from <paramref name="cell"/> drives first: to the cell it stops
    /// on (an arrow it turns on is where this drive ends), off the board (<see cref="LaunchPath.Leaves"/>;
    /// a police car always races out past the far edge), or nowhere when its way is blocked at once.
    /// Null when the launch would not be taken. The game is not changed; the launch is played on a copy.
    /// </summary>
    public static LaunchPath? Preview(RulesState state, Tile cell)
    {
        if (!Rules.Turn.Rules.CanLaunch(state, cell))
        {
            return null;
        }
        var events = Rules.Turn.Rules.Apply(state.Clone(), new Launch(cell)).Events;
        var car = 0;
        for (var i = 0; i < events.Count; i++)
        {
            switch (events[i])
            {
                case Placed placed when car == 0:
                    car = placed.Car;
                    break;
                case Drove drove when drove.Car == car:
                    return new LaunchPath(cell, drove.To, LeavesAfter(events, i, car));
                case PoliceRan run when run.Car == car:
                    return new LaunchPath(cell, run.Path.Count > 0 ? run.Path[^1] : cell, true);
                case Drove when car != 0:
                case Removed removed when removed.Car == car:
                    // Another car moved first, or the launched one is gone: it did not drive off at once.
                    return new LaunchPath(cell, cell, false);
            }
        }
        return new LaunchPath(cell, cell, false);
    }

    /// <summary>Whether the car's drive that starts at event <paramref name="from"/> takes it off the board.</summary>
    private static bool LeavesAfter(IReadOnlyList<TurnEvent> events, int from, int car)
    {
        for (var i = from + 1; i < events.Count; i++)
        {
            if (events[i] is Arrived arrived && arrived.Car == car)
            {
                // Leaving is decided where the drive ends, in the same frame.
                for (var j = i + 1; j < events.Count && events[j].Frame == arrived.Frame; j++)
                {
                    if (events[j] is Left left && left.Car == car)
                    {
                        return true;
                    }
                }
                return false;
            }
        }
        return false;
    }
}

/// <summary>A launch's first drive: from its button's cell to where it stops, or off the board past <see cref="To"/>.</summary>
public sealed record LaunchPath(Tile From, Tile To, bool Leaves)
{
    /// <summary>The car does not move from its button's cell.</summary>
    public bool Blocked => From == To && !Leaves;
}
