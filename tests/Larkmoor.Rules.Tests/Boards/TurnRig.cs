using Larkmoor.Rules.Sim;

namespace Larkmoor.Rules.Tests.Boards;

/// <summary>
/// Turns that start with something other than a launch: a match scan of the board as it stands, or
/// a script of the rules' own steps, played frame by frame to rest like any turn.
/// </summary>
internal static class TurnRig
{
    /// <summary>Plays <paramref name="first"/> in frame 0, then frames until the board rests; the turn is handed back to look into.</summary>
    public static TurnSim Run(RulesState state, Action<TurnSim> first)
    {
        var sim = new TurnSim(state, record: true);
        sim.Play(() => first(sim));
        return sim;
    }

    /// <summary>One full scan, and the clearing it starts played to its end.</summary>
    public static IReadOnlyList<TurnEvent> ScanAndClear(RulesState state) => Run(state, sim => sim.Matcher.FindAllMatches(null)).Events;

    /// <summary>A script that waits as the rules' sequences wait (seconds, frames, conditions).</summary>
    public static TurnSim Script(RulesState state, Func<TurnSim, IEnumerable<object?>> script) =>
        Run(state, sim => sim.Game.StartSequence(script(sim).GetEnumerator()));

    /// <summary>A launch from the button of (x, y) as the rules take it, for scripts that add to the turn.</summary>
    public static void Launch(TurnSim sim, int x, int y) =>
        sim.Game.Launch(new Tile(x, y), sim.State.CellAt(x, y).ButtonDirection);
}
