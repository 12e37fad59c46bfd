/*
 * Pins down the JSON text form of GameData: the exact text that GameDataJson.Write emits and the
 * texts that TryRead accepts. The tests work on strings alone, without a store, a file or
 * scrambling. Some write a record and read it back; others hand a literal text to TryRead and
 * check its result, the record it hands out and the error. Taken together they set the acceptance
 * rule: a missing key reads as a zero value, but an unknown key next to a missing "currentLevel"
 * condemns the whole record.
 */
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

public class GameDataJsonTests
{
    /// <summary>
    /// Depends on levelCount 2 in one place, the two zeros of lsStars. A new field or a changed
    /// default in GameData has to be entered here at the same position, because the comparison is
    /// by exact text.
    /// </summary>
    private const string FreshRecordOfTwoLevels =
        "{\"dayOfDaily\":\"\",\"currentLevel\":1,\"totalCoin\":0,\"life\":5,\"lsStars\":[0,0],\"lsBoosters\":[0,0,0],"
        + "\"currentDayDailyGift\":0,\"currentlevelBox\":11,\"isCanRecvGiftDaily\":true,\"currentWatchAdsIndex\":-1,"
        + "\"dayOfCurrent\":\"\",\"countOfFirstWin\":0,\"freeEnrgyTimeStamp\":0,\"isStarterPackRecv\":false,"
        + "\"unLimitedEnergyTime\":0,\"timeOfUnlimited\":0,\"starterPackTimeStamp\":0,\"lsBoolUnlockLevel\":[true]}";

    [Fact]
    public void Fresh_record_is_written_in_field_order_without_white_space()
    {
        Assert.Equal(FreshRecordOfTwoLevels, GameDataJson.Write(new GameData(levelCount: 2)));
    }

    /// <summary>
    /// Ties the record class to GameDataEditor.Keys: renaming, adding or moving a public field
    /// without the same change to the key list fails here.
    /// </summary>
    [Fact]
    public void Public_fields_match_the_file_keys_in_order()
    {
        // GetFields also returns public static members, constants included, which are not part of
        // the record, so they are filtered out before names and order are compared.
        var fields = typeof(GameData).GetFields().Where(field => !field.IsStatic).Select(field => field.Name);

        Assert.Equal(GameDataEditor.Keys, fields);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(795_000_000.25)]
    [InlineData(1.0 / 3.0)]
    [InlineData(123_456_789.123_456_789)]
    [InlineData(double.Epsilon)]
    [InlineData(-86_400.5)]
    [InlineData(1e20)]
    public void Doubles_read_back_the_same_value(double stamp)
    {
        // Three different values go through one round trip: the stamp, its negative, and a seventh
        // of it, which usually has a long fraction. For double.Epsilon the seventh underflows to
        // 0, so that case covers zero too.
        var data = new GameData { freeEnrgyTimeStamp = stamp, unLimitedEnergyTime = -stamp, starterPackTimeStamp = stamp / 7 };

        Assert.True(GameDataJson.TryRead(GameDataJson.Write(data), out var read, out var error), error);

        // Comparing bits rather than values demands the exact double, with no tolerance, and would
        // also tell 0 from -0.
        Assert.Equal(BitConverter.DoubleToInt64Bits(stamp), BitConverter.DoubleToInt64Bits(read.freeEnrgyTimeStamp));
        Assert.Equal(BitConverter.DoubleToInt64Bits(-stamp), BitConverter.DoubleToInt64Bits(read.unLimitedEnergyTime));
        Assert.Equal(BitConverter.DoubleToInt64Bits(stamp / 7), BitConverter.DoubleToInt64Bits(read.starterPackTimeStamp));
    }

    [Fact]
    public void Texts_round_trip_including_quotes_and_zero_characters()
    {
        // A quote, a backslash, a zero character and a letter beyond ASCII: the first three cannot
        // stand raw in a JSON string, so the writer must escape them and the reader must undo it.
        var data = new GameData { dayOfDaily = "15.3.2025 \"x\" \\ \0 \u00e9" };

        Assert.True(GameDataJson.TryRead(GameDataJson.Write(data), out var read, out _));

        Assert.Equal(data.dayOfDaily, read.dayOfDaily);
    }

    [Fact]
    public void Keys_in_any_order_missing_keys_zero()
    {
        // Four known keys out of field order and no unknown one. This partial record is accepted,
        // while the same gaps beside an unknown key can be refused, as UnknownKeys shows.
        const string json = "{\"totalCoin\":40,\"lsStars\":[3,1],\"currentLevel\":3,\"isStarterPackRecv\":true}";

        Assert.True(GameDataJson.TryRead(json, out var data, out var error), error);

        Assert.Equal(3, data.currentLevel);
        Assert.Equal(40, data.totalCoin);
        Assert.Equal([3, 1], data.lsStars);
        Assert.True(data.isStarterPackRecv);
        // Missing keys: the zero value, not the default of a fresh record.
        Assert.Equal(0, data.life);
        // A fresh record holds 11 here, -1 in currentWatchAdsIndex and true in isCanRecvGiftDaily.
        // Reading 0 and false instead lets later code tell an absent field from a stored one.
        Assert.Equal(0, data.currentlevelBox);
        Assert.Equal(0, data.currentWatchAdsIndex);
        Assert.False(data.isCanRecvGiftDaily);
        Assert.Empty(data.lsBoosters);
        Assert.Empty(data.lsBoolUnlockLevel);
        Assert.Equal("", data.dayOfDaily);
    }

    public static TheoryData<string, string> UnknownKeys()
    {
        // Cutting off the outer braces leaves the bare members of a complete record, so an extra
        // key can be placed in front and new braces put around them.
        var every = GameDataJson.Write(new GameData(3))[1..^1];
        // The search text must match the writer's output exactly, comma included. If the fresh
        // level changed from 1, Replace would find nothing and the two damaged-key cases would
        // hold a complete record.
        var withoutFrontier = every.Replace("\"currentLevel\":1,", "", StringComparison.Ordinal);
        return new TheoryData<string, string>
        {
            // the record, and why it is refused ("" when it reads)
            { "{\"extra\":{\"nested\":[1,{\"a\":null}]}," + every + "}", "" },
            { "{\"future\":\"x\"," + withoutFrontier + "}", "the record holds the unknown key \"future\" while \"currentLevel\" is missing: a damaged key name" },
            { "{\"currEntLevel\":1," + withoutFrontier + "}", "the record holds the unknown key \"currEntLevel\" while \"currentLevel\" is missing: a damaged key name" },
            { "{\"x\":1}", "the record holds none of its keys" },
            { "{}", "the record holds none of its keys" },
        };
    }

    [Theory]
    [MemberData(nameof(UnknownKeys))]
    public void An_unknown_key_is_skipped_only_beside_every_key_of_the_record(string json, string error)
    {
        Assert.Equal(error.Length == 0, GameDataJson.TryRead(json, out var data, out var why));
        Assert.Equal(error, why);
        // The accepted record carries the fresh level 1. After a refusal the out record is still
        // an object that can be read, with level 0, so no half-read value leaks out.
        Assert.Equal(error.Length == 0 ? 1 : 0, data.currentLevel);
    }

    [Fact]
    public void Unused_day_text_is_always_written_empty()
    {
        Assert.Contains("\"dayOfCurrent\":\"\"", GameDataJson.Write(new GameData { dayOfCurrent = "ignored" }));
    }

    /// <summary>
    /// Covers wrong roots, cut texts, trailing content, wrong value types and numbers out of range:
    /// 3000000000 exceeds int.MaxValue (2147483647) and 1e400 exceeds the largest double. One bad
    /// value rejects the whole text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("{")]
    [InlineData("{\"currentLevel\":1")]
    [InlineData("{\"currentLevel\":1}{}")]
    [InlineData("{\"currentLevel\":1} x")]
    [InlineData("{\"currentLevel\":\"1\"}")]
    [InlineData("{\"currentLevel\":1.5}")]
    [InlineData("{\"currentLevel\":3000000000}")]
    [InlineData("{\"life\":null}")]
    [InlineData("{\"isCanRecvGiftDaily\":1}")]
    [InlineData("{\"lsStars\":[1,true]}")]
    [InlineData("{\"lsStars\":{}}")]
    [InlineData("{\"freeEnrgyTimeStamp\":1e400}")]
    [InlineData("{\"dayOfDaily\":5}")]
    [InlineData("{\"x\":[[[[[[[[[[[[1]]]]]]]]]]]]}")]
    public void Texts_that_are_not_a_record_are_rejected(string json)
    {
        Assert.False(GameDataJson.TryRead(json, out _, out var error));
        Assert.NotEmpty(error);
    }
}
