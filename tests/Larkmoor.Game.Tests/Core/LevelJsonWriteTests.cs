/*
 * Fixes the exact text that LevelJson.Write produces, then reads that text back and writes it
 * again to show that nothing is lost. Both tests run over the same levels.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class LevelJsonWriteTests
{
    /// <summary>
    /// An empty record still writes all its keys, with lists as [] and not null. The second level
    /// checks nested tiles and that a negative numberTarget is written unchanged.
    /// </summary>
    public static TheoryData<Map, string> Levels => new()
    {
        {
            new Map(),
            """{"width":0,"height":0,"numberOfMove":0,"numberTarget":0,"lsGoalsHelicopter":[],"lsTrainMove":[],"winType":0,"mapIds":[]}"""
        },
        {
            new Map
            {
                width = 5,
                height = 6,
                numberOfMove = 12,
                numberTarget = -3,
                lsGoalsHelicopter = [new Tile(1, 2)],
                lsTrainMove = [new Tile(2, 1), new Tile(3, 1)],
                winType = WinType.HelicopterPark,
                mapIds = [new MapID(new Tile(1, 2), 3000), new MapID(new Tile(0, 3), 4000)],
            },
            """{"width":5,"height":6,"numberOfMove":12,"numberTarget":-3,"lsGoalsHelicopter":[{"width":1,"height":2}],"lsTrainMove":[{"width":2,"height":1},{"width":3,"height":1}],"winType":2,"mapIds":[{"tile":{"width":1,"height":2},"idContent":3000},{"tile":{"width":0,"height":3},"idContent":4000}]}"""
        },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Writes_every_key_in_field_order_compact_with_integer_win_type(Map map, string expected)
    {
        Assert.Equal(expected, LevelJson.Write(map));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Reading_the_written_text_gives_the_same_text_back(Map map, string expected)
    {
        Assert.True(LevelJson.TryParse(LevelJson.Write(map), "written", out var read, out var error), error);
        // Compares text, not Map objects, so key order and number format are checked again after
        // the round trip.
        Assert.Equal(expected, LevelJson.Write(read));
    }
}
