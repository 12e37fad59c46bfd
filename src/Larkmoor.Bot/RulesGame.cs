using Larkmoor.Rules.Query;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;
using TurnRules = Larkmoor.Rules.Turn.Rules;

namespace Larkmoor.Bot;

/// <summary>
/// One game of a level on the rules, between turns. A trial is a copy of the state and a launch
/// played on it; the bot takes no extra moves, so the out-of-moves offer is declined at once.
/// </summary>
public sealed class RulesGame
{
    private RulesState state;

    private RulesGame(RulesState state, bool stuck)
    {
        this.state = state;
        IsStuck = stuck;
    }

    /// <summary>The level as a player who has reached it starts it: its own number is the frontier.</summary>
    public static RulesGame Start(Map map, int level, int seed) =>
        new(TurnRules.Start(map, Catalogue.Shipped, new GameStart(level, seed, PlayerLevel: level)), stuck: false);

    public RulesState State => state;

    /// <summary>A turn never came to rest; the game counts as lost.</summary>
    public bool IsStuck { get; }

    public bool IsWon => state.Phase == PlayPhase.Won;

    public bool IsOver => IsStuck || state.Phase != PlayPhase.Ready || state.MovesLeft <= 0;

    public int MovesLeft => state.MovesLeft;

    public int Stars => state.Score.Stars;

    /// <summary>The car the move slot offers now, or −1.</summary>
    public int Offered => state.Queue.Offered;

    /// <summary>The edge cells whose button takes a launch now; none once the game is over.</summary>
    public List<Tile> Open() => IsOver ? [] : Launches.Open(state);

    /// <summary>This game with one more launch, played on a copy; none when the launch is not taken.</summary>
    public RulesGame? Try(Tile cell)
    {
        if (IsOver)
        {
            return null;
        }
        var next = state.Clone();
        var turn = TurnRules.Apply(next, new Launch(cell), record: false);
        if (!turn.Accepted)
        {
            return null;
        }
        if (next.Phase == PlayPhase.OfferingMoves)
        {
            TurnRules.Apply(next, new BuyMoves(0), record: false);
        }
        return new RulesGame(next, turn.Stuck);
    }
}
