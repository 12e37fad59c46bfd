using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>The mark on the map's daily gift button while today's gift waits to be claimed.</summary>
public sealed class DailyGiftBadge : Component
{
    public GameObject? badge;

    protected override void Update()
    {
        if (badge is null || DataController.Instance is not { IsLoaded: true } data)
        {
            return;
        }
        var waiting = data.gameData.isCanRecvGiftDaily && data.gameData.currentDayDailyGift < DailyGift.DaysPerRow;
        if (badge.ActiveSelf != waiting)
        {
            badge.SetActive(waiting);
        }
    }
}
