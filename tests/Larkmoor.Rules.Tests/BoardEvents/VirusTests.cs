using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.BoardEvents;

/// <summary>Once a turn one virus spreads to the first free cell beside it.</summary>
public sealed class VirusTests
{
    [Fact]
    public void AVirusWhoseFirstFreeNeighbourIsACornerDoesNotSpreadAndAnEnclosedOneDoesNotBlockTheNext()
    {
        // First virus: its right neighbour is the top-right corner, its left one is free.
        // Second: walled in on all four sides. Third: free to the right.
        var state = Games.Start("""
            .  .   .  .  .  .  x  .
            .  .   .  .  .  .  .  .
            .  .   .  #  .  .  .  .
            .  .   #  x  #  .  .  .
            .  pv  .  #  .  .  .  .
            .  #   .  .  .  x  .  .
            .  .   .  .  .  .  .  .
            """, win: WinType.Snow);

        var turn = state.Launch(0, 1);

        Games.AssertBoard("""
            .  .   .  .  .  .  x  .
            .  .   .  .  .  .  .  .
            .  .   .  #  .  .  .  .
            .  .   #  x  #  .  .  .
            .  pv  .  #  .  .  .  .
            .  #   .  .  .  x  x  .
            .  .   .  .  .  .  .  .
            """, state);
        Assert.Equal([new(6, 0), new(3, 3), new(5, 5), new(6, 5)], state.Viruses.Select(i => new Tile(i % state.Width, i / state.Width)));
        Assert.True(state.CellAt(7, 0).Free);
        Assert.False(state.CellAt(6, 5).Free);
        Assert.Equal(new Tile(6, 5), Assert.Single(turn.Events.All<VirusSpread>()).Cell);
    }

    [Fact]
    public void OneVirusSpreadsPerTurnAndNoneInATurnThatClearedAVirus()
    {
        // The launched red car completes the row; the virus beside it is cleared in that turn.
        var state = Games.Start("""
            .  .  .  .   .   .  .  .
            .  .  .  #   #   .  .  .
            .  .  .  r^  r^  x  .  .
            .  .  .  .   .   .  .  .
            .  .  .  .   .   .  .  .
            .  .  x  .   .   .  .  .
            .  .  .  .   .   .  .  .
            """, win: WinType.Snow);
        var counts = new List<int>();

        foreach (var row in new[] { 2, 4, 4 })
        {
            Assert.True(state.Launch(0, row).Accepted);
            counts.Add(state.Viruses.Count);
        }

        Assert.Equal([1, 2, 3], counts);
        Assert.Equal(state.Index(2, 5), state.Viruses[0]);
        Assert.True(state.CellAt(5, 2).Free);
    }
}
