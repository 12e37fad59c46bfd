/*
 * Checks the board, the score and the events after a ready-made match is cleared. The boards place
 * the cars so that they already stand in line, and TurnRig scans and clears without a launch. Only
 * the held-car test goes on to play a real launch afterwards, because a car freed by the clearing
 * drives off in a later turn.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Matching;

/// <summary>What the clearing of a match does: the cars go, the groups score by their size, held cars stay.</summary>
public sealed class ClearTests
{
    /// <summary>
    /// Six cars are still reported as one match and still leave the board; only the award is
    /// missing, so a null award stands for an empty list of scores.
    /// </summary>
    [Theory]
    [InlineData(3, 300, ScoreAwardNames.Match3)]
    [InlineData(4, 960, ScoreAwardNames.Match4)]
    [InlineData(5, 1400, ScoreAwardNames.Match5)]
    [InlineData(6, 0, null)]
    public void ALineIsScoredByItsSizeAndSixOrMoreScoreNothing(int size, int points, string? award)
    {
        var state = Games.Start(Line(size));

        var events = TurnRig.ScanAndClear(state);

        Assert.Empty(state.Cars);
        Assert.Equal(points, state.Score.Total);
        Assert.Equal(size, Assert.Single(events.All<Matched>()).Size);
        Assert.Equal(award is null ? [] : [award], events.All<Scored>().Select(s => s.Award));
        Assert.Single(events.All<Vanishing>());
    }

    [Fact]
    public void AnLOfFiveCarsOfOneColourFoundTogetherScoresAsFive()
    {
        // The row of three and the column of three share the corner car at (4, 4), so the group
        // has 3 + 3 - 1 = 5 cars.
        var state = Games.Start("""
            .  .  .   .   .   .  .  .
            .  .  .   .   .   .  .  .
            .  .  .   .   r>  #  .  .
            .  .  #   #   r>  #  .  .
            .  .  r^  r^  r^  .  .  .
            .  .  .   .   .   .  .  .
            .  .  .   .   .   .  .  .
            """);

        var events = TurnRig.ScanAndClear(state);

        Assert.Empty(state.Cars);
        Assert.Equal([5], events.All<Matched>().Select(m => m.Size));
        Assert.Equal([ScoreAwardNames.Match5], events.All<Scored>().Select(s => s.Award));
    }

    [Fact]
    public void AHeldCarInAMatchStaysAndDrivesAgainOnceItsLockHasOpened()
    {
        // The middle car stands on a wheel lock with a free way up.
        var state = Games.Start("""
            .  .  .   .    .   .  .
            .  .  #   .    #   .  .
            .  .  r^  r^L  r^  .  .
            .  .  .   .    .   .  .
            .  .  .   .    .   .  .
            .  .  .   .    .   .  .
            """);
        var held = state.CarOn(3, 2)!;
        Assert.True(held.Held);

        TurnRig.ScanAndClear(state);

        Games.AssertBoard("""
            .  .  .   .    .   .  .
            .  .  #   .    #   .  .
            .  .  .   r^   .   .  .
            .  .  .   .    .   .  .
            .  .  .   .    .   .  .
            .  .  .   .    .   .  .
            """, state);
        // The list must contain the very car picked up before the clearing, not a new one put in
        // its place.
        Assert.Equal([held], state.Cars);
        Assert.False(held.Held);
        Assert.False(state.CellAt(3, 2).Holds(ContentIds.WheelLock));
        Assert.False(state.CellAt(3, 2).Free);
        Assert.True(state.CellAt(2, 2).Free && state.CellAt(4, 2).Free);

        // The clearing opened the lock but left the car where it was. This launch runs along the
        // free row 4 and starts the turn in which the freed car drives up and out.
        var next = state.Launch(0, 4);

        Assert.Contains(next.Events.All<Left>(), left => left.Car == held.Id);
    }

    /// <summary>A line of red cars in row 2 from x = 2, facing up into walls, with two free columns either side.</summary>
    private static string Line(int size)
    {
        // The width is the line plus two columns on either side, so a size of 3 gives 7 columns.
        var free = string.Join(' ', Enumerable.Repeat(".", size + 4));
        var walls = ". . " + string.Join(' ', Enumerable.Repeat("#", size)) + " . .";
        var cars = ". . " + string.Join(' ', Enumerable.Repeat("r^", size)) + " . .";
        return string.Join('\n', free, walls, cars, free, free, free);
    }
}
