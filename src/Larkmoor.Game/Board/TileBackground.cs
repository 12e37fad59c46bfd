using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Rules.State;

namespace Larkmoor.Game.Boards;

/// <summary>One cell of the grid as the player sees it: its flags as the rules hold them, and what stands on it.</summary>
public sealed class TileBackground : Component
{
    public Tile tile;
    public bool isActive = true;
    public bool isLock;
    public bool isGrass;
    public bool isSnow;
    public bool isTrafficConner;
    public bool isBoardSleep;
    public bool isBoardLock;
    public bool isSleep;
    public bool isBarberHead;
    public int WreckCar;
    public int trafficNumber;
    public CarDirection directionChange = CarDirection.None;

    /// <summary>
    /// Its first entries are parallel to <see cref="lsMapId"/> (the items on the cell, in the rules'
    /// order); buttons, launched cars and grown grass follow them with no entry.
    /// </summary>
    public readonly List<GameObject> objContent = [];
    public readonly List<MapID> lsMapId = [];
    public int idContent;

    /// <summary>The rules' entry of each item, parallel to <see cref="lsMapId"/>.</summary>
    internal readonly List<CellEntry> entries = [];

    /// <summary>The flags of the rules' cell.</summary>
    internal void Show(in Cell cell)
    {
        isActive = cell.Free;
        isLock = cell.Lock;
        isGrass = cell.Grass;
        isSnow = cell.Snow;
        isTrafficConner = cell.Cones;
        isBoardSleep = cell.BoardSleep;
        isBoardLock = cell.BoardLock;
        isSleep = cell.Sleep;
        isBarberHead = cell.BarrierHead;
        WreckCar = cell.Wreck;
        trafficNumber = cell.ConeHits;
        directionChange = cell.Arrow;
        idContent = cell.LastId;
    }

    /// <summary>The object of the first item of this content id on the cell.</summary>
    public GameObject? ObjectOf(int id)
    {
        var index = lsMapId.FindIndex(entry => entry.idContent == id);
        return index >= 0 && index < objContent.Count ? objContent[index] : null;
    }

    /// <summary>The car standing on the cell, if one does.</summary>
    public CarController? GetCar() => GamePlayController.Instance?.board is { } board
        && board.allDots[tile.width, tile.height]?.GetComponent<CarController>() is { } car && car.X == tile.width && car.Y == tile.height
        ? car
        : null;
}
