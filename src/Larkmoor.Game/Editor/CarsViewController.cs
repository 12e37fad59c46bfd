using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>One palette panel: the items of one catalogue array, and which of them is chosen.</summary>
public sealed class CarsViewController : Component
{
    /// <summary>Which array: 1 cars, 2 goals, 3 blocks, 4 edge pieces.</summary>
    public int index;
    public Transform? content;
    public readonly List<MapItem> lsMapItems = [];
    internal GenMap? mapController;

    public static MapElementContent[] ArrayOf(MapScriptable catalogue, int index) => index switch
    {
        1 => catalogue.Cars,
        2 => catalogue.Goals,
        3 => catalogue.Blocks,
        4 => catalogue.Maps,
        _ => [],
    };

    public MapItem? ItemOf(int id) => lsMapItems.Find(item => item.id == id);

    /// <summary>Highlights the item and makes its entry the one that taps place.</summary>
    public void Choose(MapItem chosen)
    {
        foreach (var item in lsMapItems)
        {
            item.btnHightlight?.SetActive(item == chosen);
        }
        if (mapController is { } map)
        {
            map.mapItemGen = map.mapData.Find(chosen.id);
        }
    }

    public void ClearChoice()
    {
        foreach (var item in lsMapItems)
        {
            item.btnHightlight?.SetActive(false);
        }
    }
}
