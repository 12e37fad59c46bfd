/*
 * Checks the level validator by spoiling a level that is known to be sound. Each test takes a
 * fresh map from ValidLevel, applies one change and compares the problems returned with those
 * expected. The two data tables hold the changes as actions: Faults lists those that must give
 * exactly one problem, with its field and reason, and Sound those that must give none. The
 * remaining tests cover the untouched level and maps with several faults at once.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class LevelValidatorTests
{
    /// <summary>
    /// Only a label that the validator copies into each problem; the map itself is built in memory.
    /// </summary>
    private const string Source = "Levels/Level3";

    /// <summary>
    /// Builds a new map on each call, because the cases change it in place. The grid has 5 x 4 = 20
    /// cells, with columns 0 to 4 and rows 0 to 3. The cases rely on the order of mapIds: index 1
    /// is the only car, index 2 the far corner, index 3 the button, and an added entry becomes
    /// index 4.
    /// </summary>
    private static Map ValidLevel() => new()
    {
        width = 5,
        height = 4,
        numberOfMove = 10,
        winType = WinType.Train,
        lsGoalsHelicopter = [new Tile(1, 1), new Tile(2, 1), new Tile(1, 2), new Tile(2, 2)],
        lsTrainMove = [new Tile(3, 1), new Tile(3, 2)],
        mapIds =
        [
            new MapID(new Tile(1, 1), 3000),
            new MapID(new Tile(1, 1), 1001),
            new MapID(new Tile(4, 3), 2000),
            new MapID(new Tile(0, 1), 4000),
        ],
    };

    /// <summary>
    /// Each row holds a name, the change, and the field and reason expected. The entry count case
    /// adds 17 to the 4 present, 21 for 20 cells. The target's upper bound is the area inside the
    /// edge ring, (5 - 2) x (4 - 2) = 6, so 7 is the first value refused. The int.MaxValue rows
    /// would expose arithmetic that overflows: such a height must still give one plain range
    /// problem.
    /// </summary>
    public static TheoryData<string, Action<Map>, string, string> Faults => new()
    {
        { "narrow", map => map.width = 2, "width", "must be from 3 to 20, is 2" },
        { "flat", map => map.height = 0, "height", "must be from 3 to 20, is 0" },
        { "too wide", map => map.width = 21, "width", "must be from 3 to 20, is 21" },
        { "far too tall", map => map.height = int.MaxValue, "height", "must be from 3 to 20, is 2147483647" },
        { "negative", map => map.width = -40, "width", "must be from 3 to 20, is -40" },
        {
            "more entries than cells", map => map.mapIds.AddRange(Enumerable.Repeat(new MapID(new Tile(2, 2), 3020), 17)),
            "mapIds", "holds 21 entries, more than the 20 cells of the 5x4 grid"
        },
        { "unknown win", map => map.winType = (WinType)7, "winType", "7 is not a win type" },
        { "right of grid", map => map.mapIds[2] = new MapID(new Tile(5, 3), 2000), "mapIds[2].tile", "cell (5, 3) lies outside the 5x4 grid" },
        { "below grid", map => map.mapIds[1] = new MapID(new Tile(1, 4), 1001), "mapIds[1].tile", "cell (1, 4) lies outside the 5x4 grid" },
        { "left of grid", map => map.mapIds[3] = new MapID(new Tile(-1, 1), 4000), "mapIds[3].tile", "cell (-1, 1) lies outside the 5x4 grid" },
        { "unknown id", map => map.mapIds[2] = new MapID(new Tile(4, 3), 2999), "mapIds[2].idContent", "id 2999 is not in the catalogue" },
        { "track off grid", map => map.lsTrainMove.Add(new Tile(3, 4)), "lsTrainMove[2]", "cell (3, 4) lies outside the 5x4 grid" },
        { "pad off grid", map => map.lsGoalsHelicopter[0] = new Tile(0, -1), "lsGoalsHelicopter[0]", "cell (0, -1) lies outside the 5x4 grid" },
        { "no moves", map => map.numberOfMove = 0, "numberOfMove", "must be at least 1, is 0" },
        { "moves below zero", map => map.numberOfMove = -3, "numberOfMove", "must be at least 1, is -3" },
        { "target below zero", map => map.numberTarget = -1, "numberTarget", "must be from 0 to 6, the cells inside the edge ring, is -1" },
        { "target above the board", map => map.numberTarget = 7, "numberTarget", "must be from 0 to 6, the cells inside the edge ring, is 7" },
        { "target at the top of its type", map => map.numberTarget = int.MaxValue, "numberTarget", "must be from 0 to 6, the cells inside the edge ring, is 2147483647" },
        { "two cars in a cell", map => map.mapIds.Add(new MapID(new Tile(1, 1), 1002)), "mapIds[4]", "id 1002 may not join cell (1, 1), which holds 3000, 1001" },
        { "a wall on a car", map => map.mapIds.Add(new MapID(new Tile(1, 1), 2000)), "mapIds[4]", "id 2000 may not join cell (1, 1), which holds 3000, 1001" },
        { "a car on a button", map => map.mapIds.Add(new MapID(new Tile(0, 1), 1001)), "mapIds[4]", "id 1001 may not join cell (0, 1), which holds 4000" },
        { "a grass on a pad", map => map.mapIds.Add(new MapID(new Tile(1, 1), 3030)), "mapIds[4]", "id 3030 may not join cell (1, 1), which holds 3000, 1001" },
        { "no car", map => map.mapIds.RemoveAt(1), "mapIds", "holds no car: a level needs at least one" },
    };

    /// <summary>
    /// Cases at the edge of what is allowed. Cell (2, 2) has no entry in the valid level, so each
    /// stacking case decides its whole content, with the car listed first in one and last in the
    /// others. The target of 6 and the single move are the extreme values still accepted.
    /// </summary>
    public static TheoryData<string, Action<Map>> Sound => new()
    {
        { "a snow and a lock over a car", map => map.mapIds.AddRange([new MapID(new Tile(2, 2), 1001), new MapID(new Tile(2, 2), 3020), new MapID(new Tile(2, 2), 3021)]) },
        { "a car on snow", map => map.mapIds.AddRange([new MapID(new Tile(2, 2), 3020), new MapID(new Tile(2, 2), 1001)]) },
        { "grass where the only overlay is a lock", map => map.mapIds.AddRange([new MapID(new Tile(2, 2), 3021), new MapID(new Tile(2, 2), 3030), new MapID(new Tile(2, 2), 1001)]) },
        { "a target of every inner cell", map => map.numberTarget = 6 },
        { "one move", map => map.numberOfMove = 1 },
    };

    [Theory]
    [MemberData(nameof(Sound))]
    public void What_the_editor_can_place_passes(string level, Action<Map> change)
    {
        var map = ValidLevel();
        change(map);

        // Uses True instead of Empty so that a failure carries the name of the case.
        Assert.True(LevelValidator.Validate(map, TestCatalogue.Load().Facts, Source).Count == 0, level);
    }

    [Fact]
    public void A_sound_level_has_no_problems()
    {
        Assert.Empty(LevelValidator.Validate(ValidLevel(), TestCatalogue.Load().Facts, Source));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_one_problem_naming_source_field_and_reason(string fault, Action<Map> spoil, string field, string reason)
    {
        var map = ValidLevel();
        spoil(map);

        var problems = LevelValidator.Validate(map, TestCatalogue.Load().Facts, Source);

        // Checks the count before the first problem is read, and lists all problems on failure, so
        // a change that sets off a second rule is easy to see.
        Assert.True(problems.Count == 1, $"{fault}: {string.Join("; ", problems)}");
        Assert.Equal(new LevelProblem(Source, field, reason), problems[0]);
    }

    /// <summary>
    /// Cells cannot be judged against a grid of invalid size, so (4, 3) brings no tile problem
    /// although the width is 1. Whether an id is in the catalogue does not depend on the grid, so
    /// 1099 is still reported.
    /// </summary>
    [Fact]
    public void A_grid_too_small_reports_its_size_and_unknown_ids_but_no_cells()
    {
        var map = ValidLevel();
        map.width = 1;
        map.mapIds[2] = new MapID(new Tile(4, 3), 1099);

        var problems = LevelValidator.Validate(map, TestCatalogue.Load().Facts, Source);

        Assert.Equal(["width", "mapIds[2].idContent"], problems.Select(problem => problem.Field));
    }

    [Fact]
    public void Every_fault_is_reported_not_only_the_first()
    {
        var map = ValidLevel();
        // One entry with two faults, a cell outside the 5x4 grid and an unknown id. Both must be
        // reported, the tile before the id, since the fields are compared in order.
        map.mapIds.Add(new MapID(new Tile(9, 9), 1099));

        var problems = LevelValidator.Validate(map, TestCatalogue.Load().Facts, Source);

        Assert.Equal(["mapIds[4].tile", "mapIds[4].idContent"], problems.Select(problem => problem.Field));
    }
}
