/*
 * Draws a small board as text, runs one scan and clearing through TurnRig, and checks the cells
 * that border the cleared line. Three red cars face up into walls in row 2, so they stand and
 * match without a launch, and the obstacle lies below them in row 3. Tiles are (x, y), counted
 * from zero at the top left.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Matching;

/// <summary>What a clearing opens around each cleared car: barriers, sleeping cars, cones, viruses and wrecks.</summary>
public sealed class BlockTests
{
    [Fact]
    public void AMatchNextToABarrierHeadOpensEveryLaterBarrierCellThatIsNotAHead()
    {
        // The barrier list in placement order: piece, head, piece, piece, head, piece; the match stands above the first head.
        var state = Games.Start("""
            .  .   .   .   .  .  .  .  .
            .  #   #   #   .  .  .  .  .
            .  r^  r^  r^  .  .  .  .  .
            .  =   H   =   =  H  =  .  .
            .  .   .   .   .  .  .  .  .
            .  .   .   .   .  .  .  .  .
            """);

        TurnRig.ScanAndClear(state);

        Games.AssertBoard("""
            .  .   .   .   .  .  .  .  .
            .  #   #   #   .  .  .  .  .
            .  .   .   .   .  .  .  .  .
            .  =   H   _   _  H  _  .  .
            .  .   .   .   .  .  .  .  .
            .  .   .   .   .  .  .  .  .
            """, state);
        // The line covers x = 1 to 3, so the piece at x = 1 touches a cleared car yet stays shut,
        // because it comes before the first head. The piece at x = 6 touches none and still opens.
        Assert.Equal([false, false, true, true, false, true], Enumerable.Range(1, 6).Select(x => state.CellAt(x, 3).Free));
    }

    [Fact]
    public void AMatchWakesASleepingCarBesideIt()
    {
        var state = Games.Start("""
            .  .  .   .    .   .  .
            .  .  #   #    #   .  .
            .  .  r^  r^   r^  .  .
            .  .  .   bvZ  .   .  .
            .  .  .   .    .   .  .
            .  .  .   .    .   .  .
            """);
        var sleeper = state.CarOn(3, 3)!;

        var events = TurnRig.ScanAndClear(state);

        Assert.False(sleeper.Held);
        Assert.False(state.CellAt(3, 3).Lock || state.CellAt(3, 3).Sleep);
        // The entry must still be listed exactly once and only be hidden; removing it would make
        // Assert.Single fail.
        Assert.False(Assert.Single(state.CellAt(3, 3).Entries, entry => entry.Id == 3022).Shown);
        Assert.Equal(new Tile(3, 3), Assert.Single(events.All<Unlocked>()).Cell);
    }

    /// <summary>
    /// Only the middle car at (3, 2) borders the block, so the clearing takes one hit: enough to
    /// open "1" and "x", but not "3".
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("3", false)]
    [InlineData("x", true)]
    public void AMatchHitsTheConesOrVirusBesideEachClearedCar(string block, bool opened)
    {
        var state = Games.Start($"""
            .  .  .   .   .   .  .
            .  .  #   #   #   .  .
            .  .  r^  r^  r^  .  .
            .  .  .   {block}   .   .  .
            .  .  .   .   .   .  .
            .  .  .   .   .   .  .
            """);
        var virus = block == "x";
        var hitsBefore = state.CellAt(3, 3).ConeHits;

        var events = TurnRig.ScanAndClear(state);

        var cell = state.CellAt(3, 3);
        Assert.Equal(opened, cell.Free);
        Assert.Equal(!opened, cell.Cones);
        Assert.Equal(hitsBefore - 1, cell.ConeHits);
        Assert.Empty(state.Viruses);
        Assert.Equal(virus, state.VirusCleared);
        // The goal is counted for the hit itself, so the "3" case also expects one event although
        // its cell stays shut.
        var goal = Assert.Single(events.All<GoalCounted>());
        Assert.Equal(virus ? GoalsElement.Viruss : GoalsElement.TrafficCones, goal.Element);
        Assert.Equal(new Tile(3, 3), goal.Cell);
    }

    /// <summary>
    /// Board and match are the same in both cases, so the win type alone decides whether the wreck
    /// loses a hit.
    /// </summary>
    [Theory]
    [InlineData(WinType.WreckCar, 4)]
    [InlineData(WinType.ClearAllCar, 5)]
    public void OnlyOnWreckCarLevelsDoesAMatchHitTheWreckBesideIt(WinType win, int hitsLeft)
    {
        var state = Games.Start("""
            .  .  .   .   .   .  .
            .  .  #   #   #   .  .
            .  .  r^  r^  r^  .  .
            .  .  .   w   .   .  .
            .  .  .   .   .   .  .
            .  .  .   .   .   .  .
            """, win: win);

        TurnRig.ScanAndClear(state);

        Assert.Equal(hitsLeft, state.CellAt(3, 3).Wreck);
    }
}
