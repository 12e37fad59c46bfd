/*
 * Exercises the match scan at three depths. One test plays a full launch and follows the clearing
 * frame by frame, one builds a TurnSim by hand and reads the matcher straight after the scan, and
 * the others scan and clear through TurnRig and look at the cars or events left. Walls in front of
 * the cars keep them standing in line, and StandingRow supplies the shared board with three cars
 * in row 2.
 */
using Larkmoor.Rules.Sim;
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Matching;

/// <summary>Which lines of cars the match scan finds.</summary>
public sealed class ScanTests
{
    [Fact]
    public void ALaunchedCarCompletingALineOfThreeClearsTheLineOneCarPerFrameInTheOrderFound()
    {
        // The launched red car stops at (1, 2), in front of the two standing in row 2.
        var state = Games.Start("""
            .  .  .   .   .  .   .
            .  .  #   #   .  .   .
            .  .  r^  r^  #  .   .
            .  .  .   .   .  #   .
            .  .  .   .   .  r^  .
            .  .  .   .   .  .   .
            """, moves: 3);

        // The car enters at the left edge of row 2 and stops against the car at (2, 2), which
        // makes the line x = 1 to 3.
        var turn = state.Launch(0, 2);

        Games.AssertBoard("""
            .  .  .   .   .  .   .
            .  .  #   #   .  .   .
            .  .  .   .   #  .   .
            .  .  .   .   .  #   .
            .  .  .   .   .  r^  .
            .  .  .   .   .  .   .
            """, state);
        var cleared = turn.Events.All<Cleared>();
        Tile[] line = [new(1, 2), new(2, 2), new(3, 2)];
        Assert.Equal(line, cleared.Select(c => c.Cell));
        // Each event is paired with the one after it, so three clearings give two differences, and
        // a difference of 1 means the very next frame.
        Assert.Equal([1, 1], cleared.Zip(cleared.Skip(1), (a, b) => b.Frame - a.Frame));
        var match = Assert.Single(turn.Events.All<Matched>());
        Assert.Equal(3, match.Size);
        Assert.Equal(line, match.Cars);
        var score = Assert.Single(turn.Events.All<Scored>(), s => s.Award == ScoreAwardNames.Match3);
        Assert.Equal(300, score.Points);
        Assert.Equal(0, state.TurnsWithoutMatch);
    }

    /// <summary>
    /// The number of standing cars decides: one or three match, none or two do not. For example,
    /// left and middle standing is two, so the scan must pass the triple over.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void ATripleMatchesOnlyWhenOneOrAllThreeOfItsCarsStand(bool left, bool middle, bool right, bool matched)
    {
        var state = Games.Start(StandingRow("r^ r^ r^"));
        // The simulation is built directly so that the flags can be set between loading the board
        // and scanning it. Nothing runs after the scan, so the matched cars are still on the board
        // when they are checked.
        var sim = new TurnSim(state, record: false);
        var row = sim.Board.Cars;
        row[0].IsMoveComplete = left;
        row[1].IsMoveComplete = middle;
        row[2].IsMoveComplete = right;

        sim.Matcher.FindAllMatches(null);

        Assert.Equal(matched, sim.Matcher.IsMatched);
        // A refused triple must leave no trace: the list of current matches stays empty and,
        // below, no car carries the matched flag.
        Assert.Equal(matched ? row : [], sim.Matcher.CurrentMatches);
        Assert.All(row, car => Assert.Equal(matched, car.IsMatched));
    }

    [Theory]
    [InlineData("r", false)]
    [InlineData("a", false)]
    [InlineData("b", true)]
    public void ThreeCarsOfAnyOneKindInARowOrAColumnMatch(string kind, bool vertical)
    {
        var board = vertical
            ? """
              .  .  .  .   .  .  .
              .  .  .  .   .  .  .
              .  .  #  ?<  .  .  .
              .  .  #  ?<  .  .  .
              .  .  #  ?<  .  .  .
              .  .  .  .   .  .  .
              .  .  .  .   .  .  .
              """
            : """
              .  .  .   .   .   .  .
              .  .  .   .   .   .  .
              .  .  #   #   #   .  .
              .  .  ?^  ?^  ?^  .  .
              .  .  .   .   .   .  .
              .  .  .   .   .   .  .
              .  .  .   .   .   .  .
              """;
        // The question mark stands for the kind, so "?^" becomes "r^" for red. The column board
        // turns its cars left, towards walls at x = 2, so that they stand just as the row does.
        var state = Games.Start(board.Replace("?", kind));

        TurnRig.ScanAndClear(state);

        Assert.Empty(state.Cars);
    }

    /// <summary>
    /// One sleeping cell spoils the triple at whichever of the three places it lies, while a wheel
    /// lock on the middle car still lets the line match.
    /// </summary>
    [Theory]
    [InlineData("Z", 0)]
    [InlineData("Z", 1)]
    [InlineData("Z", 2)]
    [InlineData("L", 1)]
    public void ATripleTouchingASleepingCellIsNeverMatchedWhileAWheelLockDoesNotStopIt(string lockGlyph, int locked)
    {
        // With the glyph Z at place 1 the row reads "r^ r^Z r^".
        var cars = Enumerable.Range(0, 3).Select(i => i == locked ? "r^" + lockGlyph : "r^");
        var state = Games.Start(StandingRow(string.Join(' ', cars)));

        var events = TurnRig.ScanAndClear(state);

        Assert.Equal(lockGlyph == "L", events.All<Matched>().Count == 1);
    }

    [Fact]
    public void TwoCarsOfOneKindBesideACarOfAnotherDoNotMatch()
    {
        var state = Games.Start(StandingRow("r^ r^ b^"));

        var events = TurnRig.ScanAndClear(state);

        Assert.Empty(events.All<Matched>());
        // All three cars must remain, so the two equal ones are not cleared as a pair either.
        Assert.Equal(3, state.Cars.Count);
    }

    /// <summary>Three cars in row 2 from x = 2, facing up into walls, on a board 7 × 6.</summary>
    internal static string StandingRow(string cars) => $"""
        .  .  .  .  .  .  .
        .  .  #  #  #  .  .
        .  .  {cars}  .  .
        .  .  .  .  .  .  .
        .  .  .  .  .  .  .
        .  .  .  .  .  .  .
        """;
}
