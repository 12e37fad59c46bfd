/*
 * Drives a one-move level until its moves run out, then checks what the no-moves popup leads to:
 * more moves for coins or a video, or a lost level. A test builds a PlayHost, prepares the record
 * or the fake ads first, spends the move with the Blocking launch and waits for the popup before
 * it taps. EndPanelSteps supplies the level, the cells to launch from and the popup itself.
 */
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.EndPanel;

public sealed class NoMovesTests
{
    [Theory]
    // The price is 10, but only a balance above it buys; 10 coins open the shop instead.
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void CoinsBuyFiveMovesAndThreeBoostersOnlyWithMoreThanTheirPrice(int coins, bool buys)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        var record = play.Record();
        record.totalCoin = coins;
        play.Launch(EndPanelSteps.Blocking.X, EndPanelSteps.Blocking.Y);
        var popup = EndPanelSteps.NoMoves;
        play.WaitShown(popup);

        play.Tap(popup.btnCoin);
        // The repeated tap must add nothing: 11 coins less the price of 10 leave 1, with five
        // moves and not ten.
        play.Tap(popup.btnCoin);
        play.Host.RunSeconds(2);

        var shop = EndPanelSteps.Popups.shopPopup!;
        Assert.Equal(buys ? 5 : 0, play.Game.moveCount);
        Assert.Equal(buys ? 1 : 10, record.totalCoin);
        // The three boosters come as one of entry 0 and two of entry 2; entry 1 gets none.
        Assert.Equal(buys ? new[] { 1, 0, 2 } : new[] { 0, 0, 0 }, record.lsBoosters);
        Assert.False(popup.iShowWithAnimator);
        Assert.Equal(!buys, shop.iShowWithAnimator);
        if (!buys)
        {
            // Closing the shop brings the offer back.
            play.CloseShop();
            play.WaitShown(popup);
            Assert.Same(popup, EndPanelSteps.Popups.currentPopUp);
        }
    }

    [Fact]
    public void TheSecondTimeTheMovesRunOutTheLevelIsLostWithoutTheOffer()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        play.Record().totalCoin = 11;
        play.Launch(EndPanelSteps.Blocking.X, EndPanelSteps.Blocking.Y);
        var popup = EndPanelSteps.NoMoves;
        play.WaitShown(popup);
        play.Tap(popup.btnCoin);
        // The popup has to be gone and the input lock released before the board accepts the
        // launches below.
        play.Host.RunUntil(() => !popup.iShowWithAnimator, 5);
        play.WaitUnlocked();

        // The Freeing launch no longer wins after the Blocking one, so five accepted launches use
        // up the bought moves and end the level.
        for (var move = 0; move < NoMovesPopup.MovesForCoins; move++)
        {
            Assert.True(play.Launch(EndPanelSteps.Freeing.X, EndPanelSteps.Freeing.Y));
        }
        play.Host.RunUntil(() => play.IsEnded, 30);

        Assert.False(play.Game.WinPanel.IsWin);
        Assert.False(popup.iShowWithAnimator);
        // The count stays at the one showing from the first time the moves ran out.
        Assert.Equal(1, play.LogCount("AdsShow No_Moves"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoGivesTwoMovesAndWithoutOneTheLevelIsLost(bool videoReady)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        play.Record();
        var ads = play.UseFakeAds();
        ads.RewardReady = videoReady;
        play.Launch(EndPanelSteps.Blocking.X, EndPanelSteps.Blocking.Y);
        var popup = EndPanelSteps.NoMoves;
        play.WaitShown(popup);
        // The video tab holds its own tick.
        play.Host.Tap(popup.tickAds!.Transform.Parent!.GameObject);
        Assert.Equal(!videoReady, popup.btnContinue!.ActiveSelf);

        play.Tap(popup.btnWatch);
        // The fake plays nothing, so the test hands out the reward itself; with no video ready
        // there may be no callback to invoke.
        ads.LastReward?.Invoke();
        play.Host.RunSeconds(2);

        Assert.Equal(videoReady ? NoMovesPopup.MovesForVideo : 0, play.Game.moveCount);
        Assert.Equal(!videoReady, play.IsEnded);
        Assert.Equal(videoReady ? 1 : 0, play.LogCount("AdsViewed No_Moves"));
    }
}
