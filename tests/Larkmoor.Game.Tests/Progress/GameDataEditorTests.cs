/*
 * Checks GameDataEditor.TryApply, which takes "key=value" texts and sets the named fields of a
 * GameData. The whole list is applied or none of it, and a refusal comes with a one-line error
 * text.
 */
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

public class GameDataEditorTests
{
    [Fact]
    public void Assignments_set_fields_of_every_kind()
    {
        var data = new GameData(levelCount: 3);

        // A list may be written in brackets, as bare values with commas, or as nothing at all,
        // which gives an empty array.
        var applied = GameDataEditor.TryApply(
            data,
            ["currentLevel=14", "totalCoin=-3", "isStarterPackRecv=true", "timeOfUnlimited=3600.5",
             "dayOfDaily=03/15/2025", "lsStars=[3,2,1]", "lsBoosters=1,2,3", "lsBoolUnlockLevel="],
            out var error);

        Assert.True(applied, error);
        Assert.Equal(14, data.currentLevel);
        Assert.Equal(-3, data.totalCoin);
        Assert.True(data.isStarterPackRecv);
        Assert.Equal(3600.5, data.timeOfUnlimited);
        Assert.Equal("03/15/2025", data.dayOfDaily);
        Assert.Equal([3, 2, 1], data.lsStars);
        Assert.Equal([1, 2, 3], data.lsBoosters);
        Assert.Empty(data.lsBoolUnlockLevel);
    }

    /// <summary>
    /// Keys are case-sensitive, 3000000000 is above the int limit of 2147483647, 1e400 is beyond
    /// double, and two boosters are fewer than the three a record needs.
    /// </summary>
    [Theory]
    [InlineData("currentLevel")]
    [InlineData("=5")]
    [InlineData("CurrentLevel=5")]
    [InlineData("level=5")]
    [InlineData("currentLevel=five")]
    [InlineData("currentLevel=1.5")]
    [InlineData("currentLevel=3000000000")]
    [InlineData("isStarterPackRecv=yes")]
    [InlineData("timeOfUnlimited=NaN")]
    [InlineData("timeOfUnlimited=1e400")]
    [InlineData("lsStars=1,x")]
    [InlineData("lsBoosters=1,2")]
    public void A_bad_key_or_value_changes_nothing(string badAssignment)
    {
        var data = new GameData(levelCount: 3);
        var before = GameDataJson.Write(data);

        // The good assignment comes first, so applying one by one would leave 99 coins behind and
        // fail the comparison.
        Assert.False(GameDataEditor.TryApply(data, ["totalCoin=99", badAssignment], out var error));

        Assert.NotEmpty(error);
        Assert.DoesNotContain('\n', error);
        Assert.Equal(before, GameDataJson.Write(data));
    }
}
