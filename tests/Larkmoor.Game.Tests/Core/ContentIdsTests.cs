/*
 * Pins the id scheme that the game's content rests on: which number ranges mean which kind of
 * thing, how many hits a block takes and which way an arrow points. The rows sit mostly on both
 * sides of a range's edge, so moving a boundary by one makes a case fail. The main test runs the
 * whole set of listed predicates on each id, which catches a range that grows into its neighbour
 * as well as one that shrinks. The last test covers the resource path of a level.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class ContentIdsTests
{
    /// <summary>
    /// The group is the id divided by 1000 and the family is the id divided by 10, both rounded
    /// down: 2014 gives 2 and 201. Ids below 1000 fall into group 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, 100)]
    [InlineData(1999, 1, 199)]
    [InlineData(2014, 2, 201)]
    [InlineData(2020, 2, 202)]
    [InlineData(2049, 2, 204)]
    [InlineData(3051, 3, 305)]
    [InlineData(4003, 4, 400)]
    [InlineData(999, 0, 99)]
    public void Groups_by_thousands_and_families_by_tens(int id, int group, int family)
    {
        Assert.Equal(group, ContentIds.Group(id));
        Assert.Equal(family, ContentIds.Family(id));
    }

    // Each row lists every predicate that holds for the id; all the others must be false.
    [Theory]
    [InlineData(999, "")]
    [InlineData(1000, "car")]
    [InlineData(1040, "car")]
    [InlineData(1041, "car ambulance")]
    [InlineData(1049, "car ambulance")]
    [InlineData(1050, "car")]
    [InlineData(2000, "block wall")]
    [InlineData(2001, "block plain")]
    [InlineData(2010, "block coneFamily cone")]
    [InlineData(2013, "block coneFamily cone")]
    [InlineData(2014, "block coneFamily virus")]
    [InlineData(2019, "block coneFamily cone")]
    [InlineData(2020, "block wreck")]
    [InlineData(2021, "block plain")]
    [InlineData(2030, "block roller")]
    [InlineData(2033, "block roller")]
    [InlineData(2034, "block plain")]
    [InlineData(2040, "block barrier")]
    [InlineData(2049, "block barrier")]
    [InlineData(2999, "block plain")]
    [InlineData(3000, "goal pad")]
    [InlineData(3009, "goal pad")]
    [InlineData(3010, "goal track")]
    [InlineData(3020, "goal snow")]
    [InlineData(3021, "goal lock")]
    [InlineData(3022, "goal lock sleep")]
    [InlineData(3023, "goal lock sleep")]
    [InlineData(3029, "goal lock")]
    [InlineData(3030, "goal grass")]
    [InlineData(3040, "goal arrow")]
    [InlineData(3049, "goal arrow")]
    [InlineData(3050, "goal boardLock")]
    [InlineData(3051, "goal boardSleep")]
    [InlineData(4000, "button")]
    [InlineData(4999, "button")]
    [InlineData(5000, "")]
    public void Range_predicates_follow_the_id_table(int id, string holding)
    {
        // The keys are the words used in the rows above. A new predicate is only covered once it
        // is added here and to the rows where it holds.
        var predicates = new Dictionary<string, Func<int, bool>>
        {
            ["car"] = ContentIds.IsCar,
            ["ambulance"] = ContentIds.IsAmbulance,
            ["block"] = ContentIds.IsBlock,
            ["wall"] = ContentIds.IsWall,
            ["coneFamily"] = ContentIds.IsConeFamily,
            ["cone"] = ContentIds.IsTrafficCone,
            ["virus"] = ContentIds.IsVirus,
            ["wreck"] = ContentIds.IsWreckCar,
            ["roller"] = ContentIds.IsRoadRoller,
            ["barrier"] = ContentIds.IsBarrier,
            ["plain"] = ContentIds.IsPlainObstacle,
            ["goal"] = ContentIds.IsGoal,
            ["pad"] = ContentIds.IsHelicopterPad,
            ["track"] = ContentIds.IsTrainTrack,
            ["snow"] = ContentIds.IsSnow,
            ["lock"] = ContentIds.IsWheelLock,
            ["sleep"] = ContentIds.IsSleepLock,
            ["grass"] = ContentIds.IsGrass,
            ["arrow"] = ContentIds.IsArrow,
            ["boardLock"] = ContentIds.IsBoardLock,
            ["boardSleep"] = ContentIds.IsBoardSleep,
            ["button"] = ContentIds.IsEdgeButton,
        };
        // Dropping empty entries turns a blank list into an empty set; a plain split would leave
        // one blank name in it.
        var expected = holding.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // Catches a misspelled word in a row and reports it as such, before it could look like a
        // wrong predicate.
        Assert.Subset(predicates.Keys.ToHashSet(), expected);

        var actual = predicates.Where(pair => pair.Value(id)).Select(pair => pair.Key).ToHashSet();

        // Sets are compared, so overlaps must be listed in full: 2014 is block, coneFamily and
        // virus, but not cone.
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(2009, 0)]
    [InlineData(2010, 1)]
    [InlineData(2011, 2)]
    [InlineData(2012, 3)]
    [InlineData(2013, 4)]
    [InlineData(2014, 1)]
    [InlineData(2015, 1)]
    [InlineData(2019, 1)]
    [InlineData(2020, 5)]
    [InlineData(2021, 0)]
    [InlineData(2000, 0)]
    public void Hits_of_cones_virus_and_the_wreck_car(int id, int hits)
    {
        Assert.Equal(hits, ContentIds.Hits(id));
        // The wreck car is the one row where the two methods differ: Hits(2020) is 5, but
        // ConeHits(2020) is 0 because 2020 lies outside the cone family.
        Assert.Equal(id == 2020 ? 0 : hits, ContentIds.ConeHits(id));
    }

    /// <summary>
    /// The offset from 3040 is the enum value, so 3042 gives 2, which is Up. An offset past Down,
    /// as in 3044, gives None and not an undefined enum value.
    /// </summary>
    [Theory]
    [InlineData(3040, CarDirection.Right)]
    [InlineData(3041, CarDirection.Left)]
    [InlineData(3042, CarDirection.Up)]
    [InlineData(3043, CarDirection.Down)]
    [InlineData(3044, CarDirection.None)]
    public void Arrow_direction_is_the_id_above_3040(int id, CarDirection direction)
    {
        Assert.Equal(direction, ContentIds.ArrowDirection(id));
    }

    [Theory]
    [InlineData(1, "Levels/Level1")]
    [InlineData(12, "Levels/Level12")]
    [InlineData(80, "Levels/Level80")]
    public void Level_resource_path_has_the_number_without_padding(int level, string path)
    {
        // The path has no file extension, and a single digit stays single: level 1 is Level1, not
        // Level01.
        Assert.Equal(path, LevelPaths.ResourcePath(level));
    }
}
