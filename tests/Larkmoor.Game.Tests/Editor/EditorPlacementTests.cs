/*
 * Checks which items may share a cell and what removal takes away. The tests pick an id, tap cells
 * and compare the accepted flag of each step, then read the level's ids back from the session. A
 * refused tap leaves the cell's contents as they were. Removal is a mode: after the remove step,
 * taps take items out until something else is chosen.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorPlacementTests
{
    [Fact]
    public void ACarMayStandOnSnowButASecondCarMayNot()
    {
        using var run = new EditorRun();
        run.Do("width 7 height 7 build");

        // One flag per step: the two picks, the snow and the first car are accepted, and only the
        // last tap, the second car, is refused.
        Assert.Equal([true, true, true, true, false], run.Do("pick 3020 tap 3,3 pick 1001 tap 3,3 tap 3,3"));

        Assert.Equal([3020, 1001], run.IdsAt(3, 3));
    }

    [Fact]
    public void AWheelLockGoesOnACarAndGrassStillFitsBesideIt()
    {
        using var run = new EditorRun();
        run.Do("width 7 height 7 build pick 1011 tap 2,2");

        Assert.Equal([true, true, true, true], run.Do("pick 3021 tap 2,2 pick 3030 tap 2,2"));
        // Snow lies over anything, but a pad is refused once the cell holds grass.
        Assert.Equal([true, true, true, false], run.Do("pick 3020 tap 2,2 pick 3000 tap 2,2"));

        // Ids come back in the order they were placed, and the refused pad 3000 has left no entry.
        Assert.Equal([1011, 3021, 3030, 3020], run.IdsAt(2, 2));
    }

    [Fact]
    public void TwoRemovalsFromOneCellTakeBothItemsOutOfTheSavedLevel()
    {
        var data = EditorRun.TempFolder();
        using var run = new EditorRun(data);
        run.Do("width 7 height 7 moves 5 build pick 1002 tap 2,2 pick 3020 tap 3,3 pick 1001 tap 3,3 level 30");

        // The cell holds snow and a car, and one tap takes one item, so it needs two taps. The car
        // at (2, 2) stays, which keeps the level fit to save.
        Assert.Equal([true, true, true, true], run.Do("remove tap 3,3 tap 3,3 save"));

        Assert.Empty(run.IdsAt(3, 3));
        var saved = File.ReadAllText(Path.Combine(data, "levels", "Level30.json"));
        Assert.True(LevelJson.TryParse(saved, "saved", out var map, out _));
        Assert.DoesNotContain(map.mapIds, e => e.tile == new Tile(3, 3));
    }

    [Theory]
    // Whatever its exact id, a pad or track piece takes out the cell its placement listed.
    [InlineData(3011, "lsTrainMove")]
    [InlineData(3010, "lsTrainMove")]
    [InlineData(3000, "lsGoalsHelicopter")]
    public void RemovingAPadOrTrackPieceTakesItsCellOutOfItsList(int id, string list)
    {
        using var run = new EditorRun();
        // Two pieces are laid so the test can tell removing one cell from clearing the whole list.
        run.Do($"width 7 height 7 build pick {id} tap 2,3 tap 3,3");
        Assert.Equal(2, Cells(run.Map, list).Count);

        run.Do("remove tap 2,3");

        Assert.Equal([new Tile(3, 3)], Cells(run.Map, list));
    }

    [Fact]
    public void TappingAnEmptyCellInRemoveModeOrWithNothingChosenChangesNothing()
    {
        using var run = new EditorRun();
        run.Do("width 7 height 7 build");

        Assert.False(run.DoOne("tap 3,3"));
        // Entering remove mode is itself accepted; the tap that finds nothing to remove is what
        // answers false.
        Assert.Equal([true, false], run.Do("remove tap 3,3"));
    }

    /// <summary>
    /// Any name other than lsTrainMove falls through to the helicopter list, so a new list name
    /// needs its own case here.
    /// </summary>
    private static List<Tile> Cells(Map map, string list) => list == "lsTrainMove" ? map.lsTrainMove : map.lsGoalsHelicopter;
}
