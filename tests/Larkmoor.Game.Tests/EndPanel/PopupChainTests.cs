/*
 * Follows one hand-over between popups from start to end: the shop is requested while the no-moves
 * offer is up, opens once that offer has gone, and is closed again. The checks go in time order,
 * so each wait sets up the state that the next group reads.
 */
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Tests.EndPanel;

/// <summary>One popup at a time in a level, with the board locked until 0.6 s after the last has gone.</summary>
public sealed class PopupChainTests
{
    [Fact]
    public void TheShopAskedForOverTheNoMovesOfferWaitsUntilTheOfferHasDisappeared()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        play.Record();
        play.Launch(EndPanelSteps.Blocking.X, EndPanelSteps.Blocking.Y);
        var offer = EndPanelSteps.NoMoves;
        play.WaitShown(offer);
        var popups = EndPanelSteps.Popups;
        var shop = popups.shopPopup!;

        popups.OnButtonShop_Onclick();
        // One step is enough to start the offer's disappearing animation, but the shop must not
        // open yet.
        play.Host.Step();

        Assert.Equal(PopupAnimation.Disappear, offer.popupAnim!.CurrentState);
        Assert.False(shop.iShowWithAnimator);
        Assert.Same(offer, popups.currentPopUp);

        play.Host.RunUntil(() => shop.iShowWithAnimator, 5, "the shop opening");

        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Same(shop, popups.currentPopUp);
        // Board and clock stay stopped across the change of popups.
        Assert.True(play.Game.isInTutorial);
        Assert.Equal(0f, play.Host.Runtime.Clock.TimeScale);

        play.WaitShown(shop);
        play.CloseShop();
        play.Host.RunUntil(() => !shop.iShowWithAnimator, 5, "the shop closing");
        // This time stands still while the time scale is 0, so the gap measured from here also
        // shows that the clock restarts before the lock is released.
        var gone = play.Now;
        play.Host.RunUntil(() => !play.Game.isInTutorial, 5, "the input lock released");

        Assert.InRange(play.Now - gone, PopupManager.InputLockReleaseSeconds - 0.02, PopupManager.InputLockReleaseSeconds + 0.02);
        Assert.Null(popups.currentPopUp);
        Assert.Equal(1f, play.Host.Runtime.Clock.TimeScale);
    }
}
