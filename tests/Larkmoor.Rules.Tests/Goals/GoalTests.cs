/*
 * Hits cells through UpdateGoals or a match scan, then reads the cell, the score and the recorded
 * events. TurnRig plays each turn until the board rests, so checks after it see the settled state,
 * while stages in between are read inside the callback or script. The timing checks rest on a goal
 * flight of about one second, give or take a frame: wreck and grass progress counts on arrival,
 * snow progress on departure with the win following on arrival.
 */
using Larkmoor.Rules.Sim;
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Goals;

/// <summary>A goal event on a cell: what it does to the cell, the points, the flight to the counter and the progress.</summary>
public sealed class GoalTests
{
    /// <summary>
    /// The question mark at (3, 3) is no glyph of the legend and has to be replaced before parsing,
    /// or the parser throws a FormatException.
    /// </summary>
    private const string OneItem = """
        .  .  .  .  .  .  .
        .  .  .  .  .  .  .
        .  .  .  .  .  .  .
        .  .  .  ?  .  .  .
        .  .  .  .  .  .  .
        .  .  .  .  .  .  .
        """;

    [Theory]
    [InlineData("1", 1)]
    [InlineData("2", 2)]
    [InlineData("3", 3)]
    [InlineData("4", 4)]
    public void ConesTakeTheirNumberOfHitsAndTheLastClearsTheCellForFiftyPoints(string cones, int hits)
    {
        var state = Games.Start(OneItem.Replace("?", cones));
        var left = new List<int>();

        // The hits all land in frame 0 with no wait between them, so each must change the cell at
        // once for the next check to hold.
        TurnRig.Run(state, sim =>
        {
            for (var hit = 0; hit < hits; hit++)
            {
                Assert.True(state.CellAt(3, 3).Cones);
                sim.Goals.UpdateGoals(new Tile(3, 3), GoalsElement.TrafficCones, null);
                left.Add(state.CellAt(3, 3).ConeHits);
            }
        });

        // Three cones leave 2, 1, 0, the reverse of Range(0, 3).
        Assert.Equal(Enumerable.Range(0, hits).Reverse(), left);
        Assert.True(state.CellAt(3, 3).Free);
        Assert.False(state.CellAt(3, 3).Cones);
        // The points come once for the cell, not per hit: four cones earn the same 50 as one.
        Assert.Equal(50, state.Score.Total);
    }

    [Fact]
    public void AWreckCarIsRepairedByItsFourthHitAndCountsWhenItArrivesAtTheTarget()
    {
        var state = Games.Start(OneItem.Replace("?", "w"), win: WinType.WreckCar);
        var stages = new List<(int Left, bool InGoal, int Progress)>();

        // The script is an iterator that runs as the turn is played, so the stages are complete
        // once Script returns.
        var turn = TurnRig.Script(state, HitFourTimes);

        IEnumerable<object?> HitFourTimes(TurnSim sim)
        {
            for (var hit = 0; hit < 4; hit++)
            {
                sim.Goals.UpdateGoals(new Tile(3, 3), GoalsElement.WreckCar, null);
                // The pause lets each hit play on before it is read. The last reading comes 0.4
                // seconds after the fourth hit, too early for the flight to have arrived, hence
                // progress 0 with IsInGoal already true.
                yield return SimWait.Seconds(0.4f);
                stages.Add((state.CellAt(3, 3).Wreck, sim.Game.IsInGoal, state.TargetProgress));
            }
        }

        Assert.Equal([(4, false, 0), (3, false, 0), (2, false, 0), (1, true, 0)], stages);
        Assert.True(state.CellAt(3, 3).Free);
        // Winning adds bonus awards for the level, so they are filtered out to leave what the
        // wreck itself earned.
        Assert.Equal([1000], turn.Events.All<Scored>().Where(s => s.Award != ScoreAwardNames.Bonus).Select(s => s.Points));
        var flight = Assert.Single(turn.Events.All<GoalFlew>());
        Assert.Equal(GoalItem.Wreck, flight.Item);
        var counted = Assert.Single(turn.Events.All<TargetChanged>());
        Assert.Equal(1, counted.Progress);
        Assert.InRange(counted.Time - flight.Time, 1.0 - Games.Frame, 1.0 + Games.Frame);
        Assert.Equal(PlayPhase.Won, state.Phase);
    }

    [Fact]
    public void AMatchTouchingGrassGrowsGrassOnItsOtherCellsAndEachCountsWhenItsCopyArrives()
    {
        // The walls above keep the upward-facing cars in place, so the scan finds the three reds
        // side by side with grass under the first one.
        var state = Games.Start("""
            .  .  .    .   .   .  .
            .  .  #    #   #   .  .
            .  .  r^~  r^  r^  .  .
            .  .  .    .   .   .  .
            .  .  .    .   .   .  .
            .  .  .    .   .   .  .
            """, win: WinType.Grass, target: 2);

        var events = TurnRig.ScanAndClear(state);

        var goals = events.All<GoalCounted>();
        // The cell at (2, 2) had grass from the start and raises no goal event; the two new cells
        // are enough for the target of 2.
        Assert.Equal([new Tile(3, 2), new Tile(4, 2)], goals.Select(g => g.Cell));
        Assert.All(goals, g => Assert.Equal(GoalsElement.Grass, g.Element));
        var flights = events.All<GoalFlew>();
        var counted = events.All<TargetChanged>();
        Assert.Equal([1, 2], counted.Select(c => c.Progress));
        Assert.All(flights.Zip(counted), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 1.0 - Games.Frame, 1.0 + Games.Frame));
        // Both goal events come before the first arrival, so progress is still 0 when the second
        // cell grows its grass.
        Assert.True(counted[0].Frame > goals[^1].Frame);
        Assert.True(state.CellAt(3, 2).Grass && state.CellAt(4, 2).Grass);
        Assert.Equal(1, state.CellAt(3, 2).GrownGrass);
        Assert.Equal([50, 50], events.All<Scored>().Where(s => s.Award == ScoreAwardNames.Goal).Select(s => s.Points));
        Assert.Equal(PlayPhase.Won, state.Phase);
    }

    [Fact]
    public void GrassGrowingPastItsTargetStillWinsTheLevel()
    {
        // One match grows grass on two cells, which takes progress from 0 to 2 and past the target
        // of 1, so the win must not depend on hitting the target exactly.
        var state = Games.Start("""
            .  .  .    .   .   .  .
            .  .  #    #   #   .  .
            .  .  r^~  r^  r^  .  .
            .  .  .    .   .   .  .
            .  .  .    .   .   .  .
            .  .  .    .   .   .  .
            """, win: WinType.Grass, target: 1);

        TurnRig.ScanAndClear(state);

        Assert.Equal(2, state.TargetProgress);
        Assert.Equal(PlayPhase.Won, state.Phase);
    }

    [Fact]
    public void SnowClearedByAMatchCountsAtOnceAndTheLevelIsWonWhenTheLastSnowArrives()
    {
        var state = Games.Start("""
            .  .  .    .   .    .  .
            .  .  #    #   #    .  .
            .  .  r^*  r^  r^*  .  .
            .  .  .    .   .    .  .
            .  .  .    .   .    .  .
            .  .  .    .   .    .  .
            """, win: WinType.Snow);

        var events = TurnRig.ScanAndClear(state);

        var flights = events.All<GoalFlew>();
        var counted = events.All<TargetChanged>();
        Assert.Equal([1, 2], counted.Select(c => c.Progress));
        // Equal frames show that snow counts as its flight sets off, unlike grass, while the win
        // below waits for the last flight to land.
        Assert.Equal(flights.Select(f => f.Frame), counted.Select(c => c.Frame));
        var won = Assert.Single(events.All<Won>());
        Assert.InRange(won.Time - flights[^1].Time, 1.0 - Games.Frame, 1.0 + Games.Frame);
        Assert.False(state.CellAt(2, 2).Snow || state.CellAt(4, 2).Snow);
        // Sorting the points makes the check independent of the order in which the awards are
        // given.
        Assert.Equal([100, 100, 300], events.All<Scored>().Where(s => s.Award != ScoreAwardNames.Bonus).Select(s => s.Points).Order());
    }

    [Fact]
    public void AGoalFlightThatEmptiesTheMoveCountRunsTheEndTestOnceAndOneStartedAtZeroRunsNone()
    {
        var state = Games.Start(OneItem.Replace("?", "*"), win: WinType.Snow);
        // The starting value is the opposite of a lost level, so the check at the end fails if the
        // script never reaches its reading.
        var afterUncounted = (Count: 0, Won: true);

        TurnRig.Script(state, TwoFlights);

        IEnumerable<object?> TwoFlights(TurnSim sim)
        {
            sim.Goals.GoalsCountInOneMove = 0;
            // This flight starts without being counted, so its arrival takes the count from 0 to
            // -1. The end test belongs to a count that arrives at exactly 0, and the game is not
            // won here.
            sim.GoalFlight(new SimObject(sim.World, default), null, null);
            yield return SimWait.Seconds(1.2f);
            afterUncounted = (sim.Goals.GoalsCountInOneMove, sim.Game.IsWin);
            // Clearing the -1 matters: the snow hit then counts its own flight up to 1, and the
            // landing brings it back to 0, which runs the end test and wins.
            sim.Goals.GoalsCountInOneMove = 0;
            sim.Goals.UpdateGoals(new Tile(3, 3), GoalsElement.Snow, null);
            // The wait of 1.2 seconds outlasts the flight of about one second, so the count is
            // read after the landing.
            yield return SimWait.Seconds(1.2f);
            Assert.Equal(0, sim.Goals.GoalsCountInOneMove);
        }

        Assert.Equal((-1, false), afterUncounted);
        Assert.Equal(PlayPhase.Won, state.Phase);
    }
}
