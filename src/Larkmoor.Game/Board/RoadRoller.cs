using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Boards;

/// <summary>A road roller on the board. It does not drive yet; it only holds its cell.</summary>
public sealed class RoadRoller : Component
{
    public CarDirection direction;
    public Tile currentTile;
    public bool isMoveDone = true;

    public void MoveRoadRoller()
    {
    }
}
