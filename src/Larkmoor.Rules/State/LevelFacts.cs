namespace Larkmoor.Rules.State;

/// <summary>What a game keeps of its level: the grid, the win type, the pads and the track. Shared by copies.</summary>
public sealed class LevelFacts
{
    public required int Number { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required WinType WinType { get; init; }

    public required int Moves { get; init; }

    public required int Target { get; init; }

    /// <summary>The pad cells; every four in a row form one pad.</summary>
    public required Tile[] Pads { get; init; }

    /// <summary>The train's track in driving order, a cell listed twice in a row kept once.</summary>
    public required Tile[] Track { get; init; }

    /// <summary>The content id of each launchable car, by kind and facing (0 where the catalogue has none).</summary>
    internal int[,] CarTemplates { get; init; } = new int[0, 0];

    public int PadCount => Pads.Length / Map.PadSize;

    public int? CarTemplate(CarType type, CarDirection facing) =>
        (int)type < CarTemplates.GetLength(0) && (int)facing < CarTemplates.GetLength(1) && CarTemplates[(int)type, (int)facing] is var id and > 0 ? id : null;
}
