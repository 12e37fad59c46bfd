using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>
/// What a road roller does to the cell it rolls onto: what stands there is crushed, the snow and
/// wreck car it flattens count as cleared, and what is painted on the road (grass, arrows, lock
/// and sleep cells) stays, seen and working.
/// </summary>
public sealed partial class Board
{
    private readonly List<MapID> keptEntries = [];
    private readonly List<GameObject> keptObjects = [];
    private readonly List<GameObject> grownGrass = [];

    public void CrushCell(int c, int r)
    {
        var cell = allTiles[c, r];
        PlayPuff(cell.Transform.Position);
        GoalsController.Instance?.CrushGoals(cell);
        KeepRoadMarkings(cell);
        var standing = allDots[c, r]?.GetComponent<CarController>();
        foreach (var obj in cell.objContent)
        {
            // A car that started on this cell and has driven away is not under the roller.
            if (!keptObjects.Contains(obj) && !grownGrass.Contains(obj) && (obj.GetComponent<CarController>() is not { } car || car == standing))
            {
                obj.SetActive(false);
            }
        }
        if (standing is not null)
        {
            ClearCar(standing, false, 0f, false);
            allDots[c, r] = null;
        }
        lsViruss.Remove(cell);
        cell.objContent.Clear();
        cell.lsMapId.Clear();
        cell.objContent.AddRange(keptObjects);
        cell.lsMapId.AddRange(keptEntries);
        cell.objContent.AddRange(grownGrass);
        cell.isTrafficConner = false;
        cell.isLock = false;
        cell.isSleep = false;
    }

    private void KeepRoadMarkings(TileBackground cell)
    {
        keptEntries.Clear();
        keptObjects.Clear();
        for (var i = 0; i < cell.lsMapId.Count && i < cell.objContent.Count; i++)
        {
            var id = cell.lsMapId[i].idContent;
            if (ContentIds.IsGrass(id) || ContentIds.IsArrow(id) || ContentIds.IsBoardLock(id) || ContentIds.IsBoardSleep(id))
            {
                keptEntries.Add(cell.lsMapId[i]);
                keptObjects.Add(cell.objContent[i]);
            }
        }
        // Grass grown in play has an object and no entry.
        grownGrass.Clear();
        var grassName = mapData.GetItemGamplayByID(ContentIds.Grass)?.Name;
        for (var i = cell.lsMapId.Count; i < cell.objContent.Count; i++)
        {
            if (cell.objContent[i].Name == grassName)
            {
                grownGrass.Add(cell.objContent[i]);
            }
        }
    }
}
