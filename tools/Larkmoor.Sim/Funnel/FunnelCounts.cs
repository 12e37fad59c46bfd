namespace Larkmoor.Sim.Funnel;

/// <summary>What one level's reports add up to.</summary>
internal sealed class LevelCounts(int level)
{
    public int Level { get; } = level;

    public int Starts { get; set; }

    public int Wins { get; set; }

    public int Losses { get; set; }

    public int Quits { get; set; }

    /// <summary>Devices that started the level at least once.</summary>
    public HashSet<string> Players { get; } = new(StringComparer.Ordinal);

    /// <summary>Wins per start: a start that ended in a loss, a quit or nothing at all counts against it.</summary>
    public double WinRate => Starts == 0 ? 0 : Wins / (double)Starts;
}

/// <summary>Rewarded-ad offers and watched videos of one ad source.</summary>
internal sealed class AdCounts(string source)
{
    public string Source { get; } = source;

    public int Shows { get; set; }

    public int Views { get; set; }
}

/// <summary>Everything the funnel read from a data folder.</summary>
internal sealed class FunnelCounts
{
    public List<string> Files { get; } = [];

    public int Lines { get; set; }

    public int Damaged { get; set; }

    public SortedDictionary<int, LevelCounts> Levels { get; } = [];

    public SortedDictionary<string, AdCounts> Ads { get; } = new(StringComparer.Ordinal);

    /// <summary>Players who started the first level in the data; the share of them that reached each level is its funnel.</summary>
    public int FirstLevelPlayers => Levels.Count == 0 ? 0 : Levels.First().Value.Players.Count;

    public double Reached(LevelCounts level) => FirstLevelPlayers == 0 ? 0 : level.Players.Count / (double)FirstLevelPlayers;
}
