/*
 * Checks what pressing play costs and where it leads, and how the energy popups offer a refill.
 * WithEnergy opens the map with a chosen gauge and, if asked, a running window of unlimited
 * energy; Play then goes through the level button and the popup's OK button as a player would. The
 * tests compare the saved energy, the refill stamp, the static level and scene values, and the
 * active scene.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class PlayButtonTests
{
    private const double OldStamp = 1000.0;

    private static MainScreenHost WithEnergy(int life, bool unlimited)
    {
        return new MainScreenHost(data =>
        {
            data.currentLevel = 6;
            data.life = life;
            // The refill clock is set 100 seconds back. The expected counts rely on that being too
            // short to earn a point.
            data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start) - 100;
            if (unlimited)
            {
                // The window opened 60 seconds ago and lasts 600, so 540 seconds remain, far more
                // than a test runs.
                data.unLimitedEnergyTime = Utils.ConvertToUnixTime(MainScreenHost.Start) - 60;
                data.timeOfUnlimited = 600;
            }
        }).Open();
    }

    /// <summary>
    /// Works only for a level at or below the frontier of 6, since a closed button opens no popup
    /// and the check before the second tap would fail.
    /// </summary>
    private static void Play(MainScreenHost screen, int level)
    {
        screen.Tap(screen.Node(level));
        screen.Seconds(0.5);
        Assert.True(MainScreenHost.Shows(screen.Main.levelPopup));
        screen.Tap(screen.Main.levelPopup!.btnOK!);
    }

    /// <summary>
    /// From 5 the gauge drops to 4 and the refill clock starts now; from 3 it was already running,
    /// so its stamp must stay or the player would lose waiting time. With a window open nothing is
    /// taken, and even 0 points let the level start.
    /// </summary>
    [Theory]
    [InlineData(5, false, 4, true)]
    [InlineData(3, false, 2, false)]
    [InlineData(1, false, 0, false)]
    [InlineData(0, true, 0, false)]
    [InlineData(4, true, 4, false)]
    public void Play_takes_a_point_unless_a_window_is_open_and_a_full_gauge_starts_the_refill_clock(
        int life, bool unlimited, int left, bool clockStarts)
    {
        using var screen = WithEnergy(life, unlimited);
        var stampBefore = screen.Data.freeEnrgyTimeStamp;

        Play(screen, 4);

        Assert.Equal(left, screen.Data.life);
        Assert.Equal(clockStarts ? screen.Now : stampBefore, screen.Data.freeEnrgyTimeStamp);
        Assert.Equal(4, StaticData.LevelCurrent);
        Assert.Equal(StaticData.MainScene, StaticData.lastScene);
        Assert.True(screen.Main.loadScene!.IsLoading);
        // The test accepts whichever icon the loading screen picks, but exactly one may be active.
        Assert.Contains(screen.Main.loadScene.ShownIcon, screen.Main.loadScene.lsIcon.Select(icon => icon.Name));
        Assert.Single(screen.Main.loadScene.lsIcon, icon => icon.ActiveSelf);

        // The two waits bracket the loading time: 0.1 seconds before its end the map is still
        // active, 0.1 after it the level is.
        screen.Seconds(LoadScene.LoadSeconds - 0.1);
        Assert.Equal(SceneNames.Main, screen.Host.Runtime.Scenes.ActiveScene);
        screen.Seconds(0.2);
        Assert.Equal(SceneNames.GamePlay, screen.Host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void With_no_energy_and_no_window_play_opens_the_energy_popup_instead_of_the_level()
    {
        using var screen = WithEnergy(0, unlimited: false);

        Play(screen, 4);
        screen.Seconds(1);

        Assert.True(MainScreenHost.Shows(screen.Main.getEnegry));
        Assert.Same(screen.Main.getEnegry, screen.Main.currentPopUp);
        Assert.False(MainScreenHost.Shows(screen.Main.levelPopup));
        Assert.False(screen.Main.loadScene!.IsLoading);
        Assert.Equal(0, screen.Data.life);
        Assert.True(screen.Host.Runtime.Log.Contains("AdsShow Get_Energy_In_Menu"));
    }

    [Theory]
    [InlineData(3, MainScenePopups.EnergyName)]
    [InlineData(5, MainScenePopups.FullEnergyName)]
    public void The_energy_button_offers_a_refill_below_five_and_says_full_otherwise(int life, string popup)
    {
        using var screen = WithEnergy(life, unlimited: false);

        screen.Tap(screen.Host.Get(MainSceneHud.EnergyButtonName));
        screen.Seconds(0.5);

        Assert.Equal(popup, screen.Main.currentPopUp!.GameObject.Name);
        Assert.True(MainScreenHost.Shows(screen.Main.currentPopUp));
    }

    /// <summary>
    /// The refill costs a flat 30 here, 45 - 30 = 15, and fills the gauge from 1 to 5. The refill
    /// stamp equals the start time, so the added points come from the purchase and not from
    /// waiting.
    /// </summary>
    [Fact]
    public void The_coin_refill_buys_a_full_gauge_for_30_coins()
    {
        using var screen = new MainScreenHost(data =>
        {
            data.life = 1;
            data.totalCoin = 45;
            data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start);
        }).Open();

        screen.Main.OnButtonAddEnegry();
        screen.Seconds(0.5);
        screen.Tap(screen.Host.Get("BtnCoins"));
        screen.Seconds(0.5);

        Assert.Equal(5, screen.Data.life);
        Assert.Equal(15, screen.Data.totalCoin);
        Assert.Equal("15", MainScreenHost.TextOf(screen.Main.txtCoin));
        Assert.False(MainScreenHost.Shows(screen.Main.getEnegry));
    }
}
