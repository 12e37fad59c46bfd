using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>Placing an item on a tapped cell, or removing the cell's last one.</summary>
public sealed partial class GenMap
{
    /// <summary>A tap on a cell: places the chosen item in place mode, removes the last item in remove mode.</summary>
    public bool OnSelectedButton(TileBackground cell, EditorCell pointer)
    {
        return isAdd ? Place(cell, pointer) : Remove(cell);
    }

    private bool Place(TileBackground cell, EditorCell pointer)
    {
        if (mapItemGen is not { } chosen || chosen.id < 1000 || !pointer.isOn || !PlacementRule.Allows(cell.lsMapId, chosen.id))
        {
            return false;
        }
        history.Record(myMap);
        PlaceEntry(cell, chosen.id, recordInMap: true);
        if (ContentIds.IsHelicopterPad(chosen.id))
        {
            myMap.lsGoalsHelicopter.Add(cell.tile);
        }
        else if (ContentIds.IsTrainTrack(chosen.id))
        {
            myMap.lsTrainMove.Add(cell.tile);
        }
        return true;
    }

    private bool Remove(TileBackground cell)
    {
        if (cell.lsMapId.Count == 0 || cell.objContent.Count == 0)
        {
            return false;
        }
        history.Record(myMap);
        var entry = cell.lsMapId[^1];
        var at = myMap.mapIds.LastIndexOf(entry);
        if (at >= 0)
        {
            myMap.mapIds.RemoveAt(at);
        }
        cell.lsMapId.RemoveAt(cell.lsMapId.Count - 1);
        var obj = cell.objContent[^1];
        cell.objContent.RemoveAt(cell.objContent.Count - 1);
        lsAllObject.Remove(obj);
        obj.Destroy();
        // A pad or track piece takes out the cell its placement listed, whatever its exact id.
        if (ContentIds.IsHelicopterPad(entry.idContent))
        {
            RemoveFirst(myMap.lsGoalsHelicopter, cell.tile);
        }
        else if (ContentIds.IsTrainTrack(entry.idContent))
        {
            RemoveFirst(myMap.lsTrainMove, cell.tile);
        }
        cell.idContent = cell.lsMapId.Count > 0 ? cell.lsMapId[^1].idContent : 0;
        return true;
    }

    private static void RemoveFirst(List<Tile> tiles, Tile tile)
    {
        var at = tiles.IndexOf(tile);
        if (at >= 0)
        {
            tiles.RemoveAt(at);
        }
    }
}
