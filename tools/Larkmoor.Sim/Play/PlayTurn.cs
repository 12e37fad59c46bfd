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
}
