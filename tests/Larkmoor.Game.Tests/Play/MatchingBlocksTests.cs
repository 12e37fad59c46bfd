/*
 * Checks what a cleared match does to the blocks beside it: barriers, sleeping cars, cones,
 * viruses and wrecks. Each test places a block next to a standing row of three cars, calls
 * ScanAndClear and compares the cell's state with the one expected. Block ids select the kind and
 * the number of hits needed, so the same match can open one cell and only weaken another.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class MatchingBlocksTests
{
    [Fact]
    public void AMatchNextToABarrierHeadOpensEveryLaterBarrierCellThatIsNotAHead()
    {
        // Barrier list in placement order: piece, head, piece, piece, head, piece; the match stands above the first head.
        var level = new TestLevel(9, 6, 3);
        int[] ids = [2041, 2040, 2041, 2041, 2040, 2041];
        for (var i = 0; i < ids.Length; i++)
        {
            level.Add(i + 1, 3, ids[i]);
        }
        level.StandingRow(1, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();

        // Index 0 comes before the first head and stays shut, and both heads (1 and 4) stay shut.
        // The pieces at 2, 3 and 5 open, so the second head does not stop the opening.
        bool[] open = [false, false, true, true, false, true];
        for (var i = 0; i < ids.Length; i++)
        {
            var cell = play.Board.allTiles[i + 1, 3];
            Assert.Equal(open[i], cell.isActive);
            Assert.Equal(!open[i], cell.objContent.Single(o => o.Name.StartsWith("barrier", StringComparison.Ordinal)).ActiveSelf);
        }
    }

    [Fact]
    public void AMatchWakesASleepingCarBesideIt()
    {
        var level = new TestLevel(7, 6, 3).Add(3, 3, 3022).Car(3, 3, CarType.CarBlue, CarDirection.Down).StandingRow(2, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // The reference is taken while the car still sleeps, so the later check works on this same
        // car even if it drives away once awake.
        var sleeper = play.CarAt(3, 3)!;
        var cell = play.Board.allTiles[3, 3];
        Assert.True(sleeper.isLockWheel && cell.isSleep);

        play.ScanAndClear();

        Assert.False(sleeper.isLockWheel);
        Assert.False(cell.isLock || cell.isSleep);
        // The cover is still found on the cell after waking; it is switched off, not removed.
        Assert.False(cell.CheckSnows(3022)!.ActiveSelf);
    }

    [Theory]
    [InlineData(2010, true)]
    [InlineData(2012, false)]
    [InlineData(2014, true)]
    public void AMatchHitsTheConesOrVirusBesideEachClearedCar(int id, bool opened)
    {
        var level = new TestLevel(7, 6, 3).Add(3, 3, id).StandingRow(2, 2, 3);
        using var log = new EventLog();
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var cell = play.Board.allTiles[3, 3];
        // The starting count differs by id, so it is read and not assumed. Only the car at (3, 2)
        // touches the block, so a match of three costs it one hit: 2010 opens, while 2012, which
        // takes three, stays shut.
        var hitsBefore = cell.trafficNumber;

        play.ScanAndClear();

        Assert.Equal(opened, cell.isActive);
        Assert.Equal(!opened, cell.isTrafficConner);
        Assert.Equal(hitsBefore - 1, cell.trafficNumber);
        Assert.Empty(play.Board.lsViruss);
        Assert.Equal(play.Board.isVirussMatched, id == 2014);
        var goal = Assert.Single(log.Events.OfKind("goal"));
        Assert.Equal(id == 2014 ? GoalsElement.Viruss : GoalsElement.TrafficCones, goal["element"]);
        Assert.Equal(new Tile(3, 3), goal["cell"]);
    }

    /// <summary>
    /// A wreck starts at 5. The same match lowers it to 4 on a wreck level and leaves it at 5 on a
    /// level with another goal.
    /// </summary>
    [Theory]
    [InlineData(WinType.WreckCar, 4)]
    [InlineData(WinType.ClearAllCar, 5)]
    public void OnlyOnWreckCarLevelsDoesAMatchHitTheWreckBesideIt(WinType winType, int wreckLeft)
    {
        var level = new TestLevel(7, 6, 3, winType).Add(3, 3, 2020).StandingRow(2, 2, 3);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.ScanAndClear();

        Assert.Equal(wreckLeft, play.Board.allTiles[3, 3].WreckCar);
    }
}
