/*
 * Checks what the board does by itself around a turn: viruses spreading, and helicopters serving
 * their pads. The virus tests play whole turns and read the virus list, whose order shows which
 * virus is new. The helicopter tests call checkAllPark directly on a ready board and follow its
 * callback, the flag kept per pad and the win state. In both, a tile's isActive is true while the
 * cell is free and false once it is taken.
 */
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class BoardEventsTests
{
    private const int Virus = 2014;

    [Fact]
    public void AVirusWhoseFirstFreeNeighbourIsACornerDoesNotSpreadAndAnEnclosedOneDoesNotBlockTheNext()
    {
        // First virus: its right neighbour is the top-right corner, its left one is free.
        // Second: walled in on all four sides. Third: free to the right.
        var level = new TestLevel(8, 7, 5, WinType.Snow)
            .Add(6, 0, Virus)
            .Add(3, 3, Virus).Add(4, 3, TestLevel.Wall).Add(2, 3, TestLevel.Wall).Add(3, 4, TestLevel.Wall).Add(3, 2, TestLevel.Wall)
            .Add(5, 5, Virus)
            .Parked(1, 4);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);

        play.Turn(0, 1);

        // The new virus comes last in the list. The first virus does not fall back to its free
        // left neighbour, and the walled-in second one is passed over, so the third spreads from
        // (5, 5) to (6, 5).
        Assert.Equal([new Tile(6, 0), new Tile(3, 3), new Tile(5, 5), new Tile(6, 5)], play.Board.lsViruss.Select(v => v.tile));
        // On a board 8 wide, (7, 0) is the top-right corner; it must still be free.
        Assert.True(play.Board.allTiles[7, 0].isActive);
        Assert.False(play.Board.allTiles[6, 5].isActive);
        Assert.True(play.Board.allTiles[6, 5].isTrafficConner);
        var spread = Assert.Single(log.Events.OfKind("virus"));
        Assert.Equal(new Tile(6, 5), spread["cell"]);
    }

    [Fact]
    public void OneVirusSpreadsPerTurnAndNoneInATurnThatClearedAVirus()
    {
        // The launched red car completes the row; the virus beside it is cleared in that turn.
        var level = new TestLevel(8, 7, 5, WinType.Snow)
            .Add(3, 1, TestLevel.Wall).Car(3, 2, CarType.CarRed, CarDirection.Up)
            .Add(4, 1, TestLevel.Wall).Car(4, 2, CarType.CarRed, CarDirection.Up)
            .Add(5, 2, Virus)
            .Add(2, 5, Virus);
        using var play = new PlayHost(level.Map);
        var counts = new List<int>();

        for (var turn = 0; turn < 3; turn++)
        {
            // The first launch goes into row 2 to complete the three reds; the later ones use row
            // 4, away from the match.
            play.Turn(0, turn == 0 ? 2 : 4);
            counts.Add(play.Board.lsViruss.Count);
        }

        // Two viruses at the start: turn one clears one and spreads none, leaving 1; the next two
        // turns add one each, giving 2 and 3.
        Assert.Equal([1, 2, 3], counts);
        // The survivor is the far virus, so the one cleared was at (5, 2), beside the match.
        Assert.Equal(new Tile(2, 5), play.Board.lsViruss[0].tile);
        Assert.True(play.Board.allTiles[5, 2].isActive);
    }

    [Fact]
    public void EveryFreePadGetsAHelicopterAndTheCallbackRunsOnceAfterTheLastPadWhileEachLandingScores()
    {
        var level = HelicopterLevel(blockSecondPad: false);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var calls = 0;
        var board = play.Board;

        board.checkAllPark(() => calls++);
        // The second call finds both pads already served and must not raise the count again.
        board.checkAllPark(() => calls++);

        Assert.Equal(1, calls);
        Assert.True(play.Game.isWin);
        Assert.Equal([true, true], board.tempBool);
        // The pad cells are taken as soon as the helicopters are sent, before either has landed.
        Assert.All(level.Map.lsGoalsHelicopter, cell => Assert.False(board.allTiles[cell.width, cell.height].isActive));
        var helicopters = play.Host.Runtime.FindObjectsOfType<Helicopter>();
        Assert.Equal(2, helicopters.Count);
        // The win is already set above, but target and score are counted on landing, so both
        // landings are awaited first.
        play.Host.RunUntil(() => helicopters.All(h => h.IsLanded), 10, "both landings");
        Assert.Equal(2, play.Queue.currentTarNum);
        // A landing is no goal flight, so it leaves the flight count alone.
        Assert.Equal(0, GoalsController.Instance!.GoalsCountInOneMove);
        Assert.Equal(2 * 750, ScoreController.Instance!.totalScore);
    }

    [Fact]
    public void APadWithACarOnItWaitsAndTheLevelIsNotWonUntilEveryPadIsServed()
    {
        var level = HelicopterLevel(blockSecondPad: true);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var calls = 0;
        var board = play.Board;

        board.checkAllPark(() => calls++);

        Assert.Equal(0, calls);
        Assert.False(play.Game.isWin);
        // One flag per pad, in list order: the first is served, the second still waits.
        Assert.Equal([true, false], board.tempBool);
        Assert.Single(play.Host.Runtime.FindObjectsOfType<Helicopter>());
        // Index 4 in the goal list is (5, 3), the first cell of the second pad.
        Assert.False(board.CheckPark1Win(4));
    }

    /// <summary>Two pads of four cells; a blue car may stand on a cell of the second.</summary>
    private static TestLevel HelicopterLevel(bool blockSecondPad)
    {
        var level = new TestLevel(9, 7, 5, WinType.HelicopterPark).Parked(3, 5);
        // A flat list, four cells to a pad: indices 0 to 3 are the first pad, 4 to 7 the second.
        // Keep this grouping when changing cells.
        level.Map.lsGoalsHelicopter = [new(1, 1), new(2, 1), new(1, 2), new(2, 2), new(5, 3), new(6, 3), new(5, 4), new(6, 4)];
        if (blockSecondPad)
        {
            // The car faces up against the wall, so it stays on the pad instead of driving off;
            // both cells belong to the second pad.
            level.Add(6, 3, TestLevel.Wall).Car(6, 4, CarType.CarBlue, CarDirection.Up);
        }
        return level;
    }
}
