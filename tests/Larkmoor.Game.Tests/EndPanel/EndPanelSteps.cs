using Larkmoor.Game.Ads;
using Larkmoor.Game.Ads.StandIn;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tests.Ads;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.EndPanel;

/// <summary>The steps of ending a level the way a player does, on a <see cref="PlayHost"/>.</summary>
internal static class EndPanelSteps
{
    /// <summary>One move; a car from the right edge blocks the red car for a loss, one up column 1 lets it leave for a win.</summary>
    public static Map OneMoveLevel(int moves = 1) => new TestLevel(6, 6, moves).Car(2, 2, CarType.CarRed, CarDirection.Right).Map;

    public static readonly (int X, int Y) Blocking = (5, 2);
    public static readonly (int X, int Y) Freeing = (1, 5);

    /// <summary>The player record, once it has loaded, for a test to lay down its starting values.</summary>
    public static GameData Record(this PlayHost play)
    {
        play.Host.RunUntil(() => DataController.Instance is { IsLoaded: true }, 5, "the player record");
        return DataController.Instance!.gameData;
    }

    public static PopupManager Popups => PopupManager.Instance ?? throw new InvalidOperationException("No popup manager.");

    public static NoMovesPopup NoMoves => Popups.noMovesPopup!;

    /// <summary>Runs until the popup has played "Appear", so its buttons take taps.</summary>
    public static void WaitShown(this PlayHost play, SimplePopup popup) =>
        play.Host.RunUntil(() => popup.iShowWithAnimator && popup.popupAnim?.IsPlaying == false, 30, popup.GameObject.Name + " shown");

    /// <summary>Runs until the end panel's result stage has settled.</summary>
    public static void WaitResult(this PlayHost play) =>
        play.Host.RunUntil(() => play.Game.WinPanel is { IsClosedOnEsc: true } panel
            && (panel.popupLose!.ActiveSelf || panel.btnNextLevel!.ActiveSelf), 30, "the end panel's result");

    public static void Tap(this PlayHost play, UIButtonSimple? button) => play.Host.Tap(button!.GameObject);

    /// <summary>Closes the level's shop with its close icon, as the player would.</summary>
    public static void CloseShop(this PlayHost play) =>
        play.Host.Tap(Popups.shopPopup!.content!.Transform.Find("BtnClose")!.GameObject);

    /// <summary>Loses the one-move level: the blocking launch, then giving up in the no-moves popup.</summary>
    public static void LoseByGivingUp(this PlayHost play)
    {
        play.Launch(Blocking.X, Blocking.Y);
        play.WaitShown(NoMoves);
        play.Tap(NoMoves.btnNo);
        play.WaitResult();
    }

    public static void Win(this PlayHost play)
    {
        play.Launch(Freeing.X, Freeing.Y);
        play.WaitResult();
    }

    /// <summary>The retry button of the lose panel; the level loads again and is ready for a launch.</summary>
    public static void RetryFromLosePanel(this PlayHost play)
    {
        var before = play.Game;
        play.Host.Tap(play.Game.WinPanel.popupLose!.Transform.Find("BtnRetry")!.GameObject);
        play.Host.RunUntil(() => GamePlayControllerChanged(before), 10, "the level reloaded");
        play.WaitReady();
    }

    /// <summary>Silences the stand-in network and puts an ad source the test controls first.</summary>
    public static FakeAdSource UseFakeAds(this PlayHost play)
    {
        play.Host.Runtime.Settings.SetInt(BubbleOrchardNetwork.NoFillSetting, 1);
        var ads = play.Host.Runtime.Create("FakeAds").AddComponent<FakeAdSource>();
        AdsController.Instance!.adsController.Insert(0, ads);
        return ads;
    }

    /// <summary>Runs until a popup's 0.6 s input lock has been released, so the board takes taps again.</summary>
    public static void WaitUnlocked(this PlayHost play) => play.Host.RunUntil(() => !play.Game.isInTutorial, 5, "the input lock released");

    public static int LogCount(this PlayHost play, string part) => play.Host.Runtime.Log.Recent.Count(line => line.Contains(part, StringComparison.Ordinal));

    private static bool GamePlayControllerChanged(Larkmoor.Game.Play.GamePlayController before) =>
        Larkmoor.Game.Play.GamePlayController.Instance is { } now && now != before;
}
