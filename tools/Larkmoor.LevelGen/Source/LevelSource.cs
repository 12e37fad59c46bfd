using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Source;

/// <summary>A level source file as read: the header fields and the grid, not yet checked as a board.</summary>
public sealed class LevelSource
{
    public required string File { get; init; }

    public WinType WinType { get; set; }

    public int Moves { get; set; }

    public int Target { get; set; }

    public string Title { get; set; } = "";

    public string Teaches { get; set; } = "";

    public string Line { get; set; } = "";

    /// <summary>The proven line: the seed of a won game of the real game, its launches and the moves it had left.</summary>
    public int ProofSeed { get; set; }

    public List<Tile> ProofLaunches { get; } = [];

    public int ProofLeft { get; set; }

    public bool HasProof => GivenKeys.ContainsKey("seed");

    /// <summary>The track cells in driving order, with the line that lists them.</summary>
    public List<Tile> Track { get; } = [];

    public int TrackLine { get; set; }

    public int GridLine { get; set; }

    /// <summary>Rows from the top, each a list of cells from the left.</summary>
    public List<List<SourceCell>> Rows { get; } = [];

    /// <summary>Header keys that were given, with their line, so missing ones can be reported.</summary>
    public Dictionary<string, int> GivenKeys { get; } = new(StringComparer.Ordinal);
}
