/*
 * Follows a level from the editor to disk and back: into a second editor session, into the running
 * game and into the headless level tool. It also covers loading a shipped level, asking for a
 * missing one, and saving a level that cannot be played. Tests that need the saved file later keep
 * its folder and hand it to the next reader.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorSaveLoadTests
{
    /// <summary>Three reds in a column beside the bottom row's buttons: one launch from below wins.</summary>
    private const string SmallLevel = "width 7 height 7 moves 3 win 0 build pick 1001 tap 2,2 tap 2,3 pick 1004 tap 3,4";

    [Fact]
    public void ASavedLevelLoadsTheSameAfterARelaunchAndPlaysInTheGame()
    {
        var data = EditorRun.TempFolder();
        string saved;
        using (var run = new EditorRun(data))
        {
            Assert.All(run.Do(SmallLevel + " level 12 save"), Assert.True);
            saved = run.Last.MapJson;
            Assert.StartsWith("Saved level 12", run.Last.Message);
        }
        // A second session on the same folder holds nothing in memory from the first, so what it
        // loads must come from disk.
        using (var again = new EditorRun(data))
        {
            Assert.All(again.Do("level 12 load"), Assert.True);
            Assert.Equal(saved, again.Last.MapJson);
            // The form must follow the loaded level too, or the next build would use old numbers.
            Assert.Equal("7", Larkmoor.Game.Editor.GenMap.Instance!.form!.widthField!.Text);
        }

        // The game plays the editor's file in place of the shipped level 12.
        StaticData.Reset();
        // StaticData is static and outlives a test, so it is reset before this value is set and
        // again at the end.
        StaticData.LevelCurrent = 12;
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = data, WriteLogFile = false });
        GameApp.Boot(host.Runtime, 12);
        host.RunUntil(() => GamePlayController.Instance is { IsGameStart: true }, 30, "the level started");
        Assert.Equal(7, GamePlayController.Instance!.board.width);
        // Width 7 and three moves are the values of SmallLevel, which shows that the editor's file
        // was played.
        Assert.Equal(3, GamePlayController.Instance.moveCount);
        StaticData.Reset();
    }

    [Fact]
    public void ASavedLevelIsALevelFileTheHeadlessToolsAccept()
    {
        var levels = EditorRun.TempFolder();
        using (var run = new EditorRun(levelsDir: levels))
        {
            run.Do(SmallLevel + " level 3 save");
        }
        var file = Path.Combine(levels, "Level3.json");
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = SimCli.Run(SimCli.BuildRoot(), ["level", "--file", file], output, error);

        // The tool's error text becomes the failure message, so a rejected file explains itself.
        Assert.True(exit == 0, error.ToString());
    }

    [Fact]
    public void LoadingALevelThatDoesNotExistSaysSoAndKeepsTheGrid()
    {
        using var run = new EditorRun();
        run.Do("width 8 height 8 build pick 1001 tap 3,3");

        // The "level 500" step only names the number; "load" is the one that must be refused.
        Assert.False(run.Do("level 500 load").Last());

        Assert.Equal("Level 500 does not exist", run.Last.Message);
        Assert.Equal([1001], run.IdsAt(3, 3));
        Assert.Equal("Level 500 does not exist", EditorRun.Json(run.Last).GetProperty("message").GetString());
    }

    [Fact]
    public void AShippedLevelLoadsWithItsNumbersOnTheForm()
    {
        using var run = new EditorRun();

        Assert.All(run.Do("level 17 load"), Assert.True);

        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", "Level17.json"));
        Assert.True(LevelJson.TryParse(shipped, "Level17", out var map, out _));
        // The shipped file is parsed and written again before comparing, so differences in its
        // layout do not count.
        Assert.Equal(LevelJson.Write(map), run.Last.MapJson);
        var form = Larkmoor.Game.Editor.GenMap.Instance!.form!;
        Assert.Equal(map.numberOfMove.ToString(), form.numbersMoveFiled!.Text);
        // The drop-down's index is compared with the numeric value of the win type, so its options
        // must keep the order of that enum.
        Assert.Equal((int)map.winType, form.winDrop!.Value);
    }

    [Fact]
    public void ALevelThatIsNotPlayableYetIsKeptAsADraftWithoutALevelFile()
    {
        var data = EditorRun.TempFolder();
        using var run = new EditorRun(data);
        run.Do("width 7 height 7 build pick 1001 tap 2,2 level 40");
        // An item placed outside the grid cannot happen in the editor, so a bad catalogue id stands in.
        Larkmoor.Game.Editor.GenMap.Instance!.myMap.mapIds.Add(new MapID(new Tile(1, 1), 9999));

        Assert.False(run.DoOne("save"));

        Assert.StartsWith("Kept as a draft", run.Last.Message);
        Assert.False(File.Exists(Path.Combine(data, "levels", "Level40.json")));
        // The draft is kept in the settings under "map" and the level number, which keeps the work
        // without giving the game a level file.
        Assert.True(Larkmoor.Game.Editor.GenMap.Instance.Runtime.Settings.HasKey("map40"));
    }
}
