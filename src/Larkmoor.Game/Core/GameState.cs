namespace Larkmoor.Game.Core;

/// <summary>Whether a launch is accepted (<see cref="wait"/>) or a turn is running (<see cref="move"/>).</summary>
public enum GameState
{
    wait = 0,
    move = 1,
}
