using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class DailyGiftTests : IDisposable
{
    /// <summary>
    /// Long enough after a claim for the reward to land and the popup to close; a shorter wait
    /// would read the totals too early.
    /// </summary>
    private const double FlyInSeconds = 2.5;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case an empty
    /// folder, shared only by the hosts of that case.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-daily-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // MainScreenHost deletes only a folder it has named itself. This one is passed in and
        // outlives the hosts, so it is removed here.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game started on day <paramref name="day"/> of the run, on the map of a player at level 6.</summary>
    private MainScreenHost Launch(int day, Action<GameData>? record = null) =>
        new MainScreenHost(data =>
        {
            // Applied on top of the record loaded from the folder, so claims from earlier days
            // stay. The caller's own change runs after it and can override the level.
            data.currentLevel = 6;
            record?.Invoke(data);
        }, folder, MainScreenHost.Start.AddDays(day), giftWaiting: true).Open();

    private static DailyGift Gift(MainScreenHost screen) => (DailyGift)screen.Main.dailyGift!;

    private static bool[] Ticks(DailyGift gift) => [.. gift.lsBooster.Select(cell => cell.tick!.ActiveSelf)];

    private static string[] Backgrounds(DailyGift gift) =>
        [.. gift.lsBooster.Select(cell => cell.GameObject.GetComponent<Engine.Drawing.Image>()!.Sprite)];

    private static string[] Titles(DailyGift gift) => [.. gift.lsBooster.Select(cell => cell.title!.Text)];

    // The panel's bottom edge, less the bottom edge of what it should end under.
    private static float PanelBelow(DailyGift gift, Engine.Scene.Transform last)
    {
        var panel = gift.content!.Transform.Find("Panel")!;
        return (last.Position.Y - last.Size.Y / 2f) - (panel.Position.Y - panel.Size.Y / 2f);
    }

    private static Engine.Scene.GameObject Badge(MainScreenHost screen) =>
        screen.Host.Get(MainSceneDailyGift.ButtonName).Transform.Find(MainSceneDailyGift.BadgeName)!.GameObject;

    private static void Claim(MainScreenHost screen)
    {
        // Tap and wait belong together: on return the reward is in the record, and a following
        // host can load it.
        screen.Tap(Gift(screen).btnClaim!);
        screen.Seconds(FlyInSeconds);
    }

    [Fact]
    public void On_the_first_start_day_one_is_claimable_and_nothing_is_ticked()
    {
        using var screen = Launch(0);
        screen.Seconds(0.5);
        var gift = Gift(screen);

        Assert.True(MainScreenHost.Shows(gift));
        Assert.Same(gift, screen.Main.currentPopUp);
        Assert.True(gift.btnClaim!.ActiveSelf);
        // A new bool array is all false, so this reads as seven unticked cells.
        Assert.Equal(new bool[7], Ticks(gift));
        Assert.Equal(["daily_cell_today", .. Enumerable.Repeat("daily_cell", 6)], Backgrounds(gift));
        Assert.Equal(["coin", "booster_rainbow", "coin", "infinity", "booster_towtruck", "coin", "booster_police"],
            gift.lsBooster.Select(cell => cell.icon!.Sprite));
        // Energy is shown in minutes, as "60m", while coins and boosters are shown as a count, as
        // "x50".
        Assert.Equal(["x50", "x1", "x100", "60m", "x2", "x200", "x3"], gift.lsBooster.Select(cell => cell.numberTxt!.Text));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_waiting_gift_opens_by_itself_above_level_five_and_keeps_the_next_level_popup_closed(int frontier, bool opens)
    {
        using var screen = new MainScreenHost(data => data.currentLevel = frontier, folder, giftWaiting: true);
        // Set after the constructor, which resets StaticData, and before Open, so the screen
        // starts as if coming back from a level with the next one due. The level popup must stay
        // closed in both cases, also at frontier 5, where no gift opens.
        StaticData.lastScene = StaticData.GameScene;
        StaticData.isNextLevel = true;
        screen.Open();
        screen.Seconds(1);

        Assert.Equal(opens, MainScreenHost.Shows(screen.Main.dailyGift));
        Assert.False(MainScreenHost.Shows(screen.Main.levelPopup));
    }

    [Fact]
    public void A_claim_saves_before_the_coins_land_closes_the_popup_and_today_stays_claimed_until_tomorrow()
    {
        using (var screen = Launch(0))
        {
            screen.Seconds(0.5);
            Assert.True(Badge(screen).ActiveSelf);
            Assert.Equal(["Today", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], Titles(Gift(screen)));
            Assert.InRange(PanelBelow(Gift(screen), Gift(screen).btnClaim!.Transform), 20f, 60f);
            screen.Tap(Gift(screen).btnClaim!);

            var saved = StoredRecord(screen);
            Assert.Equal(1, saved.currentDayDailyGift);
            Assert.False(saved.isCanRecvGiftDaily);
            Assert.Equal(0, saved.totalCoin);
            Assert.True(Gift(screen).lsBooster[0].tick!.ActiveSelf);
            Assert.False(Gift(screen).btnClaim!.ActiveSelf);

            screen.Seconds(FlyInSeconds);
            Assert.False(MainScreenHost.Shows(Gift(screen)));
            Assert.Null(screen.Main.currentPopUp);
            Assert.Equal(50, screen.Data.totalCoin);
            Assert.True(screen.Host.Runtime.Log.Contains("EarnGold Daily_Gift_gold"));
            Assert.False(Badge(screen).ActiveSelf);
        }
        using (var sameDay = new MainScreenHost(dataFolder: folder, utcNow: MainScreenHost.Start.AddHours(5), giftWaiting: true).Open())
        {
            sameDay.Seconds(1);
            Assert.False(MainScreenHost.Shows(Gift(sameDay)));
            sameDay.Tap(sameDay.Host.Get(MainSceneDailyGift.ButtonName));
            sameDay.Seconds(0.5);
            Assert.True(MainScreenHost.Shows(Gift(sameDay)));
            Assert.False(Gift(sameDay).btnClaim!.ActiveSelf);
            Assert.Equal([true, false, false, false, false, false, false], Ticks(Gift(sameDay)));
            Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], Titles(Gift(sameDay)));
            // Without the claim button the panel ends under the week.
            Assert.InRange(PanelBelow(Gift(sameDay), Gift(sameDay).lsTileOns[0].Transform), 20f, 60f);
            Assert.Equal(50, sameDay.Data.totalCoin);
        }
        using var tomorrow = Launch(1);
        tomorrow.Seconds(0.5);
        Assert.True(Gift(tomorrow).btnClaim!.ActiveSelf);
        Assert.Same(Gift(tomorrow).lsBooster[1], Gift(tomorrow).ClaimableCell);
        Assert.Equal("daily_cell_today", Backgrounds(Gift(tomorrow))[1]);
    }

    [Fact]
    public void An_energy_entry_of_thirty_opens_a_thirty_minute_unlimited_window_when_it_lands()
    {
        using var screen = Launch(0);
        screen.Seconds(0.5);
        var gift = Gift(screen);
        // Swaps only the first reward for an energy entry and keeps the other six. SetUp must run
        // again, because the cells were filled from the old list.
        gift.lsDaily = new ListRewards { lsReward = [new ItemReWard { id = 2, count = 30 }, .. gift.lsDaily.lsReward.Skip(1)] };
        gift.SetUp(0);
        Assert.Equal("30m", gift.lsBooster[0].numberTxt!.Text);

        Claim(screen);

        // The entry counts minutes while the record keeps seconds: 30 becomes 1800.
        Assert.Equal(30 * 60, screen.Data.timeOfUnlimited);
        Assert.Equal(screen.Now, screen.Data.unLimitedEnergyTime, 0);
        Assert.True(DataController.Instance!.IsUnLimitedEnergy());
    }

    [Fact]
    public void Seven_claims_on_seven_days_grant_the_week_and_leave_every_cell_ticked_on_every_later_day()
    {
        for (var day = 0; day < 7; day++)
        {
            using var screen = Launch(day);
            screen.Seconds(0.5);
            // Before the claim on day index n, n claims are on disk, so cell n is the claimable
            // one.
            Assert.Same(Gift(screen).lsBooster[day], Gift(screen).ClaimableCell);
            Claim(screen);
        }
        foreach (var later in new[] { 7, 8, 30 })
        {
            using var screen = Launch(later);
            screen.Seconds(1);
            Assert.Equal(7, screen.Data.currentDayDailyGift);
            // The flag still comes up on later days, which is why the popup opens, yet with 7 days
            // claimed no cell is left to take.
            Assert.True(screen.Data.isCanRecvGiftDaily);
            // The coin days add up to 50 + 100 + 200 = 350. The booster days leave 1 rainbow, 2
            // tow trucks and 3 police cars, in that order.
            Assert.Equal(350, screen.Data.totalCoin);
            Assert.Equal([1, 2, 3], screen.Data.lsBoosters);
            var gift = Gift(screen);
            Assert.True(MainScreenHost.Shows(gift));
            Assert.Equal(Enumerable.Repeat(true, 7), Ticks(gift));
            Assert.False(gift.btnClaim!.ActiveSelf);
            Assert.Null(gift.ClaimableCell);
            Assert.Equal(Enumerable.Repeat("daily_cell", 7), Backgrounds(gift));
        }
    }

    [Fact]
    public void A_fresh_record_relaunched_on_its_first_day_keeps_the_ladder_climbed_that_day()
    {
        // The screen is never opened: loading the record in the constructor is enough to stamp or
        // change the day.
        using (var first = new MainScreenHost(dataFolder: folder, giftWaiting: true))
        {
            Assert.Equal(DataController.Instance!.TodayText(), first.Data.dayOfDaily);
            first.Data.currentWatchAdsIndex = 2;
            DataController.Instance.SaveData();
        }
        using (var again = new MainScreenHost(dataFolder: folder, utcNow: MainScreenHost.Start.AddHours(10), giftWaiting: true))
        {
            // Ten hours later the stored day still matches, so 2 survives; on the next day the
            // index falls back to -1.
            Assert.Equal(2, again.Data.currentWatchAdsIndex);
        }
        using var nextDay = new MainScreenHost(dataFolder: folder, utcNow: MainScreenHost.Start.AddDays(1), giftWaiting: true);
        Assert.Equal(-1, nextDay.Data.currentWatchAdsIndex);
    }

    private static GameData StoredRecord(MainScreenHost screen)
    {
        // A second store reads the file itself, so the result shows what was saved and not what
        // the running game holds in memory.
        var store = new PlayerRecordStore(screen.Host.Runtime.Data, screen.Clock, screen.Host.Runtime.Log, () => 0);
        Assert.True(store.TryReadFile(out var data, out var error), error);
        return data;
    }
}
