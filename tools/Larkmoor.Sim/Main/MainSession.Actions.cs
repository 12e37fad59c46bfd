using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Sim.Main;

/// <summary>The actions of a main-screen run, each the tap or key a player would use.</summary>
internal sealed partial class MainSession
{
    /// <summary>Canvas heights between the top bar and the bottom bar where a map object can be tapped.</summary>
    private const float TappableBelow = 650f;
    private const float TappableAbove = -450f;

    /// <summary>Where the map brings an object it scrolls to.</summary>
    private const float ScrollTargetY = 100f;

    /// <summary>The top bar's button that opens the ad-reward ladder.</summary>
    private const string FreeRewardsButton = "FreeRewards";

    private const string CloseAdButton = "CloseAd";

    private static GameData Data => DataController.Instance!.gameData;

    /// <summary>Taps the level's button, scrolling the map to it first; accepted when its popup opens.</summary>
    private bool TapLevel(int level)
    {
        if (!OnMap || Main!.levelController?.NodeOf(level)?.button is not { } button)
        {
            return false;
        }
        ScrollTo(button.GameObject);
        Tap(button.GameObject);
        Settle();
        var popup = Main?.levelPopup;
        return popup is not null && Main!.currentPopUp == popup && popup.Level == level;
    }

    /// <summary>The level popup's play button; accepted when the level has loaded.</summary>
    private bool Play()
    {
        var popup = Main?.levelPopup;
        if (!OnMap || popup is null || Main!.currentPopUp != popup || popup.btnOK is not { } play)
        {
            return false;
        }
        Tap(play.GameObject);
        if (Main?.loadScene is not { IsLoading: true })
        {
            return false;
        }
        RunUntil(() => Scene == SceneNames.GamePlay);
        return Scene == SceneNames.GamePlay;
    }

    /// <summary>
    /// Taps the gift box. Too early it shows its hint; at its level it opens, and the run waits for
    /// its coins to land and the next panel's buttons to appear.
    /// </summary>
    private bool OpenBox()
    {
        var map = Main?.levelController;
        if (!OnMap || map?.boxLevel is not { } box || !box.GameObject.ActiveInHierarchy)
        {
            return false;
        }
        var boxLevel = Data.currentlevelBox;
        var coins = Data.totalCoin;
        // The box takes no tap while its hint shows or while it opens.
        var busy = map.isClick;
        ScrollTo(box.GameObject);
        Tap(box.GameObject);
        if (busy || !map.isClick)
        {
            return false;
        }
        if (Data.currentLevel < boxLevel)
        {
            return true;
        }
        RunUntil(() => Data.currentlevelBox > boxLevel);
        RunUntil(() => Data.totalCoin >= coins + LevelController.BoxCoins);
        RunUntil(() => IsPanelRevealed(map, boxLevel));
        return Data.currentlevelBox > boxLevel;
    }

    /// <summary>The buttons of the panel the box opened have all appeared.</summary>
    private static bool IsPanelRevealed(LevelController map, int boxLevel)
    {
        var last = map.NodeOf(Math.Min(boxLevel - 1 + MapLayout.LevelsPerPanel, MapLayout.LevelCount));
        return last is null || (last.GameObject.ActiveInHierarchy
            && last.GameObject.GetComponent<Engine.Animation.Animator>() is not { IsPlaying: true });
    }

    /// <summary>The back key; accepted when the screen answered it by opening or closing a popup.</summary>
    private bool Back()
    {
        var before = OpenPopup();
        host.PressBack();
        Settle();
        return OpenPopup() != before;
    }

    /// <summary>Opens the ad-reward ladder and watches one video to its end; accepted when the next step was claimed.</summary>
    private bool WatchAds()
    {
        if (!OnMap)
        {
            return false;
        }
        Tap(host.Get(FreeRewardsButton));
        Settle();
        var ladder = Main?.watchAdsPopup;
        if (ladder is null || Main!.currentPopUp != ladder || ladder.btnWatch is not { ActiveInHierarchy: true } watch)
        {
            return false;
        }
        var claimed = Data.currentWatchAdsIndex;
        Tap(watch);
        if (Network?.Showing is { } card)
        {
            RunUntil(() => card.WatchedToEnd);
            Tap(host.Get(CloseAdButton));
        }
        RunUntil(() => Main?.currentPopUp != ladder);
        return Data.currentWatchAdsIndex > claimed;
    }

    private static Game.Ads.StandIn.BubbleOrchardNetwork? Network =>
        AdsController.Instance?.adsController.OfType<MediationAdsController>().FirstOrDefault()?.Network;

    /// <summary>Taps the bottom bar's button of the page; accepted when that page is the one shown.</summary>
    private bool Page(int page)
    {
        if (!OnMap || Main!.botMainUI is not { } bar || page >= bar.lsButton.Length)
        {
            return false;
        }
        Tap(bar.lsButton[page].GameObject);
        Settle();
        return bar.curentIndex == page;
    }

    /// <summary>Runs the frames of that many seconds; the in-house ads' downloads finish in between, as on a real clock they would.</summary>
    private bool Wait(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Engine.Hosting.HeadlessHost.FrameSeconds - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            AwaitInHouseNetwork();
            host.Step();
        }
        return true;
    }

    /// <summary>Turns the mouse wheel over the map until the object lies between the bars.</summary>
    private void ScrollTo(GameObject target)
    {
        var y = host.CanvasPointOf(target).Y;
        if (y is > TappableAbove and < TappableBelow)
        {
            return;
        }
        host.Runtime.Input.Scroll(Vector2.Zero, (y - ScrollTargetY) / MapScroll.WheelStep);
        host.Step();
        Settle();
    }
}
