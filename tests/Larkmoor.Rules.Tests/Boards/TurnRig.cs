using Larkmoor.Rules.Sim;

namespace Larkmoor.Rules.Tests.Boards;

/// <summary>
/// Turns that start with something other than a launch: a match scan of the board as it stands, or
/// a script of the rules' own steps, played frame by frame to rest like any turn.
/// </summary>
internal static class TurnRig
{
    public static IReadOnlyList<TurnEvent> Run(RulesState state, Action<TurnSim> first)
    {
        var sim = new TurnSim(state, record: true);
        sim.Play(() => first(sim));
        return sim.Events;
    }

    /// <summary>One full scan, and the clearing it starts played to its end.</summary>
    public static IReadOnlyList<TurnEvent> ScanAndClear(RulesState state) => Run(state, sim => sim.Matcher.FindAllMatches(null));

    /// <summary>A script that waits as the rules' sequences wait (seconds, frames, conditions).</summary>
    public static IReadOnlyList<TurnEvent> Script(RulesState state, Func<TurnSim, IEnumerable<object?>> script) =>
        Run(state, sim => sim.Game.StartSequence(script(sim).GetEnumerator()));
}
