/*
 * Covers when pads are served, what a landing changes and how the next launch waits for it. The
 * first two tests fill the marked cells of TwoPads and call CheckAllPark directly inside a turn
 * run by TurnRig; the third plays real launches on its own board. Results are read from the state,
 * such as PadsServed, Phase and TargetProgress, and from the events of the turn, which give the
 * order of the landings.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.BoardEvents;

/// <summary>Helicopters land on the pads whose four cells have all become free.</summary>
public sealed class PadTests
{
    /// <summary>Two pads of four cells; <c>?</c> marks what stands on two cells of the second.</summary>
    private const string TwoPads = """
        .  .   .   .   .  .    .    .  .
        .  P0  P0  .   .  .    .    .  .
        .  P0  P0  .   .  .    .    .  .
        .  .   .   .   .  P1   ?1   .  .
        .  .   .   .   .  P1   ?2   .  .
        .  .   .   pv  .  .    .    .  .
        .  .   .   #   .  .    .    .  .
        """;

    [Fact]
    public void EveryFreePadGetsAHelicopterAndTheCallbackRunsOnceAfterTheLastPadWhileEachLandingScores()
    {
        var state = Games.Start(TwoPads.Replace("?1", "P1").Replace("?2", "P1"), win: WinType.HelicopterPark);
        var calls = 0;

        // The check is asked for twice in the same turn, yet the asserts below allow one callback
        // and one helicopter per pad, so a repeated check must not serve a pad again.
        var turn = TurnRig.Run(state, sim =>
        {
            sim.Board.CheckAllPark(() => calls++);
            sim.Board.CheckAllPark(() => calls++);
        });

        Assert.Equal(1, calls);
        Assert.Equal(PlayPhase.Won, state.Phase);
        Assert.Equal([true, true], state.PadsServed);
        // A landed helicopter occupies its pad: all eight pad cells stop being free.
        Assert.All(state.Level.Pads, cell => Assert.False(state.CellAt(cell.width, cell.height).Free));
        Assert.Equal([0, 1], turn.Events.All<HelicopterSent>().Select(h => h.Pad));
        Assert.Equal([0, 1], turn.Events.All<Landed>().Select(l => l.Pad));
        Assert.Equal(2, state.TargetProgress);
        // A landing is no goal flight, so it leaves the flight count alone.
        Assert.Equal(0, turn.Goals.GoalsCountInOneMove);
        // Each landing scores 750, so two pads give 1500.
        Assert.Equal(2 * 750, state.Score.Total);
    }

    [Fact]
    public void APadWithACarOnItWaitsAndTheLevelIsNotWonUntilEveryPadIsServed()
    {
        // A wall stands on one cell of the second pad and a car on another, so that pad cannot be
        // served while the first one can.
        var state = Games.Start(TwoPads.Replace("?1", "#P1").Replace("?2", "b^P1"), win: WinType.HelicopterPark);
        var calls = 0;

        var turn = TurnRig.Run(state, sim => sim.Board.CheckAllPark(() => calls++));

        // The callback stays out even though a helicopter was sent, because it belongs to the last
        // pad and one is still waiting.
        Assert.Equal(0, calls);
        Assert.NotEqual(PlayPhase.Won, state.Phase);
        Assert.Equal([true, false], state.PadsServed);
        Assert.Single(turn.Events.All<HelicopterSent>());
        Assert.False(turn.Board.CheckPark1Win(Map.PadSize));
    }

    [Fact]
    public void ALaunchWaitsForALandingHelicopterAndItsGoalFlightThenLeavesTheLevelPlayable()
    {
        // The first pad is free, the second has a wall on it; a snow cover lies on row 3.
        var state = Games.Start("""
            .  .   .   .   .  .    .    .   .
            .  P0  P0  .   .  .    .    pv  .
            .  P0  P0  .   .  .    .    #   .
            .  .   .   *   .  P1   #P1  .   .
            .  .   .   .   .  P1   P1   .   .
            .  .   .   .   .  .    .    .   .
            .  .   .   .   .  .    .    .   .
            """, win: WinType.HelicopterPark);

        var first = state.Launch(0, 5);

        var landed = Assert.Single(first.Events.All<Landed>());
        // Input has to open after the frame of the landing. A missing InputOpens fails as well,
        // since a comparison with null is false.
        Assert.True(first.InputOpens > landed.Frame);
        Assert.Equal(4, state.MovesLeft);

        // Puts a police car up for the next launch without spending a move: the count is 4 before
        // it and 2 after the two launches that follow.
        Assert.True(Turn.Rules.Apply(state, new FreeVehicle(CarType.Police)).Accepted);
        var police = state.Launch(0, 3);

        // The police car drives along row 3 and clears the snow at (3, 3), which gives the turn a
        // goal flight to wait for.
        Assert.Contains(police.Events.All<GoalCounted>(), g => g.Element == GoalsElement.Snow && g.Cell == new Tile(3, 3));
        Assert.False(state.CellAt(3, 3).Snow);
        Assert.NotNull(police.InputOpens);
        Assert.False(state.InGoal);
        // Progress stays at 1, from the first pad. The snow is counted as an event but adds
        // nothing here, where the win type is HelicopterPark.
        Assert.Equal(1, state.TargetProgress);
        Assert.True(state.Launch(0, 5).Accepted);
        Assert.Equal(2, state.MovesLeft);
    }
}
