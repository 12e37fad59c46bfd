using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Separate lines of one colour found in one scan are separate groups.</summary>
public sealed class MatchGroupTests
{
    [Fact]
    public void TwoSeparateTriplesOfOneColourScoreAsTwoMatchesOfThree()
    {
        var level = new TestLevel(7, 8, 3).StandingRow(2, 2, 3).StandingRow(2, 5, 3);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();
        play.Host.RunSeconds(2);

        Assert.Empty(play.Board.cars);
        Assert.Equal([3, 3], log.Events.OfKind("match").Select(e => (int)e["size"]!));
        // The second match of three in a turn is worth twice the first.
        Assert.Equal(300 + 600, ScoreController.Instance!.totalScore);
    }

    [Fact]
    public void TwoTriplesSideBySideAreTwoGroupsNotOneOfSix()
    {
        // Row 2 faces up into walls, row 3 faces down into walls.
        var level = new TestLevel(7, 7, 3);
        for (var x = 2; x <= 4; x++)
        {
            level.Add(x, 1, TestLevel.Wall).Car(x, 2, CarType.CarRed, CarDirection.Up);
            level.Add(x, 4, TestLevel.Wall).Car(x, 3, CarType.CarRed, CarDirection.Down);
        }
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();
        play.Host.RunSeconds(2);

        Assert.Equal([3, 3], log.Events.OfKind("match").Select(e => (int)e["size"]!));
        Assert.Equal(["match3", "match3"], log.Events.OfKind("score").Select(e => (string)e["award"]!));
    }

    [Fact]
    public void ALineFoundAfterTheClearingHasPassedItsCarsIsClearedInARoundOfItsOwn()
    {
        // The red line wakes the sleeping middle car of the blue line below it; the blue line is
        // found by a scan only once the red cars have gone, while the clearing still runs.
        var level = new TestLevel(7, 7, 3).StandingRow(2, 2, 3).Parked(5, 4);
        for (var x = 2; x <= 4; x++)
        {
            level.Add(x, 4, TestLevel.Wall).Car(x, 3, CarType.CarBlue, CarDirection.Down);
        }
        level.Add(3, 3, 3022);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var blue = Enumerable.Range(2, 3).Select(x => play.CarAt(x, 3)!).ToList();
        var matcher = play.Game.findMatch;

        matcher.FindAllMatchesCo(null);
        play.Host.RunUntil(() => play.Board.cars.Count == 4, 5, "the red line to go");
        play.Host.RunSeconds(0.3);
        Assert.True(matcher.isMatched);
        matcher.FindAllMatchesCo(null);
        play.Host.RunUntil(() => !matcher.isMatched, 10, "the clearing to end");

        Assert.All(blue, car => Assert.DoesNotContain(car, play.Board.cars));
        Assert.Equal([3, 3], log.Events.OfKind("match").Select(e => (int)e["size"]!));
    }
}
