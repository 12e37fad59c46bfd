/*
 * Checks the energy gauge, the unlimited window, the coin and item fly-ins and the starter pack
 * timer on the main screen. Two clocks matter. Timers compare stamps in the record with the manual
 * wall clock, which only Later moves, while fly-ins advance with the frames that Seconds or Step
 * runs. A test therefore picks the helper that moves the clock it needs, and the expected times
 * can be exact to the second.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class EnergyTests
{
    [Fact]
    public void Four_points_and_a_stamp_3700_s_old_refill_to_full_and_move_the_stamp_by_3600_s()
    {
        var stamp = 0.0;
        using var screen = new MainScreenHost(data =>
        {
            data.life = 4;
            // 3700 s hold two half hours and 100 s over. Two points are due, the cap of five takes
            // only one, yet the stamp moves by both half hours and keeps the 100 s.
            stamp = Utils.ConvertToUnixTime(MainScreenHost.Start) - 3700;
            data.freeEnrgyTimeStamp = stamp;
        }).Open();
        screen.Host.Step();

        Assert.Equal(5, screen.Data.life);
        Assert.Equal(stamp + 3600, screen.Data.freeEnrgyTimeStamp);
        Assert.Equal("5", MainScreenHost.TextOf(screen.Main.txtEnegry));
        Assert.Equal("Full", MainScreenHost.TextOf(screen.Main.txtTimeLife));
    }

    [Fact]
    public void Two_points_and_a_stamp_100_s_old_count_down_from_28_20_and_gain_a_point_on_the_half_hour()
    {
        using var screen = new MainScreenHost(data =>
        {
            data.life = 2;
            data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start) - 100;
        }).Open();

        // 1800 - 100 = 1700 s, shown as 28:20. A further 61 s leave 1639 s, or 27:19.
        Assert.Equal("28:20", MainScreenHost.TextOf(screen.Main.txtTimeLife));
        screen.Later(61);
        Assert.Equal("27:19", MainScreenHost.TextOf(screen.Main.txtTimeLife));

        // The stamp is now 100 + 61 + 1700 = 1861 s old. One half hour turns into a point and 61 s
        // carry over, so the label reads 1800 - 61 = 1739 s, or 28:59.
        screen.Later(1700);
        screen.Host.Step();
        Assert.Equal(3, screen.Data.life);
        Assert.Equal("3", MainScreenHost.TextOf(screen.Main.txtEnegry));
        Assert.Equal("28:59", MainScreenHost.TextOf(screen.Main.txtTimeLife));
    }

    /// <summary>
    /// The record may hold more than five when the screen opens: 7 is cut to 5 in the data as well
    /// as on the label, while 5 and 3 stay.
    /// </summary>
    [Theory]
    [InlineData(7, 5)]
    [InlineData(5, 5)]
    [InlineData(3, 3)]
    public void The_screen_caps_the_energy_won_in_levels_at_five(int stored, int shown)
    {
        using var screen = new MainScreenHost(data =>
        {
            data.life = stored;
            data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start);
        }).Open();

        Assert.Equal(shown, screen.Data.life);
        Assert.Equal(shown.ToString(), MainScreenHost.TextOf(screen.Main.txtEnegry));
    }

    [Fact]
    public void An_unlimited_window_empties_the_gauge_counts_down_and_ends_with_End_Lock()
    {
        using var screen = new MainScreenHost(data =>
        {
            data.life = 3;
            data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start);
        }).Open();
        var main = screen.Main;

        main.IncreaseEnergy(System.Numerics.Vector2.Zero, 30);
        screen.Seconds(0.5);
        // The window opens when the fly-in lands, so after half a second nothing is stored yet.
        Assert.Equal(0, screen.Data.timeOfUnlimited);

        screen.Seconds(1);
        // 30 minutes are kept as 1800 s. The label still reads 30:00, since running frames has not
        // moved the wall clock.
        Assert.Equal(1800, screen.Data.timeOfUnlimited);
        Assert.Equal("", MainScreenHost.TextOf(main.txtEnegry));
        Assert.Equal("30:00", MainScreenHost.TextOf(main.txtTimeLife));
        Assert.True(main.unLimitedTimeEnergy!.GameObject.ActiveSelf);
        Assert.Equal(main.energyOn, main.energyIcon!.Sprite);
        Assert.True(DataController.Instance!.IsUnLimitedEnergy());

        screen.Later(600);
        Assert.Equal("20:00", MainScreenHost.TextOf(main.txtTimeLife));

        // Together with the 600 s before, 1801 s have passed, one more than the window lasts. The
        // extra frames give the screen time to close it and redraw.
        screen.Later(1201);
        screen.Host.RunFrames(2);
        Assert.True(screen.Host.Runtime.Log.Contains("End Lock"));
        Assert.Equal(0, screen.Data.timeOfUnlimited);
        Assert.False(main.unLimitedTimeEnergy.GameObject.ActiveSelf);
        Assert.Equal(main.enrgyoff, main.energyIcon.Sprite);
        // The refill clock ran on through the window: its half hour has brought a point.
        Assert.Equal("4", MainScreenHost.TextOf(main.txtEnegry));
        Assert.Matches(@"^\d\d:\d\d$", MainScreenHost.TextOf(main.txtTimeLife));
    }

    /// <summary>
    /// Each coin carries the total divided by five, rounded down, and the last adds the rest: 13
    /// gives four times 2 and then 13 - 8 = 5. With 3 the first four add nothing, and the last
    /// brings all 3.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { 2, 2, 2, 2, 5 })]
    [InlineData(30, new[] { 6, 6, 6, 6, 6 })]
    [InlineData(3, new[] { 0, 0, 0, 0, 3 })]
    public void Five_coins_fly_and_each_adds_its_share_when_it_lands(int total, int[] shares)
    {
        using var screen = new MainScreenHost(data => data.totalCoin = 100).Open();
        var steps = new List<int>();
        var last = screen.Data.totalCoin;

        screen.Main.IncreaseGold(System.Numerics.Vector2.Zero, total);
        // Starting the flight pays nothing; the total moves only as coins land.
        Assert.Equal(100, screen.Data.totalCoin);
        Assert.Equal(5, FlyingCoins(screen));
        for (var frame = 0; frame < 120; frame++)
        {
            // Counting before and after a single step finds the frame of a landing, and the growth
            // since the previous landing is that coin's share.
            var before = FlyingCoins(screen);
            screen.Host.Step();
            // The coins land several frames apart, so each landing shows its own share.
            if (FlyingCoins(screen) < before)
            {
                steps.Add(screen.Data.totalCoin - last);
                last = screen.Data.totalCoin;
            }
        }

        Assert.Equal(shares, steps);
        Assert.Equal(100 + total, screen.Data.totalCoin);
        Assert.Equal((100 + total).ToString(), MainScreenHost.TextOf(screen.Main.txtCoin));
    }

    [Fact]
    public void A_fly_in_stands_still_while_the_game_clock_is_halted()
    {
        using var screen = new MainScreenHost().Open();
        screen.Main.IncreaseItem(System.Numerics.Vector2.Zero, 2, 1);
        // Halts the frame-driven game time while frames go on running.
        screen.Host.Runtime.Clock.TimeScale = 0f;

        screen.Seconds(3);
        // Three seconds would be plenty for the flight, as 1.2 s suffice once the clock runs
        // again, so a zero here shows that the flight really stood still.
        Assert.Equal(0, screen.Data.lsBoosters[1]);

        screen.Host.Runtime.Clock.TimeScale = 1f;
        screen.Seconds(1.2);
        Assert.Equal(2, screen.Data.lsBoosters[1]);
    }

    [Fact]
    public void From_frontier_6_the_starter_pack_offer_counts_down_from_72_hours()
    {
        using var screen = new MainScreenHost(data => data.currentLevel = 6).Open();
        screen.Host.Step();

        // Nothing was stored beforehand: the first frames at frontier 6 start the offer by writing
        // the current local time.
        Assert.Equal(Utils.ConvertToUnixTime(screen.Clock.LocalNow), screen.Data.starterPackTimeStamp, 3);
        Assert.True(screen.Main.btnButtonStarterPack!.ActiveSelf);
        Assert.Equal("72:00:00", MainScreenHost.TextOf(screen.Main.starterPackTime));

        // 3661 s are 1:01:01, and 72:00:00 less that is 70:58:59. The frames run afterwards let
        // the label catch up without taking time off the offer.
        screen.Later(3661);
        screen.Seconds(1.1);
        Assert.Equal("70:58:59", MainScreenHost.TextOf(screen.Main.starterPackTime));
    }

    /// <summary>
    /// The rows cover three separate reasons to hide: frontier below 6, pack already bought, and an
    /// offer 259200 s old, which is the full 72 hours. Age 0 leaves the stamp as loaded.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0.0)]
    [InlineData(6, true, 0.0)]
    [InlineData(6, false, 259200.0)]
    public void Without_an_offer_running_the_starter_pack_button_hides(int frontier, bool bought, double age)
    {
        using var screen = new MainScreenHost(data =>
        {
            data.currentLevel = frontier;
            data.isStarterPackRecv = bought;
            if (age > 0)
            {
                data.starterPackTimeStamp = Utils.ConvertToUnixTime(MainScreenHost.Start) - age;
            }
        }).Open();

        Assert.False(screen.Main.btnButtonStarterPack!.ActiveSelf);
    }

    /// <summary>
    /// Leaves out destroyed coins, so a landed coin stops counting even if it is still listed under
    /// the fly layer.
    /// </summary>
    private static int FlyingCoins(MainScreenHost screen) =>
        screen.Main.flyLayer!.Children.Count(child => child.GameObject.Name == "Coin" && !child.GameObject.IsDestroyed);
}
