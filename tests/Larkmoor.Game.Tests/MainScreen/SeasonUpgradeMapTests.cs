/*
 * Writes an 80-level save into a temporary folder, then opens the main screen on that folder, so
 * the game's own loading code has to carry the record over to 160 levels. The two tests differ in
 * the position of the box: at 91 the ninth panel is already open, at 81 the box must be tapped
 * first. Both end in PlayLevel81, which starts the level and checks that the old stars survived.
 */
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.Progress;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

/// <summary>
/// A player who had cleared the 80 levels of the first season starts the game of 160: the map goes
/// on at level 81, whether the old final reward was taken or not.
/// </summary>
public sealed class SeasonUpgradeMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own folder and
    /// save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-upgrade-" + Guid.NewGuid().ToString("N"));

    public SeasonUpgradeMapTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The record the first season's game wrote after level 80: 80 star entries, eight panels open.</summary>
    private void FirstSeasonRecord(int box)
    {
        var record = new GameData(80)
        {
            currentLevel = 81,
            totalCoin = 500,
            currentlevelBox = box,
            lsStars = [.. Enumerable.Repeat(3, 80)],
            lsBoolUnlockLevel = [.. Enumerable.Repeat(true, 8)],
            isCanRecvGiftDaily = false,
        };
        // The bytes go through the same JSON and save encoding as the game's record, and must be
        // on disk before the host is created on this folder.
        File.WriteAllBytes(Path.Combine(folder, PlayerRecordStore.FileName), SaveBytes.FromJson(GameDataJson.Write(record)));
    }

    [Fact]
    public void With_the_old_final_reward_taken_level_81_is_open_and_the_box_waits_at_91()
    {
        FirstSeasonRecord(box: 91);
        using var screen = new MainScreenHost(dataFolder: folder).Open();
        screen.Seconds(1);

        Assert.False(MainScreenHost.Shows(screen.Main.congra));
        // Panels count from zero and hold ten levels, so index 8 is the ninth panel with levels 81
        // to 90.
        Assert.True(screen.Map.lsLevelpanel[8].ActiveSelf);
        Assert.Equal("level_node_current", screen.Node(81).btnImg!.Sprite);
        Assert.Equal("level_node_open", screen.Node(80).btnImg!.Sprite);
        Assert.True(screen.Map.boxLevel!.GameObject.ActiveSelf);
        Assert.Equal(BoxLevel.IdleState, screen.Map.Box!.boxAnim!.CurrentState);

        PlayLevel81(screen);
    }

    [Fact]
    public void With_the_old_final_reward_not_taken_the_box_at_81_opens_the_new_area_first()
    {
        FirstSeasonRecord(box: 81);
        using var screen = new MainScreenHost(dataFolder: folder).Open();
        screen.Seconds(1);

        Assert.False(MainScreenHost.Shows(screen.Main.congra));
        Assert.False(screen.Map.lsLevelpanel[8].ActiveSelf);
        Assert.Equal(BoxLevel.IdleClickState, screen.Map.Box!.boxAnim!.CurrentState);

        screen.Tap(screen.Host.Get(MainSceneMapNames.Box));
        // The wait covers the scroll to the box plus six seconds for its opening and reward;
        // checking earlier could read the coins or the panel before they change.
        screen.Seconds(LevelController.ScrollToBoxSeconds + 6);

        // The record starts with 500 coins, so opening the box adds 30, and the box itself moves
        // on by ten levels from 81 to 91.
        Assert.Equal(530, screen.Data.totalCoin);
        Assert.Equal(91, screen.Data.currentlevelBox);
        Assert.True(screen.Map.lsLevelpanel[8].ActiveSelf);
        PlayLevel81(screen);
    }

    /// <summary>
    /// Expects level 81 to be playable already, and follows the path from node to popup to game
    /// scene. The board is compared with the shipped level so that a wrong or default map is
    /// noticed.
    /// </summary>
    private static void PlayLevel81(MainScreenHost screen)
    {
        screen.Tap(screen.Node(81));
        screen.Seconds(0.5);
        Assert.Equal("Level 81", screen.Main.levelPopup!.txtTitle!.Text);
        screen.Tap(screen.Main.levelPopup.btnOK!);
        screen.Seconds(LoadScene.LoadSeconds + 1);

        Assert.Equal(SceneNames.GamePlay, screen.Host.Runtime.Scenes.ActiveScene);
        Assert.Equal(81, StaticData.LevelCurrent);
        var shipped = Levels.ShippedLevels.Load(81);
        var board = screen.Host.Runtime.FindObjectOfType<Boards.Board>()!;
        Assert.Equal((shipped.width, shipped.height, shipped.numberOfMove), (board.myMap.width, board.myMap.height, board.myMap.numberOfMove));
        // The star list must grow from 80 entries to 160 while the first 80 keep their three
        // stars.
        Assert.Equal(160, screen.Data.lsStars.Count);
        Assert.Equal(Enumerable.Repeat(3, 80), screen.Data.lsStars.Take(80));
    }
}
