namespace Larkmoor.Rules.Level;

/// <summary>One item placed on the grid: its cell and its content id.</summary>
public record struct MapID(Tile tile, int idContent);
