/*
 * Checks what a turn pays and what a match earns besides points. Some tests play a real launch;
 * others call the score methods directly inside TurnRig.Run, which sets the number and order of
 * awards without building a board for each match. A launch starts the award counts afresh, so
 * direct calls made without one keep climbing. The rewards show up in the offered car, the moves
 * left and the energy gauge.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Score;

/// <summary>Awards grow with each of their kind in a turn; a match of four or five carries a reward.</summary>
public sealed class AwardTests
{
    /// <summary>A pink car parked for good keeps the level going.</summary>
    private const string Parked = """
        .  .   .  .  .  .
        .  pv  .  .  .  .
        .  #   .  .  .  .
        .  .   .  .  .  .
        .  .   .  .  .  .
        .  .   .  .  .  .
        """;

    /// <summary>
    /// Keeps the awards in event order, so the comparisons check their sequence as well as their
    /// points.
    /// </summary>
    private static List<(int Points, string Award)> Scores(IEnumerable<TurnEvent> events) =>
        events.All<Scored>().Select(s => (s.Points, s.Award)).ToList();

    [Fact]
    public void CarsLeavingInOneTurnScoreSixtySeventyEightyAndTheNextPressStartsAgainAtSixty()
    {
        // The launched car leaves along row 4, then the two red cars of row 2 leave in the sweep.
        var state = Games.Start("""
            .  .   .   .   .  .
            .  pv  .   .   .  .
            .  #   r>  r>  .  .
            .  .   .   .   .  .
            .  .   .   .   .  .
            .  .   .   .   .  .
            """);

        // Both launches use the same state, so the second shows that the step of ten per car
        // starts over while the total keeps adding up to 270. The pink car faces a wall and stays.
        var first = Scores(state.Launch(0, 4).Events);
        var second = Scores(state.Launch(0, 3).Events);

        Assert.Equal([(60, "car"), (70, "car"), (80, "car")], first);
        Assert.Equal([(60, "car")], second);
        Assert.Equal(60 + 70 + 80 + 60, state.Score.Total);
    }

    [Fact]
    public void MatchAwardsGrowWithEachOfTheirKindUntilTheNextPress()
    {
        var state = Games.Start(Parked);

        // No launch happens in this run, so nothing resets the counts. The kinds are mixed on
        // purpose to show separate counters: the third match of three pays 3 × 300 = 900 although
        // a match of four came between. The goal award is paid as given.
        var beforePress = Scores(TurnRig.Run(state, sim =>
        {
            sim.Score.ScoreForMatch3(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch3(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch4(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch3(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch4(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch5(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch5(CarType.CarRed, default, 0f);
            sim.Score.ScoreForGoals(500, default, 0f);
        }).Events);
        // The launch must come before the awards, since it is what brings each kind back to its
        // first value. The launched car earns an award of its own, which the filter drops.
        var afterPress = Scores(TurnRig.Run(state, sim =>
        {
            TurnRig.Launch(sim, 0, 3);
            sim.Score.ScoreForMatch3(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch4(CarType.CarRed, default, 0f);
            sim.Score.ScoreForMatch5(CarType.CarRed, default, 0f);
        }).Events).Where(s => s.Award != ScoreAwardNames.Car);

        Assert.Equal(
            [(300, "match3"), (600, "match3"), (960, "match4"), (900, "match3"), (1920, "match4"), (1400, "match5"), (2800, "match5"), (500, "goal")],
            beforePress);
        Assert.Equal([(300, "match3"), (960, "match4"), (1400, "match5")], afterPress);
    }

    [Fact]
    public void AMatchOfFourMakesTheNextOfferedCarARainbowBus()
    {
        // The launched red car stops at (1, 2) and makes a line of four.
        var state = Games.Start("""
            .  .   .   .   .   .  .  .
            .  .   #   #   #   .  .  .
            .  .   r^  r^  r^  #  .  .
            .  .   .   .   .   .  .  .
            .  rv  .   .   .   .  .  .
            .  #   .   .   .   .  .  .
            """);

        // The car stops against the three standing in row 2, so the line runs from x = 1 to 4.
        var turn = state.Launch(0, 2);

        Assert.Equal([4], turn.Events.All<Matched>().Select(m => m.Size));
        Assert.Equal((int)CarType.RainBow, state.Queue.Offered);
        Assert.True(state.Queue.OffersVehicle);
        // The reward is already in the offer, so no earned vehicle may be left waiting beside it.
        Assert.Equal(0, state.Queue.EarnedVehicle);
        Assert.True(Assert.Single(turn.Events.All<Offered>()).Vehicle);
    }

    [Fact]
    public void AMatchOfFiveAddsFiveMovesWhenItsNumberHasFinished()
    {
        var state = Games.Start("""
            .  .   .   .   .   .   .   .  .
            .  .   #   #   #   #   .   .  .
            .  .   r^  r^  r^  r^  #   .  .
            .  .   .   .   .   .   .   .  .
            .  rv  .   .   .   .   .   .  .
            .  #   .   .   .   .   .   .  .
            """, moves: 3);

        var turn = state.Launch(0, 2);

        // The launch takes one of the three moves, leaving 2, and the match of five then adds 5 to
        // make 7.
        Assert.Equal([2, 7], turn.Events.All<MovesChanged>().Select(m => m.Moves));
        var award = Assert.Single(turn.Events.All<Scored>(), s => s.Award == ScoreAwardNames.Match5);
        // The last change of moves may not come before the award's start time plus its delay.
        Assert.True(turn.Events.All<MovesChanged>()[^1].Time >= award.Time + award.Delay);
        Assert.Equal(7, state.MovesLeft);
    }

    /// <summary>
    /// Four steps leave the gauge at 4, while the fifth brings it back to 0 and earns a vehicle at
    /// level 20. At level 19 the same five matches earn none.
    /// </summary>
    [Theory]
    [InlineData(20, 4, 4, false)]
    [InlineData(20, 5, 0, true)]
    [InlineData(19, 5, 0, false)]
    public void EachScoredMatchStepsTheEnergyGaugeWhoseFifthStepEarnsASpecialVehicle(int playerLevel, int matches, int gauge, bool earned)
    {
        var state = Games.Start(Parked, playerLevel: playerLevel);

        var turn = TurnRig.Run(state, sim =>
        {
            for (var i = 0; i < matches; i++)
            {
                sim.Score.ScoreForMatch3(CarType.CarRed, default, 0f);
            }
        });

        Assert.Equal(gauge, state.Queue.Gauge);
        if (earned)
        {
            // Which vehicle is earned is left open; it only has to lie between these two values.
            Assert.InRange(state.Queue.EarnedVehicle, (int)CarType.Police, (int)CarType.RainBow);
            // The full gauge is reported as 5 before the reset is reported as 0, hence six events
            // for five matches.
            Assert.Equal([1, 2, 3, 4, 5, 0], turn.Events.All<GaugeChanged>().Select(g => g.Count));
        }
        else
        {
            Assert.Equal(0, state.Queue.EarnedVehicle);
        }
    }
}
