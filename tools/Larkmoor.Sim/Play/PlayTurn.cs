using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Play;

/// <summary>One car as the report shows it.</summary>
internal sealed record CarState(string Type, string Direction, int X, int Y, bool Held);

/// <summary>A road roller as the report shows it.</summary>
internal sealed record RollerState(Tile Cell, string Direction);

/// <summary>What the game looked like after one launch.</summary>
internal sealed record PlayTurn(
    Tile Launch,
    bool Accepted,
    string Offered,
    int MovesLeft,
    int Score,
    int Stars,
    int TargetProgress,
    int TargetTotal,
    IReadOnlyList<CarState> Cars,
    IReadOnlyList<GameEvent> Events)
{
    /// <summary>The train head's cell; none on a level without a train or once it has left.</summary>
    public Tile? Train { get; init; }

    /// <summary>Pads a helicopter has landed on, in pad order.</summary>
    public IReadOnlyList<int> Pads { get; init; } = [];

    public IReadOnlyList<RollerState> Rollers { get; init; } = [];

    /// <summary>The action word of a step that was not a launch.</summary>
    public string? Action { get; init; }

    /// <summary>Owned boosters in stock order: RainBow, TowTruck, Police.</summary>
    public IReadOnlyList<int> Boosters { get; init; } = [0, 0, 0];

    public int Coins { get; init; }

    /// <summary>Seconds left of an open unlimited-energy window; 0 when none is open.</summary>
    public int UnlimitedSeconds { get; init; }

    /// <summary>The last purchase the store answered in this run.</summary>
    public Larkmoor.Game.Shop.Store.PurchaseResult? Store { get; init; }

    /// <summary>The purchase status overlay's text while it shows.</summary>
    public string? Overlay { get; init; }

    /// <summary>The popup waiting for the player, if any.</summary>
    public string? Popup { get; init; }

    /// <summary>The level's tutorial; none when the level has none.</summary>
    public TutorialState? Tutorial { get; init; }

    /// <summary>The step's frame 0, which the events' frames count from.</summary>
    public long Frame { get; init; }

    /// <summary>Frames from frame 0 to the first frame after which the game would take a launch; none when the level has ended or a popup or the tutorial waits.</summary>
    public long? InputOpens { get; init; }

    /// <summary>The board's cells, one string per row (<see cref="CellTokens"/>).</summary>
    public IReadOnlyList<string> Cells { get; init; } = [];

    /// <summary>The colour bag's entries still to come, in order.</summary>
    public IReadOnlyList<string> Bag { get; init; } = [];

    public GaugeState Gauge { get; init; } = new(0, null);

    /// <summary>Turns in a row without a match.</summary>
    public int NoMatchTurns { get; init; }

    /// <summary>The step held an edge button; <see cref="Guide"/> is the drive its guide line showed, none when it showed no line.</summary>
    public bool Pressed { get; init; }

    public Larkmoor.Rules.Query.LaunchPath? Guide { get; init; }
}

/// <summary>The energy gauge: its steps filled and the vehicle earned that the slot offers next, if any.</summary>
internal sealed record GaugeState(int Count, string? Vehicle);

/// <summary>What a tutorial shows: its line, the focused board cell and the focused booster; null where hidden.</summary>
internal sealed record TutorialState(string? Line, Tile? Focus, string? Booster, bool TapToContinue);

/// <summary>What the player record holds for the level once the end panel has recorded it.</summary>
internal sealed record PlayRecord(int Stars, int Frontier);
