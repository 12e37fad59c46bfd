/*
 * Follows a cell after a road roller has passed over it or left it, by sending a police car
 * through in a later turn. Each test launches from (0, 5), along a row kept clear, so that the
 * roller makes its move at the end of that turn. The tests with a police car then apply
 * FreeVehicle and launch along row 2, while the grass and arrow test compares the cell before and
 * after. Cell flags, entries and events must agree on what is left.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.BoardEvents;

/// <summary>What a road roller leaves of a cell: one state that every vehicle coming later sees the same.</summary>
public sealed class RollerCrushTests
{
    [Theory]
    [InlineData("*", WinType.Snow)]
    [InlineData("w", WinType.WreckCar)]
    public void AGoalTheRollerFlattensCountsAsClearedAndAPoliceCarCrossingTheCellLaterFindsNothing(string goal, WinType win)
    {
        // The roller rolls from (1, 2) onto the goal at (2, 2); a second goal far off keeps the level going.
        var state = Games.Start($"""
            .  .   .  .  .  .   .
            .  .   .  .  .  .   .
            .  R>  {goal}  .  #  .   .
            .  .   .  .  .  #   .
            .  .   {goal}  .  .  b^  .
            .  .   .  .  .  .   .
            .  .   .  .  .  .   .
            """, win: win);
        var id = goal == "*" ? ContentIds.Snow : ContentIds.WreckCar;

        state.Launch(0, 5);

        var cell = state.CellAt(2, 2);
        // The roller stands on the goal's cell, so the checks below show the goal removed
        // underneath it: flag, wreck count and content id alike.
        Assert.Equal(new Tile(2, 2), Assert.Single(state.Rollers).Cell);
        Assert.False(cell.Snow);
        Assert.Equal(0, cell.Wreck);
        Assert.False(cell.Holds(id));
        // Being flattened counts as one cleared goal. The other at (2, 4) is still there, which is
        // why the phase returns to Ready and a second launch is possible.
        Assert.Equal(1, state.TargetProgress);
        Assert.Equal(PlayPhase.Ready, state.Phase);

        Turn.Rules.Apply(state, new FreeVehicle(CarType.Police));
        var police = state.Launch(0, 2);

        Assert.True(police.Accepted);
        // Neither an event nor progress may come from (2, 2) again; otherwise one goal would be
        // counted twice and the level could be won too early.
        Assert.DoesNotContain(police.Events.All<GoalCounted>(), g => g.Cell == new Tile(2, 2));
        Assert.Equal(1, state.TargetProgress);
        Assert.False(state.InGoal);
    }

    [Fact]
    public void GrassAndArrowsUnderTheRollerStaySeenAndWorking()
    {
        var state = Games.Start("""
            .  .   .    .  .  .   .
            .  .   .    .  .  .   .
            .  R>  ~↑   .  #  .   .
            .  .   .    .  .  #   .
            .  .   .    .  .  b^  .
            .  .   .    .  .  .   .
            .  .   .    .  .  .   .
            """);
        // Taken before the launch, to be compared with the cell's entries once the roller stands
        // on it.
        var markings = state.CellAt(2, 2).Entries;

        state.Launch(0, 5);

        var cell = state.CellAt(2, 2);
        Assert.True(cell.Grass);
        Assert.Equal(CarDirection.Up, cell.Arrow);
        // Unlike snow or a wreck, grass and arrows are kept in the same order and still shown, so
        // rolling over them must not clear the cell's entries as a whole.
        Assert.Equal(markings, cell.Entries);
        Assert.All(cell.Entries, marking => Assert.True(marking.Shown));
    }

    [Fact]
    public void AVirusThatSpreadsOntoTheCellARollerStartedFromIsHitByAPoliceCarLikeAnyOther()
    {
        // The roller leaves (2, 2) in the first turn; walls leave the virus at (2, 3) that cell alone to spread to.
        var state = Games.Start("""
            .  .  .   .  .   .  .
            .  .  .   .  pv  .  .
            .  .  R>  .  #   .  .
            .  #  x   #  .   .  .
            .  .  #   .  .   .  .
            .  .  .   .  .   .  .
            .  .  .   .  .   .  .
            """);

        state.Launch(0, 5);
        // The roller has moved on to (3, 2) and the virus has spread into the cell it left, which
        // shows here as Cones.
        Assert.True(state.CellAt(2, 2).Cones);

        Turn.Rules.Apply(state, new FreeVehicle(CarType.Police));
        var police = state.Launch(0, 2);

        // The cell must be listed among those the police car hit and must also lose its flag, so
        // the event and the board tell the same story.
        Assert.Contains(new Tile(2, 2), Assert.Single(police.Events.All<SpecialDone>()).Cells);
        Assert.False(state.CellAt(2, 2).Cones);
    }
}
