namespace Larkmoor.Sim.Main;

/// <summary>What the player saw after one action of a main-screen run.</summary>
internal sealed record MainTurn(string Action, bool Accepted)
{
    public int Coins { get; init; }

    /// <summary>The energy gauge (GameData.life).</summary>
    public int Energy { get; init; }

    /// <summary>Seconds left of an open unlimited-energy window; 0 when none is open.</summary>
    public int UnlimitedSeconds { get; init; }

    /// <summary>Owned boosters in stock order: RainBow, TowTruck, Police.</summary>
    public IReadOnlyList<int> Boosters { get; init; } = [0, 0, 0];

    /// <summary>The frontier level (GameData.currentLevel).</summary>
    public int CurrentLevel { get; init; }

    public string? Popup { get; init; }

    public string Scene { get; init; } = "";

    /// <summary>The map pointer at the first gift box shows.</summary>
    public bool Pointer { get; init; }

    /// <summary>The last purchase the store answered in this run.</summary>
    public Game.Shop.Store.PurchaseResult? Store { get; init; }

    /// <summary>The purchase status overlay's text while it shows.</summary>
    public string? Overlay { get; init; }

    /// <summary>The daily gift while it is open, else none.</summary>
    public DailyState? Daily { get; init; }

    public InHouseTurn InHouse { get; init; } = new(0, [], null);
}

/// <summary>The daily gift: the next day to claim, whether today's is claimable, and each day's tick.</summary>
internal sealed record DailyState(int Next, bool Claimable, IReadOnlyList<bool> Ticks);

/// <summary>The in-house ads: stored campaigns, the creatives on disk by name, and the type of the ad on screen.</summary>
internal sealed record InHouseTurn(int Campaigns, IReadOnlyList<string> Available, string? Showing);
