using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// A road roller flattens the snow and the wreck car of its cell: each flies to the target counter
/// and counts as cleared, for no points. The cell keeps neither, so a vehicle coming later finds nothing.
/// </summary>
public sealed partial class GoalsController
{
    public void CrushGoals(TileBackground t)
    {
        if (t.isSnow)
        {
            t.isSnow = false;
            var snow = TakeItem(t, ContentIds.Snow);
            if (snow is not null)
            {
                StartGoal();
                Common.MoveToPosition(snow.Transform, 1f, null, null);
            }
            AddProgress(WinType.Snow);
        }
        // One hit left means repaired already: it has been counted.
        var unrepaired = t.WreckCar > WreckRepaired;
        t.WreckCar = 0;
        var wreck = TakeItem(t, ContentIds.WreckCar);
        if (!unrepaired || wreck is null)
        {
            return;
        }
        StartGoal();
        var element = wreck.GetComponent<ItemElement>();
        Common.MoveToPosition(wreck.Transform, 1f, () => AddProgress(WinType.WreckCar), element?.spriteSkin);
    }

    /// <summary>Takes the item out of the cell's lists; its object stays for the flight.</summary>
    private static Engine.Scene.GameObject? TakeItem(TileBackground t, int id)
    {
        var item = t.CheckSnows(id);
        t.RemoveObjectByID(id);
        return item;
    }
}
