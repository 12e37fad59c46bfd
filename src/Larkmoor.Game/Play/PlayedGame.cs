using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>How a game began: which game of the run, the level, the run's seed and the player's record then.</summary>
public sealed record PlayStart(int Game, int Level, int Seed, int Frontier, bool Tutorial, int Coins, IReadOnlyList<int> Boosters);

public enum PlayActionKind
{
    Launch,
    BoosterTaken,
    BoosterGivenBack,
    MovesBought,
    MovesWatched,
    FreeVehicle,
}

/// <summary>One thing the player did: a launch from a cell, or a booster, moves or a vehicle taken.</summary>
public sealed record PlayAction(PlayActionKind Kind, Tile Cell, CarType Vehicle);

public sealed record PlayedGame(PlayStart Start, List<PlayAction> Actions);
