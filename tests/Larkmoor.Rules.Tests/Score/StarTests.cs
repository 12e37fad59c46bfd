/*
 * Traces the way from points to stars. A level's goal sets three thresholds, each award moves a
 * weighted bar score, and the bar score's share of the third threshold decides the stars.
 * StarRules is tested directly for the thresholds and the star steps, and the rest runs awards
 * through a simulation on the board from TenCars, whose parked cars keep the thresholds fixed and
 * known.
 */
using Larkmoor.Rules.Sim;
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Score;

/// <summary>The star thresholds, the star bar's weighting and the stars it lights.</summary>
public sealed class StarTests
{
    /// <summary>A clear-all level with ten cars, every one parked: thresholds 600, 1500 and 1800.</summary>
    private static RulesState TenCars() => Games.Start("""
        .  .   .   .   .   .   .   .   .   .   .   .
        .  pv  pv  pv  pv  pv  pv  pv  pv  pv  pv  .
        .  #   #   #   #   #   #   #   #   #   #   .
        .  .   .   .   .   .   .   .   .   .   .   .
        .  .   .   .   .   .   .   .   .   .   .   .
        .  .   .   .   .   .   .   .   .   .   .   .
        """);

    /// <summary>
    /// For two ambulances the first threshold is 2 × 500 = 1000, and the others are 2500 and 3000.
    /// The train row expects 2500 for a count of 7, so its first value is not a whole amount per
    /// item.
    /// </summary>
    [Theory]
    [InlineData(WinType.ClearAllCar, 10, 600f, 1500f, 1800f)]
    [InlineData(WinType.Ambulance, 2, 1000f, 2500f, 3000f)]
    [InlineData(WinType.HelicopterPark, 3, 2250f, 5625f, 6750f)]
    [InlineData(WinType.Train, 7, 2500f, 6250f, 7500f)]
    [InlineData(WinType.Snow, 4, 400f, 1000f, 1200f)]
    [InlineData(WinType.Grass, 5, 500f, 1250f, 1500f)]
    [InlineData(WinType.WreckCar, 1, 1000f, 2500f, 3000f)]
    public void TheThresholdsAreTheWinTypesGoalValueTimesItsCountAtOneTwoAndAHalfAndThreeTimes(WinType win, int n, float first, float second, float third)
    {
        Assert.Equal([first, second, third], StarRules.Thresholds(win, n));
    }

    [Fact]
    public void TheBoardSetsTheThresholdsFromTheCarsOnAClearAllLevel()
    {
        Assert.Equal([600f, 1500f, 1800f], TenCars().Score.Thresholds);
    }

    /// <summary>
    /// Up to each threshold the bar covers a third of 1800, so points weigh 1 below 600, 600 / 900
    /// = 2/3 from 600 and 600 / 300 = 2 from 1500. The whole award takes the weight of the new
    /// total: from 500, an award of 300 reaches 800 and moves the bar by 200. A total exactly on a
    /// threshold already counts in the higher zone.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500f)]
    [InlineData(500, 300, 200f)]
    [InlineData(0, 600, 400f)]
    [InlineData(1400, 300, 600f)]
    [InlineData(1000, 500, 1000f)]
    public void EachAwardMovesTheBarScoreByTheZoneWhereTheNewTotalLies(int from, int award, float barMove)
    {
        var state = TenCars();
        var before = 0f;

        TurnRig.Run(state, sim =>
        {
            sim.Score.ScoreForGoals(from, default, 0f);
            // Read between the two awards, so that only the second one is measured.
            before = state.Score.BarScore;
            sim.Score.ScoreForGoals(award, default, 0f);
        });

        Assert.Equal(barMove, state.Score.BarScore - before, 3);
        Assert.Equal(from + award, state.Score.Total);
    }

    [Fact]
    public void TheStarsFollowTheBarScoreOnceEachFloatingNumberHasFinished()
    {
        var state = TenCars();
        // Totals 500, 800, 1400, 1700, 1750 give bar scores 500, 700, 1100, 1700 and 1800.
        (int Award, int Stars)[] steps = [(500, 0), (300, 1), (600, 1), (300, 2), (50, 3)];
        var seen = new List<int>();

        var turn = TurnRig.Script(state, Awards);

        IEnumerable<object?> Awards(TurnSim sim)
        {
            foreach (var (award, _) in steps)
            {
                sim.Score.ScoreForGoals(award, default, 0.2f);
                // Right after the award the stars must still be those of the step before, or 0 at
                // the first step, because they change only when the number has finished. The wait
                // that follows is long enough for that.
                Assert.Equal(seen.LastOrDefault(), state.Score.Stars);
                yield return SimWait.Seconds(1.5f);
                seen.Add(state.Score.Stars);
            }
        }

        Assert.Equal(steps.Select(s => s.Stars), seen);
        Assert.Equal([1, 2, 3], turn.Events.All<StarsChanged>().Select(s => s.Stars));
        Assert.Equal(1f, turn.Events.All<Scored>()[^1].Bar, 3);
    }

    [Fact]
    public void ABarScoreOfExactlyAThirdOfTheThirdThresholdLightsTheFirstStar()
    {
        // 594 / 1800 is stored as the float nearest 0.33, which lies just above 0.33.
        var state = TenCars();

        // 594 points lie below the first threshold of 600, so they count in full and the bar score
        // is 594 too.
        TurnRig.Run(state, sim => sim.Score.ScoreForGoals(594, default, 0f));

        Assert.Equal(1, state.Score.Stars);
    }

    /// <summary>
    /// A value exactly on 0.33 or 0.66 keeps the previous count, so 0.66 gives 1 after 1 and 2
    /// after 2. Off those marks the previous count has no say: 0.6599999 falls back from 2 to 1.
    /// The third star needs the full 1.0.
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
        Assert.Equal(stars, StarRules.StarsFor(f, (float)f, previous));
    }
}
