namespace Larkmoor.LevelGen.Source;

/// <summary>One code of the legend: its content id (0 where the id is worked out later) and kind.</summary>
public sealed record LegendEntry(string Code, LayerKind Kind, int Id, string Meaning, int Number = 0);
