namespace Larkmoor.LevelGen.Source;

/// <summary>One written layer of a grid cell and where it stands in the file.</summary>
public sealed record SourceLayer(LegendEntry Entry, int Line, int Column);

/// <summary>One grid cell as written: its layers in the order given.</summary>
public sealed record SourceCell(int X, int Y, int Line, int Column, IReadOnlyList<SourceLayer> Layers);
