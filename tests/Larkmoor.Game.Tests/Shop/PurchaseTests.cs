/*
 * Follows purchases from the tap on a pack to the coins, boosters, logs and stored transactions
 * they leave behind. ShopGame stands for one launch, and GameFolder holds the data that launches
 * share, so a test restarts the game by disposing one ShopGame and building another on the same
 * path. The text passed to ShopGame sets how the store answers. The recurring rule is that a paid
 * purchase is granted exactly once, even when the game closes between payment and grant.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Game.Tests.Shop;

public sealed class PurchaseTests
{
    [Fact]
    public void ACoinPackBoughtOnTheMainScreenGrantsItsCoinsOnceAndReportsTheSale()
    {
        using var folder = new GameFolder();
        using (var game = new ShopGame(folder.Path))
        {
            // The first short-view pack is coins_120 and the second is coins_750, which is where
            // the amounts in these tests come from.
            var pouch = game.OpenShopPage().lsPackMore[0];
            game.Buy(pouch);

            Assert.Equal(120, game.Data.totalCoin);
            Assert.Null(game.Status.ShowingText);
            Assert.False(Game.Progress.DataController.Instance!.canvasssss!.ActiveSelf);
            Assert.True(game.Logged("IAP Sucess"));
            Assert.True(game.Logged("Analytics EarnGold InApp_Gold: earn_gold source=InApp_Gold amount=120"), "the analytics sale");
            Assert.True(game.Logged("Tracking iapsuccess coins_120: name=coins_120&value=iapsuccess&iapType=0&numstr=120&num=0"), "the tracked sale");
            Assert.Equal(StoreTransaction.Finished, Assert.Single(game.Store.Record.All).state);

            // The coins fly to the balance, which counts up as they land.
            game.Host.RunSeconds(2);
            Assert.Equal("120", game.Main.txtCoin!.Text);
        }
        // The first game has been disposed by now, so the 120 coins must come from disk. A
        // finished transaction granted again would show 240.
        using var relaunch = new ShopGame(folder.Path);
        Assert.Equal(120, relaunch.Data.totalCoin);
    }

    /// <summary>
    /// One row has the store refuse with code 7, the other leaves the store alone and taps Cancel
    /// on the sheet. Both must end the same way, apart from the reason in the tracking line.
    /// </summary>
    [Theory]
    [InlineData("fail:7", false, 7)]
    [InlineData(null, true, StoreReasons.UserCancelled)]
    public void AFailedPurchaseGrantsNothingReportsTheReasonAndShowsFailed(string? store, bool cancelOnSheet, int reason)
    {
        using var folder = new GameFolder();
        using var game = new ShopGame(folder.Path, store);
        var pouch = game.OpenShopPage().lsPackMore[0];
        if (cancelOnSheet)
        {
            game.Cancel(pouch);
        }
        else
        {
            game.Buy(pouch);
        }

        Assert.Equal(0, game.Data.totalCoin);
        // A failed purchase leaves no transaction behind, so a later launch has nothing to grant.
        Assert.Empty(game.Store.Record.All);
        Assert.True(game.Logged($"Tracking iapfailed coins_120: name=coins_120&value=iapfailed&iapType=0&numstr=0&num={reason}"));
        Assert.False(game.Logged("Analytics EarnGold"));
        Assert.Equal(IAPTransactionStatus.FailedText, game.Status.ShowingText);
        var hint = game.Status.buyStatus!;
        Assert.Equal("\nDouble tap to close.", hint.DrawnText);
        // Index 0 of the hint is the line break, so index 1 is the D of "Double", the first
        // visible letter.
        Assert.Equal(Color.FromHex("#005ed2"), hint.ColorAt(1));
    }

    [Fact]
    public void TheFailedOverlayClosesAfterSevenSecondsOrAtADoubleTapAndIgnoresStatusWhileClosing()
    {
        using var folder = new GameFolder();
        using var game = new ShopGame(folder.Path, "fail:3");
        var shop = game.OpenShopPage();
        var status = game.Status;

        game.Buy(shop.lsPackMore[0]);
        // This call comes while the failed overlay is counting down and must neither replace its
        // text nor restart the time.
        status.ShowStatus(true, null, 0);
        // 6.8 seconds is just short of the seven, and 0.4 more makes 7.2, just past it.
        game.Host.RunSeconds(6.8);
        Assert.Equal(IAPTransactionStatus.FailedText, status.ShowingText);
        game.Host.RunSeconds(0.4);
        Assert.Null(status.ShowingText);

        game.Buy(shop.lsPackMore[1]);
        var anywhere = status.panel!;
        // Two taps half a second apart are not a double tap.
        game.Host.Tap(anywhere);
        game.Host.RunSeconds(0.5);
        game.Host.Tap(anywhere);
        Assert.Equal(IAPTransactionStatus.FailedText, status.ShowingText);
        // The second tap came too late to pair with the first, but it starts a new pair, which
        // this immediate third tap completes.
        game.Host.Tap(anywhere);
        Assert.Null(status.ShowingText);
    }

    [Fact]
    public void APendingPurchaseIsGrantedOnceAtTheNextLaunchAndNotAgainAtTheOneAfter()
    {
        using var folder = new GameFolder();
        using (var game = new ShopGame(folder.Path, "pending"))
        {
            game.Buy(game.OpenShopPage().lsPackMore[1]);

            Assert.Equal(0, game.Data.totalCoin);
            Assert.Null(game.Status.ShowingText);
            Assert.Equal(StoreTransaction.Pending, Assert.Single(game.Store.Record.All).state);
            Assert.False(game.Logged("iapsuccess"));
        }
        // No store answer is passed this time, so the pending purchase goes through. The ShopGame
        // constructor waits until the silent processer is gone, so the balance can be read at
        // once.
        using (var next = new ShopGame(folder.Path))
        {
            Assert.Equal(750, next.Data.totalCoin);
            Assert.True(next.Logged("productID coins_750"));
            Assert.True(next.Logged("Tracking iapsuccess coins_750"));
            Assert.Equal("750", next.Main.txtCoin!.Text);
            Assert.Equal(StoreTransaction.Finished, Assert.Single(next.Store.Record.All).state);
        }
        using var after = new ShopGame(folder.Path);
        Assert.Equal(750, after.Data.totalCoin);
        // A finished transaction isn't processed again, so the third launch logs no product at
        // all.
        Assert.False(after.Logged("productID"));
    }

    [Fact]
    public void APurchasePaidButNotYetGrantedWhenTheGameClosesIsGrantedAtTheNextLaunch()
    {
        using var folder = new GameFolder();
        using (var game = new ShopGame(folder.Path))
        {
            game.OpenShopPage().OnButtonMore();
            game.Host.Step();
            var road = game.Shop.EntryOf("bundle_road")!;
            // PayOnly returns straight after the tap, whereas Buy would run on until the store is
            // idle and the grant is made. That leaves the transaction Paid with the balance still
            // at 0.
            game.PayOnly(road);

            Assert.Equal(StoreTransaction.Paid, Assert.Single(game.Store.Record.All).state);
            Assert.Equal(0, game.Data.totalCoin);
        }
        using (var next = new ShopGame(folder.Path))
        {
            Assert.Equal(150, next.Data.totalCoin);
            Assert.Equal(new[] { 1, 1, 0 }, next.Data.lsBoosters);
            Assert.Equal(StoreTransaction.Finished, Assert.Single(next.Store.Record.All).state);
        }
        using var after = new ShopGame(folder.Path);
        Assert.Equal(150, after.Data.totalCoin);
        Assert.Equal(new[] { 1, 1, 0 }, after.Data.lsBoosters);
    }

    [Fact]
    public void TheStarterPackGivesItsCoinsAndBoostersEndsTheOfferAndHidesItsButton()
    {
        using var folder = new GameFolder();
        // This launch just prepares the record. The offer is tested in the next one, which loads
        // level 6 from disk at startup.
        using (var first = new ShopGame(folder.Path))
        {
            first.Data.currentLevel = 6;
            // Today's gift is taken, so it does not open over the map.
            first.Data.isCanRecvGiftDaily = false;
            Game.Progress.DataController.Instance!.SaveData();
        }
        using var game = new ShopGame(folder.Path);
        Assert.True(game.Main.btnButtonStarterPack!.ActiveSelf);
        game.Host.RunSeconds(1.1);
        Assert.Equal("72:00:00", game.Main.starterPack!.timeLeftTxt!.Text);
        game.Host.Tap(game.Main.btnButtonStarterPack);
        // Both conditions matter: the popup must be marked as shown and its animation must have
        // ended before its button is tapped.
        game.Host.RunUntil(() => game.Main.starterPack!.iShowWithAnimator && game.Main.starterPack.popupAnim!.IsPlaying == false, 5);
        var buy = game.Main.starterPack!.GameObject.GetComponentInChildren<IAPButton>(includeInactive: true)!;
        game.Host.Tap(buy.GameObject);
        // ShopGame.Buy takes a shop entry, and this button belongs to a popup, so the test repeats
        // the sheet steps by hand.
        game.Host.RunUntil(() => game.Store.Sheet!.card!.Tweens.Count == 0, 5);
        game.Host.Tap(game.Store.Sheet!.btnBuy!.GameObject);
        game.Host.RunUntil(() => !game.Store.IsBusy, 5);
        game.Host.RunSeconds(2);

        Assert.Equal(100, game.Data.totalCoin);
        Assert.Equal(new[] { 1, 1, 0 }, game.Data.lsBoosters);
        Assert.True(game.Data.isStarterPackRecv);
        Assert.False(game.Main.btnButtonStarterPack.ActiveSelf);
        Assert.False(game.Main.starterPack.iShowWithAnimator);
        Assert.Null(game.Status.ShowingText);
    }
}
