/*
 * Checks that helicopter cells are cut into pads of four in list order, whatever their position on
 * the grid.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class HelicopterPadTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(8, 2)]
    [InlineData(11, 2)]
    public void Every_four_consecutive_cells_form_a_pad_and_a_short_tail_forms_none(int cells, int pads)
    {
        var map = new Map { lsGoalsHelicopter = Enumerable.Range(0, cells).Select(i => new Tile(i, 1)).ToList() };

        var complete = map.CompletePads();

        Assert.Equal(pads, complete.Count);
        for (var pad = 0; pad < pads; pad++)
        {
            // With 11 cells the pads hold cells 0 to 3 and 4 to 7; cells 8 to 10 are dropped.
            Assert.Equal(map.lsGoalsHelicopter.Skip(pad * 4).Take(4), complete[pad]);
        }
    }
}
