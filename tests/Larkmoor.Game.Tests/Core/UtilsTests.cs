/*
 * Covers the small helpers for time stamps, durations, XOR scrambling, hashing and random strings.
 * They are independent of each other and are tested by fixed inputs and results. Where a helper
 * has an inverse, the same test also goes back to the start. Random strings are tested once with
 * real randomness, for length and alphabet, and once with scripted bytes, for the exact mapping.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class UtilsTests
{
    /// <summary>
    /// Despite the name ConvertToUnixTime, zero is the start of 2000 and not of 1970. One day later
    /// is 86400, and earlier moments are negative.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 1, 0, 0, 0, 0.0)]
    [InlineData(2000, 1, 2, 0, 0, 0, 86400.0)]
    [InlineData(1999, 12, 31, 23, 59, 30, -30.0)]
    [InlineData(2024, 3, 1, 12, 0, 0, 762_609_600.0)]
    public void Time_stamps_count_seconds_from_the_start_of_2000(int year, int month, int day, int hour, int minute, int second, double stamp)
    {
        var utc = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);

        Assert.Equal(stamp, Utils.ConvertToUnixTime(utc));
        Assert.Equal(utc, Utils.ConvertFromUnixTime(stamp));
    }

    [Fact]
    public void The_clock_kind_is_not_converted()
    {
        // A local time is counted as it reads, with no shift to UTC, so the result doesn't depend
        // on the machine's time zone.
        var local = new DateTime(2000, 1, 2, 0, 0, 0, DateTimeKind.Local);

        Assert.Equal(86400.0, Utils.ConvertToUnixTime(local));
    }

    [Fact]
    public void Fractions_of_a_second_survive_the_round_trip()
    {
        var stamp = Utils.ConvertToUnixTime(new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(250));

        // The year 2000 has 366 days, which is 31,622,400 seconds. A quarter second is exact in a
        // double, so no tolerance is needed.
        Assert.Equal(31_622_400.25, stamp);
        Assert.Equal(stamp, Utils.ConvertToUnixTime(Utils.ConvertFromUnixTime(stamp)));
    }

    /// <summary>
    /// Parts are cut toward zero: -3725 gives -1, -2 and -5, each with its own sign. Hours don't
    /// wrap at 24, so 90061 gives 25.
    /// </summary>
    [Theory]
    [InlineData(7199.5f, 1, 59, 59)]
    [InlineData(3725f, 1, 2, 5)]
    [InlineData(2000f, 0, 33, 20)]
    [InlineData(59.9f, 0, 0, 59)]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(-3725f, -1, -2, -5)]
    [InlineData(90061f, 25, 1, 1)]
    public void Durations_split_with_truncating_remainders(float seconds, int hours, int minutes, int secs)
    {
        Assert.Equal((hours, minutes, secs), (Utils.GetHours(seconds), Utils.GetMinutes(seconds), Utils.GetSeconds(seconds)));
    }

    /// <summary>
    /// The input is in minutes, so the last pair is 00 in these rows. Hours are not padded, minutes
    /// are, and a negative value carries one sign in front: -60 is "-1:00:00".
    /// </summary>
    [Theory]
    [InlineData(60, "1:00:00")]
    [InlineData(59, "59:00")]
    [InlineData(75, "1:15:00")]
    [InlineData(5, "05:00")]
    [InlineData(0, "00:00")]
    [InlineData(1500, "25:00:00")]
    [InlineData(-59, "-59:00")]
    [InlineData(-60, "-1:00:00")]
    public void FormatTime_shows_hours_from_sixty_minutes_on(int minutes, string text)
    {
        Assert.Equal(text, Utils.FormatTime(minutes));
    }

    /// <summary>
    /// The input is in seconds. The hour part appears from 3600 on, in either direction, and may
    /// pass 24: 360000 is "100:00:00".
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3725, "1:02:05")]
    [InlineData(125, "02:05")]
    [InlineData(0, "00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-3600, "-1:00:00")]
    public void FormatTimeSecond_shows_hours_from_an_hour_on(int seconds, string text)
    {
        Assert.Equal(text, Utils.FormatTimeSecond(seconds));
    }

    /// <summary>
    /// The key repeats over the input: in "hello" with "key", the fourth letter meets k again and
    /// gives 7.
    /// </summary>
    [Theory]
    [InlineData("abc", "a", "\0\u0003\u0002")]
    [InlineData("hello", "key", "\u0003\u0000\u0015\u0007\n")]
    [InlineData("€", "K", "\u20e7")]
    [InlineData("", "key", "")]
    public void XOR_works_on_code_units_and_undoes_itself(string input, string key, string scrambled)
    {
        Assert.Equal(scrambled, Utils.XOROperator(input, key));
        Assert.Equal(input, Utils.XOROperator(scrambled, key));
    }

    [Fact]
    public void XOR_keeps_surrogate_halves_as_separate_code_units()
    {
        const string input = "a😀b";

        var scrambled = Utils.XOROperator(input, "xy");

        Assert.Equal(input.Length, scrambled.Length);
        // The emoji takes two code units, so its first half is at index 1 and meets the key's
        // second character.
        Assert.Equal((char)('\ud83d' ^ 'y'), scrambled[1]);
        Assert.Equal(input, Utils.XOROperator(scrambled, "xy"));
    }

    /// <summary>
    /// The last row has a non-ASCII letter, so it fails if the text is hashed in an encoding other
    /// than UTF-8.
    /// </summary>
    [Theory]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("é", "4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c")]
    public void Nonce_hash_is_lower_case_hex_sha256_of_utf8(string raw, string hex)
    {
        Assert.Equal(hex, Utils.GenerateSHA256NonceFromRawNonce(raw));
    }

    /// <summary>
    /// Holds 64 characters, since upper-case W is absent. Order matters, because a byte from 0 to
    /// 63 is used as the index.
    /// </summary>
    private const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(2000)]
    public void Random_strings_have_the_length_asked_for_over_the_alphabet(int length)
    {
        var text = Utils.GenerateRandomString(length);

        Assert.Equal(length, text.Length);
        Assert.All(text, character => Assert.Contains(character, Alphabet));
    }

    [Fact]
    public void Random_strings_pick_bytes_below_64_in_order_and_drop_the_rest()
    {
        // The first batch is dropped whole, which forces a second draw. In the second, 64 and 255
        // are skipped, 0 gives "0", 63 gives "_" and 35 gives "a"; the eighth character comes from
        // the 1, and the bytes after it go unused.
        var batches = new Queue<byte[]>(
        [
            [200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200],
            [0, 64, 63, 255, 35, 10, 62, 61, 36, 1, 2, 3, 4, 5, 6, 7],
        ]);

        var text = Utils.GenerateRandomString(8, destination => batches.Dequeue().CopyTo(destination));

        Assert.Equal("0_aA.-b1", text);
        Assert.Empty(batches);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Random_strings_need_a_positive_length(int length)
    {
        var thrown = Assert.Throws<ArgumentException>(() => Utils.GenerateRandomString(length));

        // An ArgumentException given a parameter name adds it to Message, so this exact match also
        // requires that none is passed.
        Assert.Equal("Expected nonce to have positive length", thrown.Message);
    }
}
