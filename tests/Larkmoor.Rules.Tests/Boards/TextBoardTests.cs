/*
 * Checks the text notation in both directions, since a slip in it would mislead the tests that
 * draw their boards with it. Two tests start a game and look at the resulting state; the track and
 * pad test stops at the parsed map, where the order of the lists can be read directly.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.BoardsTests;

/// <summary>The pictures the other tests are written in mean what their legend says.</summary>
public sealed class TextBoardTests
{
    [Fact]
    public void EveryGlyphReadsAsItsItemAndDrawsBackTheSame()
    {
        const string board = """
            .   .    .   .   .   .    .
            .   r>L  yvZ g>l b<z #    .
            .   a^*  p<~ o→  1←  2↑   .
            .   3↓   4   x   w   H    .
            .   =    R>  R<  R^  Rv   .
            .   .    .   .   .   .    .
            """;
        var state = Games.Start(board);

        Games.AssertBoard(board, state);
        Assert.True(state.CarOn(1, 1)!.Held);
        Assert.True(state.CarOn(2, 1)!.Held);
        // The drawn digit is the number of hits left, whereas "w" stands for any wreck count above
        // 1, so the full count needs its own check.
        Assert.Equal(3, state.CellAt(1, 3).ConeHits);
        Assert.Equal(ContentIds.WreckCarHits, state.CellAt(4, 3).Wreck);
    }

    [Fact]
    public void TheRingCarriesAButtonOnEveryCellButTheCornersAndThoseACarOrBlockTakes()
    {
        var state = Games.Start("""
            .  .  #  .
            r> .  .  .
            .  .  .  .
            """);

        // Cells are listed column by column. Of the six ring cells that are not corners, the wall
        // takes (2, 0) and the car (0, 1), which leaves four.
        var buttons = Enumerable.Range(0, 4).SelectMany(x => Enumerable.Range(0, 3).Select(y => (x, y)))
            .Where(c => state.CellAt(c.x, c.y).HasButton).ToList();
        Assert.Equal([(1, 0), (1, 2), (2, 2), (3, 1)], buttons);
    }

    [Fact]
    public void TheTrackRunsFromItsFirstCellAndPadsGroupTheirFourCells()
    {
        var map = TextBoard.Parse("""
            .  .    .    .   .
            .  T    t    P0  P0
            .  .    t    P0  P0
            .  t    t    .   .
            .  .    .    .   .
            """, win: WinType.HelicopterPark);

        // From (2, 1) the pad cell on the right is no track and (1, 1) is already passed, so the
        // path turns down. Pad cells are sorted by row, then by column.
        Assert.Equal([new(1, 1), new(2, 1), new(2, 2), new(2, 3), new(1, 3)], map.lsTrainMove);
        Assert.Equal([new(3, 1), new(4, 1), new(3, 2), new(4, 2)], map.lsGoalsHelicopter);
    }
}
