/*
 * Covers reading level JSON into a Map in two ways. Overwrite changes an existing record in place
 * and throws LevelFormatException on bad text, while TryParse builds a new record and reports
 * failure through its result and an error string. Both are held to the same type checks, and their
 * errors name the source, the field and the reason.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class LevelJsonReadTests
{
    /// <summary>
    /// Builds a new record on each call, so a test can change one copy and compare it with an
    /// untouched second one.
    /// </summary>
    private static Map Existing() => new()
    {
        width = 7,
        height = 8,
        numberOfMove = 20,
        numberTarget = 4,
        lsGoalsHelicopter = [new Tile(1, 1)],
        lsTrainMove = [new Tile(2, 2), new Tile(2, 3)],
        winType = WinType.Snow,
        mapIds = [new MapID(new Tile(1, 1), 1001), new MapID(new Tile(2, 1), 2000)],
    };

    [Fact]
    public void Overwrite_replaces_present_keys_keeps_absent_ones_and_ignores_unknown_ones()
    {
        var map = Existing();
        var oldTrack = map.lsTrainMove;

        // Unknown keys are placed at three depths, in the root, in a tile and in a map entry, and
        // none of them may cause an error.
        LevelJson.Overwrite(map, """
            {"height":9,"comment":{"nested":[1,"x",null]},"winType":5,
             "mapIds":[{"tile":{"width":3,"height":4,"depth":1},"idContent":3030,"extra":true}]}
            """);

        Assert.Equal(7, map.width);
        Assert.Equal(9, map.height);
        Assert.Equal(20, map.numberOfMove);
        Assert.Equal(4, map.numberTarget);
        Assert.Equal([new Tile(1, 1)], map.lsGoalsHelicopter);
        // An absent key must leave the very same list object in place, not an equal copy.
        Assert.Same(oldTrack, map.lsTrainMove);
        Assert.Equal(WinType.Grass, map.winType);
        Assert.Equal([new MapID(new Tile(3, 4), 3030)], map.mapIds);
    }

    [Fact]
    public void A_present_list_replaces_the_old_one_even_when_empty()
    {
        var map = Existing();

        // Fields missing inside a list element become 0. They are not filled from the old element
        // at that position, which here had tile (1, 1).
        LevelJson.Overwrite(map, """{"lsGoalsHelicopter":[],"mapIds":[{"idContent":2000},{"tile":{"height":2}}]}""");

        Assert.Empty(map.lsGoalsHelicopter);
        Assert.Equal([new MapID(new Tile(0, 0), 2000), new MapID(new Tile(0, 2), 0)], map.mapIds);
    }

    [Fact]
    public void A_bad_text_leaves_the_record_unchanged()
    {
        var map = Existing();

        // The faulty height comes after a valid width and mapIds, so the test only passes if
        // nothing is assigned until the whole text has been read.
        var thrown = Assert.Throws<LevelFormatException>(() =>
            LevelJson.Overwrite(map, """{"width":3,"mapIds":[],"height":"tall"}""", "Levels/Level4"));

        Assert.Equal(new LevelProblem("Levels/Level4", "height", "expected a 32-bit integer, found a string"), thrown.Problem);
        // Comparing the written text covers all the keys at once.
        Assert.Equal(LevelJson.Write(Existing()), LevelJson.Write(map));
    }

    [Fact]
    public void A_text_without_a_track_reads_as_an_empty_track()
    {
        Assert.True(LevelJson.TryParse("""{"width":5,"height":5,"winType":3}""", "lvl", out var map, out var error), error);

        Assert.Empty(map.lsTrainMove);
        Assert.Equal(WinType.Train, map.winType);
    }

    /// <summary>
    /// The first five rows fail on the text as a whole and so name no field. 5.5 and 3000000000 are
    /// valid JSON numbers, but the first has a fraction and the second exceeds the 32-bit limit of
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("width: 5", "not valid JSON")]
    [InlineData("""{"width":6,"height":5,""", "not valid JSON")]
    [InlineData("""{"width":6} trailing""", "not valid JSON")]
    [InlineData("[1,2]", "expected an object, found an array")]
    [InlineData("""{"width":"5"}""", "width: expected a 32-bit integer, found a string")]
    [InlineData("""{"numberOfMove":5.5}""", "numberOfMove: expected a 32-bit integer, found the number 5.5")]
    [InlineData("""{"numberTarget":3000000000}""", "numberTarget: expected a 32-bit integer, found the number 3000000000")]
    [InlineData("""{"winType":null}""", "winType: expected a 32-bit integer, found null")]
    [InlineData("""{"winType":"Train"}""", "winType: expected a 32-bit integer, found a string")]
    [InlineData("""{"lsTrainMove":{}}""", "lsTrainMove: expected an array, found an object")]
    [InlineData("""{"lsGoalsHelicopter":[{"width":1,"height":true}]}""", "lsGoalsHelicopter[0].height: expected a 32-bit integer, found a boolean")]
    [InlineData("""{"mapIds":[{"idContent":1001},5]}""", "mapIds[1]: expected an object, found the number 5")]
    [InlineData("""{"mapIds":[{"tile":[1,2],"idContent":1001}]}""", "mapIds[0].tile: expected an object, found an array")]
    [InlineData("""{"mapIds":[{"tile":{"width":1,"height":1},"idContent":"1001"}]}""", "mapIds[0].idContent: expected a 32-bit integer, found a string")]
    public void A_bad_text_gives_one_message_naming_source_field_and_reason(string json, string expected)
    {
        var ok = LevelJson.TryParse(json, "Levels/Level9", out _, out var error);

        Assert.False(ok);
        Assert.StartsWith("Levels/Level9: ", error);
        Assert.Contains(expected, error);
        // The message must stay on one line, even when the cause is a JSON syntax error.
        Assert.DoesNotContain('\n', error);
    }
}
