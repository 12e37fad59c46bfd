/*
 * Plays the no-moves path from end to end: a player with 5 coins runs out of moves, is sent to the
 * shop, buys a bundle and then pays for more moves. It checks the live record, the file on disk
 * and the move count in turn.
 */
using Larkmoor.Game.Progress;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.Tests.EndPanel;
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.Shop;

public sealed class LevelPurchaseTests
{
    [Fact]
    public void ShortOfCoinsTheNoMovesOfferOpensTheShopWhereABundleGoesStraightIntoTheRecordAndTheMovesCanBeBought()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        var record = play.Record();
        record.totalCoin = 5;
        play.Launch(EndPanelSteps.Blocking.X, EndPanelSteps.Blocking.Y);
        var offer = EndPanelSteps.NoMoves;
        play.WaitShown(offer);
        play.Tap(offer.btnCoin);
        var shopPopup = EndPanelSteps.Popups.shopPopup!;
        play.WaitShown(shopPopup);
        var shop = shopPopup.GameObject.GetComponentInChildren<ShopController>(includeInactive: true)!;
        var store = PurchaseService.Instance!;

        play.Host.Tap(shop.EntryOf("bundle_rush")!.btnBuy!.GameObject);
        // The sheet's card must finish its tweens before the tap, so that Buy is hit at its
        // resting place.
        play.Host.RunUntil(() => store.Sheet!.card!.Tweens.Count == 0, 5, "the store sheet");
        play.Host.Tap(store.Sheet!.btnBuy!.GameObject);
        play.Host.RunUntil(() => !store.IsBusy, 5, "the store's answer");
        play.Host.Step();

        // Straight into the record while the shop still holds game time.
        Assert.Equal(0f, play.Host.Runtime.Clock.TimeScale);
        Assert.Equal(new[] { 2, 2, 1 }, record.lsBoosters);
        Assert.Equal(355, record.totalCoin);
        Assert.Null(IAPTransactionStatus.Instance!.ShowingText);
        Assert.True(play.Host.Runtime.Log.Contains("Tracking iapsuccess bundle_rush"));
        // A separate store reads the file, which proves that the grant was saved and not just held
        // in memory: 5 + 350 = 355 coins.
        var saved = new PlayerRecordStore(play.Host.Runtime.Data, play.Host.Runtime.WallClock, play.Host.Runtime.Log, () => 0);
        Assert.True(saved.TryReadFile(out var onDisk, out _));
        Assert.Equal(355, onDisk.totalCoin);

        play.CloseShop();
        play.WaitShown(offer);
        play.Tap(offer.btnCoin);
        play.Host.RunUntil(() => play.Game.moveCount == 5, 5, "five more moves");

        // The moves cost 10 coins, 355 - 10 = 345. The boosters also rise, from 2, 2, 1 to 3, 2,
        // 3.
        Assert.Equal(345, record.totalCoin);
        Assert.Equal(new[] { 3, 2, 3 }, record.lsBoosters);
    }
}
