/*
 * Checks the offers that open inside a running level when a booster or energy is wanted: what they
 * display, what they charge and what they add to the player's record. Tests start from ReadyLevel,
 * which empties the booster stock, and then open a popup through a booster button or the popup
 * manager. Results are read from the live record, and for coin purchases that succeed also from
 * the saved file through SavedRecord. When coins are short, the shop must become the current popup
 * and the record must stay as it was.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.EndPanel;

/// <summary>The level's booster offer and energy popup, tapped as a player would.</summary>
public sealed class OfferPopupTests
{
    /// <summary>
    /// Builds a level with three moves and fills in the record before waiting for the board to be
    /// ready. The zero booster stock matters: a booster button opens its offer only when none is
    /// owned. The caller owns the returned host and must dispose it.
    /// </summary>
    private static PlayHost ReadyLevel(int coins, int life = 5)
    {
        var play = new PlayHost(EndPanelSteps.OneMoveLevel(moves: 3));
        var record = play.Record();
        record.currentLevel = 50;
        record.totalCoin = coins;
        record.life = life;
        record.lsBoosters = [0, 0, 0];
        play.WaitReady();
        play.Host.Step();
        return play;
    }

    /// <summary>
    /// Finds the button whose index equals the vehicle's enum number; Single fails the test if none
    /// or several match. It returns once the offer is shown, so callers can tap it straight away.
    /// </summary>
    private static BoosterUnlock OpenOffer(PlayHost play, CarType vehicle)
    {
        play.Host.Tap(play.Game.lsBoosterButtons.Single(b => b.index == (int)vehicle).GameObject);
        var offer = (BoosterUnlock)EndPanelSteps.Popups.boosterPopup!;
        play.WaitShown(offer);
        return offer;
    }

    [Theory]
    [InlineData(CarType.RainBow, "RAINBOW BUS", "This bus will change to any car's color", 30)]
    [InlineData(CarType.TowTruck, "TOW-Truck", "This truck will clear any car and object", 30)]
    [InlineData(CarType.Police, "POLICE CAR", "This car will clear a row or column of car and object on board", 60)]
    public void An_empty_booster_opens_its_offer_with_title_text_picture_and_price(CarType vehicle, string title, string text, int price)
    {
        using var play = ReadyLevel(coins: 0);

        var offer = OpenOffer(play, vehicle);

        Assert.Same(offer, EndPanelSteps.Popups.currentPopUp);
        Assert.Equal(title, offer.txtTitle!.Text);
        // Line breaks in the label count as spaces, so a text wrapped differently still matches.
        Assert.Equal(text, offer.txtContent!.Text.Replace('\n', ' '));
        // The sprite list is ordered by stock entry, not by vehicle number, so the number goes
        // through StockEntry first.
        Assert.Equal(offer.lsBoosterSpr[GamePlayController.StockEntry((int)vehicle)], offer.iconBooster!.Sprite);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.txtPrice!.Text);
        Assert.True(offer.btnBuy!.GameObject.ActiveSelf);
        Assert.False(offer.btnClaim!.GameObject.ActiveSelf);
    }

    [Theory]
    // Short by one coin, the shop opens instead and nothing is taken.
    [InlineData(59, 59, 0, true)]
    [InlineData(60, 0, 3, false)]
    public void The_police_offer_buys_three_for_sixty_coins(int coins, int left, int police, bool shop)
    {
        using var play = ReadyLevel(coins);
        var offer = OpenOffer(play, CarType.Police);

        play.Tap(offer.btnBuy);
        play.Host.RunSeconds(1);

        var record = play.Record();
        Assert.Equal(left, record.totalCoin);
        Assert.Equal([0, 0, police], record.lsBoosters);
        Assert.Equal(shop, EndPanelSteps.Popups.currentPopUp == EndPanelSteps.Popups.shopPopup);
        // The counter on the board's third booster button follows the purchase, and is blank
        // rather than "0" when none is owned.
        Assert.Equal(police > 0 ? "3" : "", play.Queue.txtNumberBoosters[2].Text);
        if (!shop)
        {
            Assert.Null(EndPanelSteps.Popups.currentPopUp);
            // The purchase has to reach the file as well as memory: three police cars and 60 - 60
            // = 0 coins.
            var stored = SavedRecord(play);
            Assert.Equal([0, 0, 3], stored.lsBoosters);
            Assert.Equal(0, stored.totalCoin);
        }
    }

    [Fact]
    public void The_level_energy_offer_gives_five_more_with_no_cap_once_per_opening()
    {
        // The price is 30 for five points, so one purchase takes 70 coins to 40 and 3 life to 8,
        // past the gauge's 5. The 40 coins left would pay for a second purchase, which is why the
        // double tap below really tests that one opening sells once.
        using var play = ReadyLevel(coins: 70, life: 3);
        var popups = EndPanelSteps.Popups;
        popups.OnButtonGetEnergy_Onclick();
        var energy = (GetEnegryPopup)popups.getEnergy!;
        play.WaitShown(energy);
        var coins = energy.content!.Transform.Find("BtnCoins")!.GameObject;

        play.Host.Tap(coins);
        play.Host.Tap(coins);
        play.Host.RunSeconds(1);

        Assert.Equal(8, play.Record().life);
        Assert.Equal(40, play.Record().totalCoin);
        Assert.Equal(8, SavedRecord(play).life);
        Assert.Null(popups.currentPopUp);
    }

    [Fact]
    public void The_level_energy_offer_short_of_coins_opens_the_shop()
    {
        // One coin short of the price of 30, so life must stay at 0 and the coins at 29.
        using var play = ReadyLevel(coins: 29, life: 0);
        var popups = EndPanelSteps.Popups;
        popups.OnButtonGetEnergy_Onclick();
        play.WaitShown(popups.getEnergy!);

        play.Host.Tap(popups.getEnergy!.content!.Transform.Find("BtnCoins")!.GameObject);
        play.Host.RunSeconds(1);

        Assert.Same(popups.shopPopup, popups.currentPopUp);
        Assert.Equal(0, play.Record().life);
        Assert.Equal(29, play.Record().totalCoin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_energy_video_button_shows_when_a_video_is_ready_and_gives_one_point(bool ready)
    {
        using var play = ReadyLevel(coins: 0, life: 0);
        var ads = play.UseFakeAds();
        ads.RewardReady = ready;
        var popups = EndPanelSteps.Popups;
        popups.OnButtonGetEnergy_Onclick();
        var energy = (GetEnegryPopup)popups.getEnergy!;
        play.WaitShown(energy);

        Assert.Equal(ready, energy.btnYes!.GameObject.ActiveSelf);
        Assert.Equal("0 / 5", energy.txtEnergy!.Text);
        // Without a video the button is hidden, so there is nothing to tap and the case ends here.
        if (!ready)
        {
            return;
        }
        play.Tap(energy.btnYes);
        // The fake ads keep the reward callback; invoking it stands for a video watched to its
        // end.
        ads.LastReward!.Invoke();
        play.Host.RunSeconds(1);

        Assert.Equal(1, play.Record().life);
        Assert.Equal(1, play.LogCount("AdsViewed Get_Energy_In_Game"));
        Assert.Null(popups.currentPopUp);
    }

    /// <summary>
    /// Reads the record back through a new store over the same data and clock, so the values come
    /// from the file and not from the object the game holds in memory. A failed read fails the test
    /// with the store's own error text.
    /// </summary>
    private static Game.Progress.GameData SavedRecord(PlayHost play)
    {
        var store = new Game.Progress.PlayerRecordStore(play.Host.Runtime.Data, play.Host.Runtime.WallClock, play.Host.Runtime.Log, () => 0);
        Assert.True(store.TryReadFile(out var data, out var error), error);
        return data;
    }
}
