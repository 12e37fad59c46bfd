using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class GiftBoxTests
{
    // A waiting daily gift opens over the map, except at the first box, whose tutorial comes first.
    private static Action<GameData> At(int frontier, int box, bool giftWaiting = false) => data =>
    {
        data.currentLevel = frontier;
        data.currentlevelBox = box;
        data.lsBoolUnlockLevel = [.. Enumerable.Repeat(true, Math.Min((box - 1) / 10, MapLayout.PanelCount))];
        data.isCanRecvGiftDaily = giftWaiting;
    };

    [Fact]
    public void At_the_first_box_the_pointer_shows_and_the_strip_waits_at_the_box()
    {
        using var screen = new MainScreenHost(At(11, 11, giftWaiting: true)).Open();
        screen.Host.Step();

        Assert.True(screen.Main.boxLevelTut!.IsShown);
        Assert.Equal(15810f, screen.Map.StripHeight, 2);
        Assert.Equal(BoxLevel.IdleClickState, screen.Map.Box!.boxAnim!.CurrentState);
        Assert.Null(screen.Main.currentPopUp);
        Assert.False(MainScreenHost.Shows(screen.Main.dailyGift));
    }

    [Fact]
    public void Tapped_too_early_the_box_shows_its_hint_for_two_seconds_and_ignores_taps_meanwhile()
    {
        // Frontier 15 is below the box's level 21, so the tap can only bring up the hint.
        using var screen = new MainScreenHost(At(15, 21)).Open();
        var box = screen.Host.Get(MainSceneMapNames.Box);
        var hint = screen.Map.boxCoin!.GameObject;

        screen.Tap(box);
        Assert.True(hint.ActiveSelf);
        Assert.Equal("Open me at level 21!", screen.Map.txtBoxHint!.Text);

        // The second tap falls inside the hint's two seconds. At 2.1 s the hint must be gone,
        // which would fail if that tap had started the time afresh.
        screen.Seconds(1.5);
        screen.Tap(box);
        screen.Seconds(0.6);

        Assert.False(hint.ActiveSelf);
        Assert.Equal(21, screen.Data.currentlevelBox);
        Assert.Equal(0, screen.Data.totalCoin);

        screen.Tap(box);
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void At_its_level_the_box_pays_30_coins_lifts_the_cloud_and_opens_the_next_panel_button_by_button()
    {
        using var screen = new MainScreenHost(At(21, 21)).Open();
        var cloudBefore = screen.Map.cloud!.LocalPosition.Y;
        var elementBefore = screen.Map._element;
        // Index 2 is the third panel, levels 21 to 30, the same nodes that Skip(20).Take(10) picks
        // below.
        var panel = screen.Map.lsLevelpanel[2];
        Assert.False(panel.ActiveSelf);

        screen.Tap(screen.Host.Get(MainSceneMapNames.Box));
        // Runs just past the scroll. By then the record has moved on to box 31 and three open
        // panels, while the coins are still to come.
        screen.Seconds(LevelController.ScrollToBoxSeconds + 0.05);

        Assert.Equal(31, screen.Data.currentlevelBox);
        Assert.Equal(3, screen.Data.lsBoolUnlockLevel.Count);
        Assert.Equal(0, screen.Data.totalCoin);

        // One second after the opening the coins leave the box; they count as they land.
        screen.Seconds(2.5);
        Assert.Equal(30, screen.Data.totalCoin);
        Assert.Equal("30", screen.Main.txtCoin!.Text);
        Assert.False(panel.ActiveSelf);

        // The cloud moves up by a panel, and the buttons appear one by one.
        screen.Seconds(1.55);
        Assert.Equal(cloudBefore + 1750f, screen.Map.cloud.LocalPosition.Y, 2);
        Assert.True(screen.Map._element < elementBefore);
        Assert.True(panel.ActiveSelf);
        var shown = screen.Map.levelNodes.Skip(20).Take(10).Count(n => n.GameObject.ActiveSelf);
        // A count between 1 and 9 catches the panel half filled, which proves the buttons do not
        // appear together; one second later all ten show.
        Assert.InRange(shown, 1, 9);

        screen.Seconds(1);
        Assert.All(screen.Map.levelNodes.Skip(20).Take(10), n => Assert.True(n.GameObject.ActiveSelf));
        Assert.True(screen.Map.boxLevel!.GameObject.ActiveSelf);
        Assert.Equal(BoxLevel.IdleState, screen.Map.Box!.boxAnim!.CurrentState);
    }

    [Fact]
    public void The_box_at_151_opens_the_last_panel_and_no_box_follows_it()
    {
        using var screen = new MainScreenHost(At(151, 151)).Open();

        screen.Tap(screen.Host.Get(MainSceneMapNames.Box));
        screen.Seconds(LevelController.ScrollToBoxSeconds + 6);

        Assert.Equal(161, screen.Data.currentlevelBox);
        Assert.Equal(16, screen.Data.lsBoolUnlockLevel.Count);
        Assert.True(screen.Map.lsLevelpanel[15].ActiveSelf);
        Assert.All(screen.Map.levelNodes.Skip(150), n => Assert.True(n.GameObject.ActiveSelf));
        Assert.False(screen.Map.boxLevel!.GameObject.ActiveSelf);
        Assert.False(MainScreenHost.Shows(screen.Main.congra));
    }

    [Fact]
    public void With_all_sixteen_panels_open_there_is_no_box_and_frontier_161_brings_the_congratulation()
    {
        using var screen = new MainScreenHost(At(161, 161)).Open();
        screen.Seconds(0.5);

        Assert.False(screen.Map.boxLevel!.GameObject.ActiveSelf);
        Assert.True(MainScreenHost.Shows(screen.Main.congra));
        Assert.StartsWith("You have cleared all 160 levels!", screen.Main.congra!.txtContent!.Text, StringComparison.Ordinal);
        // It celebrates: the win tune, confetti over the trophy.
        Assert.Contains(screen.Host.Runtime.Audio.Played, sound => sound.Clip == Celebration.Tune);
        Assert.True(screen.Main.congra!.GameObject.GetComponentInChildren<Celebration>()!.confetti.IsPlaying);

        screen.Tap(screen.Main.congra!.btnOK!);
        Assert.Equal(BoxLevels.RewardTaken, screen.Data.currentlevelBox);
        screen.Seconds(2);

        Assert.Equal(3, screen.Data.lsBoosters[(int)BoosterType.Police]);
        Assert.False(MainScreenHost.Shows(screen.Main.congra));
    }

    [Theory]
    [InlineData(161, BoxLevels.RewardTaken)]
    [InlineData(81, 81)]
    [InlineData(81, 91)]
    public void No_congratulation_before_the_last_level_nor_once_its_reward_is_taken(int frontier, int box)
    {
        using var screen = new MainScreenHost(At(frontier, box)).Open();
        screen.Seconds(1);

        Assert.False(MainScreenHost.Shows(screen.Main.congra));
    }
}
