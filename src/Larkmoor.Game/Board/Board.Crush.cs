using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>What a road roller leaves of a cell it rolls onto: nothing, and no goal or points for it.</summary>
public sealed partial class Board
{
    public void CrushCell(int c, int r)
    {
        var cell = allTiles[c, r];
        PlayPuff(cell.Transform.Position);
        var standing = allDots[c, r]?.GetComponent<CarController>();
        foreach (var obj in cell.objContent)
        {
            // A car that started on this cell and has driven away is not under the roller.
            if (obj.GetComponent<CarController>() is not { } car || car == standing)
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
        cell.isTrafficConner = false;
        cell.isLock = false;
        cell.isSleep = false;
    }
}
