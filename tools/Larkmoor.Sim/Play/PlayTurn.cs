using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Play;

/// <summary>One car as the report shows it.</summary>
internal sealed record CarState(string Type, string Direction, int X, int Y, bool Held);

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
    IReadOnlyList<GameEvent> Events);
