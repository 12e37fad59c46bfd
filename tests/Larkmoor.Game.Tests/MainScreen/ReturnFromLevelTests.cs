/*
 * Checks what the map does when it is entered from a level, from elsewhere, and in a full run from
 * first launch. The level scene and the map communicate through StaticData: isNextLevel says a
 * level was won, and lastScene where the player came from. The map opens the frontier popup only
 * when both fit, and clears the flag as it opens.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class ReturnFromLevelTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Back_from_a_level_the_map_opens_the_frontier_popup_half_a_second_later_only_after_a_win(bool won, bool opens)
    {
        using var screen = new MainScreenHost(data => data.currentLevel = 5);
        StaticData.LevelCurrent = 4;
        screen.Host.LoadScene(SceneNames.GamePlay);
        screen.Host.RunFrames(5);
        // The flag is set after the level scene has run some frames and before Open loads the map,
        // which reads it on the way in.
        StaticData.isNextLevel = won;

        screen.Open();
        Assert.Equal(StaticData.GameScene, StaticData.lastScene);
        Assert.False(StaticData.isNextLevel);
        // The checks fall at 0.4 and 0.9 seconds, on either side of the half-second delay. The
        // popup names level 5, the frontier, and not level 4, which was just played.
        screen.Seconds(0.4);
        Assert.Null(screen.Main.currentPopUp);

        screen.Seconds(0.5);
        Assert.Equal(opens, MainScreenHost.Shows(screen.Main.levelPopup));
        if (opens)
        {
            Assert.Equal("Level 5", screen.Main.levelPopup!.txtTitle!.Text);
        }
    }

    [Fact]
    public void The_map_opened_from_elsewhere_opens_no_popup()
    {
        using var screen = new MainScreenHost(data => data.currentLevel = 5);
        // The win flag alone is not enough: no level scene was loaded before the map, so the popup
        // must stay closed.
        StaticData.isNextLevel = true;

        screen.Open();
        screen.Seconds(1);

        Assert.Null(screen.Main.currentPopUp);
    }

    [Fact]
    public void The_whole_loop_first_launch_to_level_1_then_the_map_then_the_next_level()
    {
        var folder = Path.Combine(Path.GetTempPath(), "larkmoor-loop-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host is declared inside the try so that it is disposed before the finally block
            // deletes its folder. StaticData outlives a host, so it is reset before the run and
            // again after it.
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, WriteLogFile = false });
            StaticData.Reset();
            GameApp.Boot(host.Runtime);
            host.RunSeconds(2.5);
            Assert.Equal(SceneNames.GamePlay, host.Runtime.Scenes.ActiveScene);
            Assert.Equal(1, StaticData.LevelCurrent);

            // What a won level does on its way out; today's gift is taken, since a waiting one keeps the popup closed.
            DataController.Instance!.gameData.currentLevel = 2;
            DataController.Instance.gameData.isCanRecvGiftDaily = false;
            StaticData.isNextLevel = true;
            host.LoadScene(SceneNames.Main);
            host.RunSeconds(1);
            var main = MainUIController.Instance!;
            Assert.Equal("Level 2", main.levelPopup!.txtTitle!.Text);
            Assert.Same(main.levelPopup, main.currentPopUp);

            host.Tap(main.levelPopup.btnOK!.GameObject);
            host.RunSeconds(LoadScene.LoadSeconds + 0.1);
            Assert.Equal(SceneNames.GamePlay, host.Runtime.Scenes.ActiveScene);
            Assert.Equal(2, StaticData.LevelCurrent);
        }
        finally
        {
            StaticData.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
