using Larkmoor.Rules.Sim;
using Larkmoor.Rules.State;

namespace Larkmoor.Rules.Turn;

/// <summary>
/// The puzzle's rules: a game starts from a level and a seed, and each action plays to the end of
/// its turn, returning what the turn did. A game is decided by its start and its actions alone.
/// </summary>
public static class Rules
{
    /// <summary>The board once it has been set up and the first car has slid into the slot.</summary>
    public static RulesState Start(Map map, Catalogue catalogue, GameStart start)
    {
        var state = LevelSetup.Build(map, catalogue, start);
        var sim = new TurnSim(state, record: false);
        sim.Play(sim.Queue.MoveInit);
        return state;
    }

    /// <summary>
    /// Plays an action. A launch plays its whole turn; <paramref name="record"/> off keeps no events,
    /// for trials that only want the state after it.
    /// </summary>
    public static TurnResult Apply(RulesState state, PlayerAction action, bool record = true) => action switch
    {
        Launch launch => Play(state, launch.Cell, record),
        TakeBooster booster => Slot(state, queue => queue.TakeBooster(booster.Vehicle)),
        ReturnBooster => Slot(state, queue => queue.ReturnBooster()),
        FreeVehicle vehicle => Slot(state, queue => queue.FreeVehicle(vehicle.Vehicle)),
        BuyMoves buy => Answer(state, buy.Moves),
        _ => TurnResult.Refused,
    };

    /// <summary>Whether a launch from this cell would be taken now.</summary>
    public static bool CanLaunch(RulesState state, Tile cell) =>
        state.Phase == PlayPhase.Ready
        && state.IsInside(cell.width, cell.height)
        && state.CellAt(cell.width, cell.height) is { HasButton: true, Free: true }
        && state.MovesLeft >= 1
        && state.Queue.Offered != -1;

    private static TurnResult Play(RulesState state, Tile cell, bool record)
    {
        if (!CanLaunch(state, cell))
        {
            return TurnResult.Refused;
        }
        var direction = state.CellAt(cell.width, cell.height).ButtonDirection;
        var sim = new TurnSim(state, record);
        sim.Play(() => sim.Game.Launch(cell, direction));
        return Result(state, sim);
    }

    private static TurnResult Slot(RulesState state, Func<SlotRules, bool> change)
    {
        if (state.Phase != PlayPhase.Ready)
        {
            return TurnResult.Refused;
        }
        return change(new SlotRules(state.Queue)) ? TurnResult.Taken : TurnResult.Refused;
    }

    private static TurnResult Answer(RulesState state, int moves)
    {
        if (state.Phase != PlayPhase.OfferingMoves || state.Suspended is not { } sim)
        {
            return TurnResult.Refused;
        }
        state.Suspended = null;
        var before = sim.Events.Count;
        var at = sim.World.Clock.Time;
        sim.Resume(() => sim.Game.AnswerOffer(moves));
        return Result(state, sim, before, at);
    }

    private static TurnResult Result(RulesState state, TurnSim sim, int from = 0, double startTime = 0)
    {
        if (state.Phase == PlayPhase.OfferingMoves)
        {
            state.Suspended = sim;
        }
        var events = from == 0 ? sim.Events : sim.Events.Skip(from).ToList();
        var frames = sim.World.Clock.Frame;
        var opens = state.Phase == PlayPhase.Ready ? sim.InputOpens : null;
        return new TurnResult(true, events, opens, sim.InputOpensAfter, frames, sim.Stuck, startTime);
    }
}
