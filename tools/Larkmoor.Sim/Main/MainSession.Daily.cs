using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Sim.Main;

/// <summary>The daily gift: its button on the map and its claim button.</summary>
internal sealed partial class MainSession
{
    private static DailyGift? Gift => Main?.dailyGift as DailyGift;

    private static bool IsGiftOpen => Gift is { } gift && Main!.currentPopUp == gift && gift.content!.GameObject.ActiveInHierarchy;

    /// <summary>Opens the daily gift from its button; accepted when it shows.</summary>
    private bool OpenDaily()
    {
        if (!OnMap)
        {
            return false;
        }
        if (!IsGiftOpen)
        {
            Tap(host.Get(MainSceneDailyGift.ButtonName));
            Settle();
        }
        return IsGiftOpen;
    }

    /// <summary>The open gift's claim button; accepted when today's gift was taken. The run waits for it to land.</summary>
    private bool Claim()
    {
        if (!IsGiftOpen || Gift!.btnClaim is not { ActiveInHierarchy: true } claim)
        {
            return false;
        }
        var claimed = Data.currentDayDailyGift;
        Tap(claim);
        return Data.currentDayDailyGift > claimed;
    }

    /// <summary>The daily gift as the report shows it while it is open.</summary>
    private static DailyState? DailyNow() => IsGiftOpen
        ? new DailyState(Data.currentDayDailyGift, Data.isCanRecvGiftDaily, [.. Gift!.lsBooster.Select(cell => cell.tick?.ActiveSelf == true)])
        : null;
}
