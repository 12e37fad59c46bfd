namespace Larkmoor.Sim.Play;

/// <summary>How a play run begins: the run's seed and which of its games this is, the player's record, and how the steps are tapped.</summary>
internal sealed record PlaySetup(int Seed)
{
    /// <summary>The run's n-th level started, from 1; its car bag comes from the seed and n.</summary>
    public int Game { get; init; } = 1;

    /// <summary>The player's frontier level; the level's tutorial shows when it is the level played, unless <see cref="Tutorial"/> says otherwise.</summary>
    public int? PlayerLevel { get; init; }

    /// <summary>Whether the level's tutorial runs; by the frontier when null.</summary>
    public bool? Tutorial { get; init; }

    public int? Coins { get; init; }

    /// <summary>The booster stock, RainBow, TowTruck, Police.</summary>
    public IReadOnlyList<int>? Boosters { get; init; }

    /// <summary>Game seconds the run waits once a step would be taken, before it taps.</summary>
    public double RestSeconds { get; init; }

    /// <summary>Taps a tutorial's lines on before each step, as the player of a logged game did.</summary>
    public bool TapThroughTutorial { get; init; }

    public string? DataDir { get; init; }

    public IReadOnlyDictionary<string, string>? Settings { get; init; }
}
