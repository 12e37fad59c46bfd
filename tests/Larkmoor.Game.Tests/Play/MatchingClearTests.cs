/*
 * Checks what a found line does to its cars, their cells, the score and the power gauge. The
 * boards are set up with finished lines whose cars cannot drive off, so no launch is needed and a
 * scan alone starts the clearing. Most tests scan and clear through one helper; the orb test
 * starts the scan itself, because it has to watch the frames while the clearing runs. Results are
 * read from the board, the score controller and the event log.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Play;

public sealed class MatchingClearTests
{
    [Theory]
    [InlineData(3, 300, "match3")]
    [InlineData(4, 960, "match4")]
    [InlineData(5, 1400, "match5")]
    [InlineData(6, 0, null)]
    public void ALineIsScoredByItsSizeAndSixOrMoreScoreNothing(int size, int points, string? award)
    {
        // The line fills x = 2 to size + 1, so the board grows with it and keeps free cells at
        // both ends.
        var level = new TestLevel(size + 4, 6, 3).StandingRow(2, 2, size);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();
        play.Host.RunSeconds(2);

        Assert.Empty(play.Board.cars);
        Assert.Equal(points, ScoreController.Instance!.totalScore);
        // A line of six is still cleared, logged and counted as one match; only the score event is
        // missing.
        var match = Assert.Single(log.Events.OfKind("match"));
        Assert.Equal(size, match["size"]);
        var scores = log.Events.OfKind("score");
        Assert.Equal(award is null ? [] : [award], scores.Select(e => (string)e["award"]!));
        Assert.Equal(1, play.Game.findMatch.countMatch);
    }

    [Fact]
    public void AnLOfFiveCarsOfOneColourFoundTogetherScoresAsFive()
    {
        // Row (2..4, 4) and column (4, 2..4) share the corner car.
        var level = new TestLevel(8, 7, 3).StandingRow(2, 4, 2).Car(4, 4, CarType.CarRed, CarDirection.Up);
        // The walls at x = 5 keep these two cars in the column; the corner car counts once, so 3 +
        // 3 - 1 = 5.
        level.Add(5, 2, TestLevel.Wall).Car(4, 2, CarType.CarRed, CarDirection.Right);
        level.Add(5, 3, TestLevel.Wall).Car(4, 3, CarType.CarRed, CarDirection.Right);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();

        Assert.Empty(play.Board.cars);
        Assert.Equal([5], log.Events.OfKind("match").Select(e => (int)e["size"]!));
        Assert.Equal(["match5"], log.Events.OfKind("score").Select(e => (string)e["award"]!));
    }

    [Fact]
    public void AHeldCarInAMatchStaysAndDrivesAgainOnceItsLockHasOpened()
    {
        // The middle car stands on a wheel lock and has a free way up.
        var level = new TestLevel(7, 6, 3).Add(3, 2, 3021)
            .Add(2, 1, TestLevel.Wall).Car(2, 2, CarType.CarRed, CarDirection.Up)
            .Car(3, 2, CarType.CarRed, CarDirection.Up)
            .Add(4, 1, TestLevel.Wall).Car(4, 2, CarType.CarRed, CarDirection.Up);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var held = play.CarAt(3, 2)!;
        Assert.True(held.isLockWheel);

        play.ScanAndClear();

        Assert.Equal([held], play.Board.cars);
        Assert.False(held.isLockWheel);
        // The mark has to be taken back, since the car stays in play after its line has gone.
        Assert.False(held.car.isMatched);
        Assert.False(play.Board.allTiles[3, 2].isLock);
        Assert.DoesNotContain(play.Board.allTiles[3, 2].lsMapId, e => e.idContent == 3021);
        Assert.True(held.CheckCarIsCanMove());
        Assert.True(play.Board.allTiles[2, 2].isActive && play.Board.allTiles[4, 2].isActive);
        // An active cell is a free one: the neighbours' cells are open again, while the held car
        // still occupies its own.
        Assert.False(play.Board.allTiles[3, 2].isActive);
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 3)]
    public void FromPlayerLevelTwentyEveryClearedCarSendsAPowerOrbToTheGauge(int playerLevel, int orbs)
    {
        var level = new TestLevel(7, 6, 3).StandingRow(2, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // This is the player's progress, set apart from the level being played, and it must be in
        // place before the scan.
        DataController.Instance!.gameData.currentLevel = playerLevel;
        var seen = 0;
        var game = play.Game;

        game.findMatch.FindAllMatchesCo(null);
        play.Host.RunUntil(() =>
        {
            // Keeps the highest number seen in one frame, so 3 means that all three orbs were in
            // flight together.
            seen = Math.Max(seen, Orbs(play).Count);
            return !game.findMatch.isMatched;
        }, 20);
        // Orbs may outlast the clearing, so they get time to arrive before the screen is checked
        // for leftovers.
        play.Host.RunSeconds(1.5);

        Assert.Equal(orbs, seen);
        Assert.Empty(Orbs(play));
    }

    private static List<SpriteRenderer> Orbs(PlayHost play) =>
        play.Host.Runtime.FindObjectsOfType<SpriteRenderer>().Where(s => s.Sprite == "orb" && !s.IsDestroyed).ToList();
}
