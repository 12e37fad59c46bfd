using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>One cell of the grid: whether it is free, what stands on it and its overlay flags.</summary>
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
    /// Its first entries are parallel to <see cref="lsMapId"/> (the items made by the board); buttons,
    /// launched cars and grown grass follow them with no entry.
    /// </summary>
    public readonly List<GameObject> objContent = [];
    public readonly List<MapID> lsMapId = [];
    public int idContent;

    /// <summary>
    /// Marker ids (wheel and sleep locks) are matched exactly and release the car they hold;
    /// any other id is a family number compared with the placed id divided by ten.
    /// </summary>
    public GameObject? CheckIDInTileBlock(int id, CarDirection carType)
    {
        if (id is >= 3021 and <= 3023)
        {
            var index = lsMapId.FindIndex(entry => entry.idContent == id);
            if (index < 0)
            {
                return null;
            }
            var held = GetCar();
            if (held is not null)
            {
                held.isLockWheel = false;
            }
            return ObjectAt(index);
        }
        for (var i = 0; i < lsMapId.Count; i++)
        {
            if (ContentIds.Family(lsMapId[i].idContent) == id)
            {
                return ObjectAt(i);
            }
        }
        return null;
    }

    /// <summary>The car recorded on the cell: the first car entry whose object still exists.</summary>
    public CarController? GetCar()
    {
        for (var i = 0; i < lsMapId.Count; i++)
        {
            if (lsMapId[i].idContent < 2000 && ObjectAt(i) is { IsDestroyed: false } obj)
            {
                return obj.GetComponent<CarController>();
            }
        }
        return null;
    }

    public GameObject? CheckSnows(int id)
    {
        var index = lsMapId.FindIndex(entry => entry.idContent == id);
        return index < 0 ? null : ObjectAt(index);
    }

    /// <summary>Takes every entry of the id out of both lists; the objects stay alive.</summary>
    public void RemoveObjectByID(int id)
    {
        for (var i = lsMapId.Count - 1; i >= 0; i--)
        {
            if (lsMapId[i].idContent == id)
            {
                lsMapId.RemoveAt(i);
                if (i < objContent.Count)
                {
                    objContent.RemoveAt(i);
                }
            }
        }
    }

    private GameObject? ObjectAt(int index) => index < objContent.Count ? objContent[index] : null;
}
