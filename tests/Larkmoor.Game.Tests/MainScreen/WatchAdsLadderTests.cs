/*
 * Exercises the popup that gives rewards for watched videos, a ladder of six steps shown on two
 * pages of three. The record keeps the zero-based index of the last claimed step, with -1 for
 * none, and the tests set it before the screen opens. A claim is played by tapping the watch
 * button and then invoking the reward callback the video double has kept. Time is advanced by
 * hand, since the page slide, the flight of the reward and the closing of the popup take a while.
 */
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class WatchAdsLadderTests
{
    /// <summary>
    /// Returns a screen with the ladder already open; the caller must dispose it. Video readiness
    /// is set before the tap, so the watch button is in its right state once the half second has
    /// passed.
    /// </summary>
    private static MainScreenHost WithLadderAt(int claimed, bool videoReady = true)
    {
        var screen = new MainScreenHost(data => data.currentWatchAdsIndex = claimed).Open();
        screen.Video.RewardReady = videoReady;
        screen.Tap(screen.Host.Get(MainSceneHud.WatchAdsName));
        screen.Seconds(0.5);
        return screen;
    }

    private static WatchAdsPopup Ladder(MainScreenHost screen) => screen.Main.watchAdsPopup!;

    [Fact]
    public void The_shipped_ladder_has_six_known_steps()
    {
        // The screen is not opened here: the host's resources are enough to parse the shipped
        // ladder.
        using var screen = new MainScreenHost();
        var ladder = ListRewards.Parse(screen.Host.Runtime.Resources.LoadText(WatchAdsPopup.LadderResource), out var error);

        Assert.Equal("", error);
        Assert.Equal(6, ladder.lsReward.Count);
    }

    [Fact]
    public void Opening_the_ladder_shows_every_step_ticks_the_claimed_ones_and_the_page_of_the_last_claim()
    {
        using var screen = WithLadderAt(3);
        var ladder = Ladder(screen);

        Assert.True(MainScreenHost.Shows(ladder));
        Assert.True(screen.Host.Runtime.Log.Contains("AdsShow Reward_Ads_In_Menu"));
        // The page is the claimed index divided by three: 3 / 3 = 1, the second page, so the
        // content sits one page width to the left.
        Assert.Equal(1, ladder.index);
        Assert.Equal(-WatchAdsPopup.PageWidth, ladder.contentScroll!.LocalPosition.X, 2);
        // Index 3 means that steps 0 to 3 are claimed, which gives four ticks, but the light falls
        // on the last claimed step alone.
        Assert.Equal([true, true, true, true, false, false], ladder.lsItems.Select(cell => cell.tick!.ActiveSelf));
        Assert.Equal([false, false, false, true, false, false], ladder.lsItems.Select(cell => cell.light!.ActiveSelf));
        Assert.Equal(
            [ladder.sprOn, ladder.sprOn, ladder.sprOn, ladder.sprOn, ladder.sprOff, ladder.sprOff],
            ladder.lsProcessPoint.Select(point => point.Sprite));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], ladder.numberTxts.Select(label => label.Text));
        Assert.Equal("x20", ladder.lsItems[0].numberTxt!.Text);
        Assert.Equal("30m", ladder.lsItems[3].numberTxt!.Text);

        screen.Seconds(1);
        // The bar ends at the point of the last claimed step: three step widths from the first
        // point, plus the stretch before it. It is measured after a further second, once the fill
        // has had time to run.
        var progress = 3 * WatchAdsPopup.StepWidth + WatchAdsPopup.BarStart;
        Assert.Equal(progress, ladder.process!.Transform.Size.X, 2);
        // Each page draws its own rounded bar inside the view: the first full, the second up to the fourth point.
        var bars = ladder.contentScroll.GameObject.GetComponent<LadderBar>()!;
        Assert.Equal(bars.trackWidth, bars.fills[0].Size.X, 2);
        // The second bar starts partway along the ladder, so its fill is the total progress less
        // its own start.
        Assert.Equal(progress - bars.starts[1], bars.fills[1].Size.X, 2);
        Assert.InRange(bars.starts[1] + bars.trackWidth, progress, WatchAdsPopup.PageWidth * 2f);
    }

    /// <summary>
    /// Claiming from -1 takes step 0, which is on the page already shown, so no slide is needed.
    /// From 2 the next step is 3, the first of the second page, and the content slides to -773.
    /// With 5 the test ends at the hidden button, so x and slide are not used in that row.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 0.0)]
    [InlineData(2, -773f, 0.5)]
    [InlineData(5, -1546f, 1.0)]
    public void A_watched_video_claims_the_next_step_after_sliding_to_its_page(int claimed, float x, double slide)
    {
        using var screen = new MainScreenHost(data =>
        {
            data.currentWatchAdsIndex = claimed;
            data.totalCoin = 0;
        }).Open();
        screen.Video.RewardReady = true;
        screen.Main.OnButtonWatchAds_Onclick();
        screen.Seconds(0.5);
        var ladder = Ladder(screen);
        if (claimed >= 5)
        {
            // The ladder of six has no seventh step: nothing to watch for.
            Assert.False(ladder.btnWatch!.ActiveSelf);
            return;
        }

        screen.Tap(ladder.btnWatch!);
        // Invoking the callback by hand plays the part of a video watched to its end.
        screen.Video.LastReward!.Invoke();

        // The claim is recorded at once, before any time passes, while the slide still has to run.
        Assert.Equal(claimed + 1, screen.Data.currentWatchAdsIndex);
        Assert.True(screen.Host.Runtime.Log.Contains("AdsViewed Reward_Ads_In_Menu"));
        screen.Seconds(slide + 0.05);
        Assert.Equal(x, ladder.contentScroll!.LocalPosition.X, 1);
    }

    /// <summary>
    /// The first value is the last step claimed beforehand, so the reward belongs to the step after
    /// it: 2 leads to step 3, whose 1800 seconds are the 30 minutes on its label.
    /// </summary>
    [Theory]
    [InlineData(-1, "coins", 20)]
    [InlineData(0, "booster0", 1)]
    [InlineData(1, "coins", 40)]
    [InlineData(2, "unlimited", 1800)]
    [InlineData(3, "booster1", 1)]
    [InlineData(4, "booster2", 1)]
    public void Each_claimed_step_flies_its_reward_in_and_the_ladder_closes(int claimed, string kind, int amount)
    {
        using var screen = WithLadderAt(claimed);
        var ladder = Ladder(screen);

        screen.Tap(ladder.btnWatch!);
        screen.Video.LastReward!.Invoke();
        screen.Seconds(0.9);
        // After 0.9 seconds coins and boosters are still at zero, because they are credited only
        // when the reward has flown in; the next 1.8 seconds cover that and the closing.
        Assert.Equal(0, screen.Data.totalCoin + screen.Data.lsBoosters.Sum());
        screen.Seconds(1.8);

        switch (kind)
        {
            case "coins":
                Assert.Equal(amount, screen.Data.totalCoin);
                Assert.True(screen.Host.Runtime.Log.Contains("EarnGold Reward_Gold"));
                break;
            case "unlimited":
                Assert.Equal(amount, screen.Data.timeOfUnlimited);
                break;
            default:
                // The last character of the kind is the booster's index: for "booster2", '2' - '0'
                // gives 2.
                Assert.Equal(amount, screen.Data.lsBoosters[kind[^1] - '0']);
                break;
        }
        Assert.False(MainScreenHost.Shows(ladder));
    }

    [Fact]
    public void After_the_last_step_the_watch_button_stays_hidden_even_with_a_video_ready()
    {
        // Index 4 leaves one step to claim. After that claim the index is 5, and the three seconds
        // let the popup close before it is opened again.
        using var screen = WithLadderAt(4);
        var ladder = Ladder(screen);
        screen.Tap(ladder.btnWatch!);
        screen.Video.LastReward!.Invoke();
        screen.Seconds(3);

        screen.Main.OnButtonWatchAds_Onclick();
        screen.Seconds(1);

        Assert.True(MainScreenHost.Shows(ladder));
        Assert.Equal(5, screen.Data.currentWatchAdsIndex);
        Assert.False(ladder.btnWatch!.ActiveSelf);
    }

    [Fact]
    public void The_watch_button_waits_for_a_video_and_shows_once_one_is_ready()
    {
        using var screen = WithLadderAt(-1, videoReady: false);
        var ladder = Ladder(screen);
        Assert.False(ladder.btnWatch!.ActiveSelf);

        screen.Video.RewardReady = true;
        // One frame is enough for the open popup to notice the video; it does not have to be
        // opened again.
        screen.Host.Step();

        Assert.True(ladder.btnWatch.ActiveSelf);
    }

    [Fact]
    public void The_paging_buttons_move_between_pages_of_three()
    {
        using var screen = WithLadderAt(-1);
        var ladder = Ladder(screen);

        // Paging stops at both ends: going back from page 0 stays at 0, and going on from page 1
        // stays at 1, since six steps fill just two pages.
        ladder.OnButtonPre();
        Assert.Equal(0, ladder.index);
        ladder.OnButtonNext();
        screen.Seconds(0.6);
        Assert.Equal(1, ladder.index);
        Assert.Equal(-WatchAdsPopup.PageWidth, ladder.contentScroll!.LocalPosition.X, 1);
        ladder.OnButtonNext();
        Assert.Equal(1, ladder.index);
    }

    [Fact]
    public void A_new_day_starts_the_ladder_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-ladder-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var today = new MainScreenHost(
                data =>
                {
                    data.currentWatchAdsIndex = 5;
                    // The stored day is set to today, so that opening the screen does not count as
                    // a new day and the index of 5 is kept.
                    data.dayOfDaily = DataController.Instance!.TodayText();
                },
                folder))
            {
                today.Open();
                Assert.Equal(5, today.Data.currentWatchAdsIndex);
            }
            // Three hours later is still the same day, so loading the record alone must leave the
            // ladder as it was. The earlier host is disposed before this one uses the folder.
            using (var sameDay = new MainScreenHost(dataFolder: folder, utcNow: MainScreenHost.Start.AddHours(3)))
            {
                Assert.Equal(5, sameDay.Data.currentWatchAdsIndex);
            }
            // Declared inside the try block, this host is disposed before the finally block
            // deletes its folder.
            using var tomorrow = new MainScreenHost(dataFolder: folder, utcNow: MainScreenHost.Start.AddDays(1));
            tomorrow.Open();
            tomorrow.Video.RewardReady = true;
            tomorrow.Main.OnButtonWatchAds_Onclick();
            tomorrow.Seconds(0.5);

            Assert.Equal(-1, tomorrow.Data.currentWatchAdsIndex);
            Assert.True(Ladder(tomorrow).btnWatch!.ActiveSelf);
            Assert.Equal(0f, Ladder(tomorrow).contentScroll!.LocalPosition.X, 2);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
