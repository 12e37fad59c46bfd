/*
 * Checks the path from points to stars: a win type and count give three thresholds, awards move a
 * bar score at a rate set by those thresholds, and the bar's share of the third threshold decides
 * the stars. Most tests run on one board of ten parked cars, where nothing drives off and adds
 * points of its own. The pure functions CheckStarMax and StarsFor are tested without a board.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class ScoreStarTests
{
    private static readonly Color Gold = CarColors.Of(CarColors.GoalIndex);

    /// <summary>A clear-all level with ten cars, every one parked: thresholds 600, 1500 and 1800.</summary>
    private static PlayHost TenCars()
    {
        var level = new TestLevel(12, 6, 5);
        for (var x = 1; x <= 10; x++)
        {
            level.Parked(x, 1);
        }
        return new PlayHost(level.Map).WaitReady();
    }

    /// <summary>
    /// For HelicopterPark, 3 × 750 = 2250 is the first threshold, 2250 × 2.5 = 5625 the second and
    /// 2250 × 3 = 6750 the third. The Train row's 2500 is no whole multiple of its 7, so read that
    /// row as a fixed expectation, not as a price per item.
    /// </summary>
    [Theory]
    [InlineData(WinType.ClearAllCar, 10, 600f, 1500f, 1800f)]
    [InlineData(WinType.Ambulance, 2, 1000f, 2500f, 3000f)]
    [InlineData(WinType.HelicopterPark, 3, 2250f, 5625f, 6750f)]
    [InlineData(WinType.Train, 7, 2500f, 6250f, 7500f)]
    [InlineData(WinType.Snow, 4, 400f, 1000f, 1200f)]
    [InlineData(WinType.Grass, 5, 500f, 1250f, 1500f)]
    [InlineData(WinType.WreckCar, 1, 1000f, 2500f, 3000f)]
    public void TheThresholdsAreTheWinTypesGoalValueTimesItsCountAtOneTwoAndAHalfAndThreeTimes(WinType winType, int n, float first, float second, float third)
    {
        Assert.Equal([first, second, third], ScoreController.CheckStarMax(winType, n));
    }

    [Fact]
    public void TheBoardSetsTheThresholdsFromTheCarsOnAClearAllLevel()
    {
        using var play = TenCars();

        Assert.Equal([600f, 1500f, 1800f], ScoreController.Instance!.Thresholds);
    }

    /// <summary>
    /// The whole award moves at the rate of the zone the new total falls in: 1 below 600, 2/3 from
    /// 600, 2 from 1500. So 500 + 300 = 800 moves the bar by 200, and 1000 + 500 = 1500 by 1000. At
    /// these rates each zone spans 600, a third of the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500f)]
    [InlineData(500, 300, 200f)]
    [InlineData(0, 600, 400f)]
    [InlineData(1400, 300, 600f)]
    [InlineData(1000, 500, 1000f)]
    public void EachAwardMovesTheBarScoreByTheZoneWhereTheNewTotalLies(int from, int award, float barMove)
    {
        using var play = TenCars();
        var score = ScoreController.Instance!;
        score.AddScore(Gold, from, null, 0f, null);
        var before = score.StarBarScore;

        score.AddScore(Gold, award, null, 0f, null);

        Assert.Equal(barMove, score.StarBarScore - before, 3);
        Assert.Equal(from + award, score.totalScore);
    }

    [Fact]
    public void TheStarsFollowTheBarScoreOnceEachFloatingNumberHasFinished()
    {
        using var play = TenCars();
        var score = ScoreController.Instance!;
        var stars = play.Host.Runtime.FindObjectOfType<UIGamePlayController>()!.starField;
        var at = play.Board.allTiles[3, 3].Transform;
        // Totals 500, 800, 1400, 1700, 1750 give bar scores 500, 700, 1100, 1700 and 1800.
        (int Award, int Stars)[] steps = [(500, 0), (300, 1), (600, 1), (300, 2), (50, 3)];
        var seen = new List<int>();

        foreach (var (award, _) in steps)
        {
            score.AddScore(Gold, award, at, 0.2f, null);
            // The star count must still be the old one right after the award; it may change only
            // during the wait below. Before the first step the list is empty and gives 0.
            Assert.Equal(seen.LastOrDefault(), score.totalStars);
            play.Host.RunSeconds(1.5);
            seen.Add(score.totalStars);
        }

        Assert.Equal(steps.Select(s => s.Stars), seen);
        Assert.Equal(1f, stars.processStar!.FillAmount, 3);
        Assert.All(stars.starProcess, lit => Assert.True(lit.ActiveSelf));
        Assert.All(stars.starProcessOff, unlit => Assert.False(unlit.ActiveSelf));
    }

    [Fact]
    public void ABarScoreOfExactlyAThirdOfTheThirdThresholdLightsTheFirstStar()
    {
        // 594 / 1800 is stored as the float nearest 0.33, which lies just above 0.33.
        using var play = TenCars();
        var score = ScoreController.Instance!;

        // A total of 594 stays below 600, so the bar score moves point for point and is 594 too.
        score.AddScore(Gold, 594, play.Board.allTiles[3, 3].Transform, 0f, null);
        play.Host.RunSeconds(1.5);

        Assert.Equal(1, score.totalStars);
    }

    /// <summary>
    /// The fraction goes in both as a double and as a float, together with the current stars.
    /// Exactly on 0.33 or 0.66 the previous count decides, so 0.66 gives 1 after 1 and 2 after 2;
    /// the third star needs the full 1.0.
    /// </summary>
    [Theory]
    [InlineData(0.3299999, 0, 0)]
    [InlineData(0.33, 0, 0)]
    [InlineData(0.33, 1, 1)]
    [InlineData(0.3300001, 0, 1)]
    [InlineData(0.6599999, 2, 1)]
    [InlineData(0.66, 1, 1)]
    [InlineData(0.66, 2, 2)]
    [InlineData(0.6600001, 1, 2)]
    [InlineData(0.9999999, 1, 2)]
    [InlineData(1.0, 2, 3)]
    public void TheStarStateChangesStrictlyAcrossThirtyThreeAndSixtySixHundredthsAndKeepsItselfOnThem(double f, int previous, int stars)
    {
        Assert.Equal(stars, ScoreController.StarsFor(f, (float)f, previous));
    }
}
