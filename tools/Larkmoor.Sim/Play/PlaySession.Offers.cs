using Larkmoor.Engine.Scene;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Sim.Play;

/// <summary>
/// The in-level offers: the booster offer's buy button, the energy popup's coin and video buttons,
/// and the pause panel's restart, which opens the energy popup when no energy is left.
/// </summary>
internal sealed partial class PlaySession
{
    private const string CoinButton = "BtnCoins";
    private const string VideoButton = "BtnVideo";

    private static BoosterUnlock? Offer => PopupManager.Instance?.boosterPopup as BoosterUnlock;

    private static GetEnegryPopup? Energy => PopupManager.Instance?.getEnergy as GetEnegryPopup;

    private static bool IsOpen(SimplePopup? popup) => popup is not null && PopupManager.Instance?.currentPopUp == popup && IsAwaitingPlayer;

    /// <summary>Buys the open offer; accepted when the boosters arrived. Short of coins the shop opens and the run closes it.</summary>
    private bool BuyOffer()
    {
        var offer = Offer!;
        var stock = OwnedBoosters();
        host.Tap(offer.btnBuy!.GameObject);
        return AfterPurchase(offer, () => OwnedBoosters().Sum() > stock.Sum());
    }

    /// <summary>The energy popup's coin offer; accepted when the energy rose.</summary>
    private bool BuyEnergy()
    {
        var popup = Energy!;
        var life = Life();
        host.Tap(EnergyButton(popup, CoinButton));
        return AfterPurchase(popup, () => Life() > life);
    }

    /// <summary>Watches the energy popup's video to its end; accepted when the point arrived.</summary>
    private bool WatchEnergy()
    {
        var popup = Energy!;
        var life = Life();
        var video = EnergyButton(popup, VideoButton);
        if (!video.ActiveInHierarchy)
        {
            return false;
        }
        host.Tap(video);
        if (Network?.Showing is { } card)
        {
            RunUntil(() => card.WatchedToEnd);
            host.Tap(host.Get("CloseAd"));
        }
        RunUntil(() => PopupManager.Instance?.currentPopUp is null);
        return Life() > life;
    }

    /// <summary>The pause panel's restart and the question's confirmation: the level starts again, or the energy popup opens.</summary>
    private bool Restart(GamePlayController game)
    {
        if (!game.IsPaused)
        {
            return false;
        }
        var restart = game.moveControll.pausePanel!.Transform.Find("Panel")!.Find("Restart")!.GameObject;
        var popups = PopupManager.Instance!;
        host.Tap(restart);
        RunUntil(() => IsOpen(popups.restartPopup));
        if (popups.restartPopup?.btnNo is not { } confirm)
        {
            return false;
        }
        host.Tap(confirm.GameObject);
        RunUntil(() => GamePlayController.Instance != game || IsOpen(Energy));
        return GamePlayController.Instance != game;
    }

    /// <summary>A step for the board or another button first closes an offer left open, as the player would.</summary>
    private void CloseOfferFor(string? action)
    {
        if (action is LaunchList.OfferBuy or LaunchList.EnergyCoins or LaunchList.EnergyVideo)
        {
            return;
        }
        foreach (var popup in new SimplePopup?[] { Offer, Energy })
        {
            if (IsOpen(popup) && popup!.content!.Transform.Find("BtnClose") is { } close)
            {
                host.Tap(close.GameObject);
                RunUntil(() => !popup.iShowWithAnimator);
                RunUntil(() => !PopupManager.Instance!.IsInputLocked);
            }
        }
    }

    private bool AfterPurchase(SimplePopup popup, Func<bool> bought)
    {
        var popups = PopupManager.Instance!;
        RunUntil(() => bought() || popups.currentPopUp == popups.shopPopup);
        if (popups.shopPopup is { } shop && popups.currentPopUp == shop)
        {
            RunUntil(() => IsAwaitingPlayer);
            CloseNotice(shop);
            return false;
        }
        RunUntil(() => popups.currentPopUp != popup);
        return bought();
    }

    private static GameObject EnergyButton(GetEnegryPopup popup, string name) =>
        popup.content!.Transform.Find(name)!.GameObject;

    private static int Life() => DataController.Instance is { IsLoaded: true } data ? data.gameData.life : 0;

    private static Larkmoor.Game.Ads.StandIn.BubbleOrchardNetwork? Network =>
        Larkmoor.Game.Ads.AdsController.Instance?.adsController.OfType<Larkmoor.Game.Ads.MediationAdsController>().FirstOrDefault()?.Network;
}
