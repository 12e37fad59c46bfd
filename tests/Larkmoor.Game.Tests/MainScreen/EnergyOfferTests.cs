/*
 * Opens the energy popup on a prepared record and checks both ways to gain energy. OpenAt sets
 * gauge, coins and ad readiness, then waits until the popup stands. The coin way spends the price
 * or leads to the shop page; the video way pays only when the fake ad source reports the reward.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.MainScreen;

/// <summary>The map's energy popup: coins for a full gauge, or one point for a video.</summary>
public sealed class EnergyOfferTests
{
    private static MainScreenHost OpenAt(int life, int coins, bool videoReady = true)
    {
        var screen = new MainScreenHost(data =>
        {
            data.life = life;
            data.totalCoin = coins;
            // A stamp equal to the clock's start leaves no refill due, so a change in the gauge
            // comes from the offer alone.
            data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start);
        }).Open();
        screen.Video.RewardReady = videoReady;
        screen.Main.OnButtonAddEnegry();
        screen.Seconds(0.5);
        return screen;
    }

    [Theory]
    // Pressed twice, the offer buys once; short of coins the shop page opens and nothing changes.
    [InlineData(30, 1, 5, 0, false)]
    [InlineData(60, 2, 5, 30, false)]
    [InlineData(29, 1, 3, 29, true)]
    public void The_coin_offer_at_three_energy_fills_the_gauge_once(int coins, int presses, int life, int left, bool shop)
    {
        // The price is 30: with 60 coins and two presses, 30 must remain and not 0, and with 29
        // the gauge stays at 3.
        using var screen = OpenAt(life: 3, coins);
        var button = screen.Host.Get("BtnCoins");

        for (var i = 0; i < presses; i++)
        {
            screen.Tap(button);
        }
        screen.Seconds(1);

        Assert.Equal(life, screen.Data.life);
        Assert.Equal(left, screen.Data.totalCoin);
        Assert.False(MainScreenHost.Shows(screen.Main.getEnegry));
        // Page 0 is the shop; page 1 means the screen has stayed on the map.
        Assert.Equal(shop ? 0 : 1, screen.Main.botMainUI!.curentIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_button_shows_only_with_a_video_ready_and_gives_one_point(bool ready)
    {
        using var screen = OpenAt(life: 2, coins: 0, videoReady: ready);
        var popup = screen.Main.getEnegry!;
        // The popup reads the ad's readiness when it opens.
        screen.Main.getEnegry!.HideWithAnim();
        screen.Seconds(0.5);
        screen.Main.OnButtonAddEnegry();
        screen.Seconds(0.5);

        Assert.Equal(ready, popup.btnYes!.GameObject.ActiveSelf);
        if (!ready)
        {
            return;
        }
        screen.Tap(popup.btnYes);
        // The test stands in for the ad here: the tap only leaves a callback, and invoking it
        // brings the point, from 2 to 3.
        screen.Video.LastReward!.Invoke();
        screen.Seconds(0.5);

        Assert.Equal(3, screen.Data.life);
        Assert.Equal("3", MainScreenHost.TextOf(screen.Main.txtEnegry));
        Assert.True(screen.Host.Runtime.Log.Contains("AdsViewed Get_Energy_In_Game"));
        Assert.Null(screen.Main.currentPopUp);
    }
}
