/*
 * Starts levels that cannot be played and checks that the player lands on the main screen with the
 * reason in the log. Most cases hand a faulty map to PlayHost, run a few frames, then look at the
 * active scene, the play controller and the recent log lines. The oversized file goes through a
 * real data folder and the full boot instead, and so has to reset the shared StaticData around
 * itself.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Tests.Play;

public sealed class BadLevelTests
{
    /// <summary>
    /// The grid is 6 by 6, so indices run from 0 to 5: x = 7 and y = -1 fall outside, while 9999
    /// sits on a valid cell and fails by its id alone.
    /// </summary>
    public static TheoryData<int, int, int, string> BadItems => new()
    {
        { 2, 2, 9999, "id 9999 is not in the catalogue" },
        { 7, 2, 1001, "cell (7, 2) lies outside" },
        { 2, -1, 1001, "cell (2, -1) lies outside" },
    };

    [Theory]
    [MemberData(nameof(BadItems))]
    public void ALevelWithAnUnknownIdOrACarOffTheGridIsReportedAndThePlayerReturnsToTheMainScreen(int x, int y, int id, string reason)
    {
        // The red car at (3, 2) is valid, which leaves the added item as the only fault.
        var level = new TestLevel(6, 6, 3).Car(3, 2, CarType.CarRed, CarDirection.Right).Add(x, y, id);
        using var play = new PlayHost(level.Map, levelNumber: 14);

        play.Host.RunFrames(3);

        Assert.Equal("MainScene", play.Host.Runtime.Scenes.ActiveScene);
        Assert.Null(GamePlayController.Instance);
        Assert.Contains(play.Host.Runtime.Log.Recent, line => line.Contains("Level 14") && line.Contains(reason));
    }

    [Theory]
    [InlineData(0, "numberOfMove: must be at least 1, is 0")]
    [InlineData(-4, "numberOfMove: must be at least 1, is -4")]
    public void ALevelWithoutMovesIsRefusedInsteadOfStartingWithNothingToDo(int moves, string reason)
    {
        // The board itself is sound here; only the number of moves is wrong.
        var level = new TestLevel(6, 6, moves).Car(3, 2, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map, levelNumber: 14);

        play.Host.RunFrames(3);

        Assert.Equal("MainScene", play.Host.Runtime.Scenes.ActiveScene);
        Assert.Null(GamePlayController.Instance);
        Assert.Contains(play.Host.Runtime.Log.Recent, line => line.Contains("Level 14") && line.Contains(reason));
    }

    [Fact]
    public void ALevelsFolderFileTooLargeToBeALevelIsRefusedUnreadAndThePlayerReturnsToTheMap()
    {
        var data = Path.Combine(Path.GetTempPath(), "larkmoor-bad-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "levels"));
        using (var file = File.Create(Path.Combine(data, "levels", "Level12.json")))
        {
            // Sets the length without writing content: 60 * 1024 * 1024 = 62914560, the figure
            // expected in the log line.
            file.SetLength(60L * 1024 * 1024);
        }
        // StaticData outlives a test, so it is cleared before the level number is set and again at
        // the end, to keep level 12 from reaching other tests.
        StaticData.Reset();
        StaticData.LevelCurrent = 12;
        // The block disposes the host before the data folder it uses is deleted.
        using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = data, WriteLogFile = false }))
        {
            GameApp.Boot(host.Runtime, 12);
            host.RunUntil(() => host.Runtime.Scenes.ActiveScene == SceneNames.Main, 30, "back on the map");

            Assert.Null(GamePlayController.Instance);
            Assert.Contains(host.Runtime.Log.Recent, line => line.Contains("Level 12") && line.Contains("holds 62914560 bytes; a level file holds at most"));
        }
        StaticData.Reset();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void AMissingLevelIsReportedTheSameWay()
    {
        using var play = new PlayHost(new TestLevel(6, 6, 3).Map, levelNumber: 9999);
        // PlayHost is given a sound map, so the source is emptied and the scene loaded again; this
        // time the lookup of level 9999 finds nothing.
        Boards.LevelSource.Clear();
        play.Host.Runtime.Scenes.LoadScene("Game 2");

        play.Host.RunFrames(3);

        Assert.Equal("MainScene", play.Host.Runtime.Scenes.ActiveScene);
        Assert.Contains(play.Host.Runtime.Log.Recent, line => line.Contains("Level 9999") && line.Contains("Levels/Level9999"));
    }
}
