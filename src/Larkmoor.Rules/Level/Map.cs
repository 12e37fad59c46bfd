namespace Larkmoor.Rules.Level;

/// <summary>
/// One level record. Member names and their order are the keys of the level text.
/// </summary>
public sealed class Map
{
    /// <summary>Cells per helicopter pad; a trailing shorter group in the pad list is no pad.</summary>
    public const int PadSize = 4;

    public int width { get; set; }

    public int height { get; set; }

    public int numberOfMove { get; set; }

    public int numberTarget { get; set; }

    public List<Tile> lsGoalsHelicopter { get; set; } = [];

    public List<Tile> lsTrainMove { get; set; } = [];

    public WinType winType { get; set; }

    public List<MapID> mapIds { get; set; } = [];

    public bool Contains(Tile tile) =>
        tile.width >= 0 && tile.width < width && tile.height >= 0 && tile.height < height;

    /// <summary>The helicopter pads: each run of four consecutive pad cells.</summary>
    public IReadOnlyList<Tile[]> CompletePads() =>
        lsGoalsHelicopter.Chunk(PadSize).Where(group => group.Length == PadSize).ToList();
}
