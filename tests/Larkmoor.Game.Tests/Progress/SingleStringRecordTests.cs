/*
 * Fixes the byte layout of a single-string record and the inputs its reader must refuse. A record
 * is a 22-byte prefix, a length field of variable size, the UTF-8 text and one end byte, and the
 * offsets used throughout follow from that. Some tests compare written bytes with literal ones,
 * and the rest damage, cut or overwrite a good record before reading it.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Progress;

public class SingleStringRecordTests
{
    /// <summary>
    /// The first 17 bytes are the header record; the next five are the string's record type and its
    /// four-byte object id. The length field therefore starts at index 22.
    /// </summary>
    private static readonly byte[] Prefix =
    [
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x06, 0x01, 0x00, 0x00, 0x00,
    ];

    [Fact]
    public void Writes_header_string_and_end_records_byte_for_byte()
    {
        byte[] expected = [.. Prefix, 0x03, (byte)'a', (byte)'b', (byte)'c', 0x0B];

        Assert.Equal(expected, SingleStringRecord.Write("abc"));
    }

    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(16383, new byte[] { 0xFF, 0x7F })]
    [InlineData(16384, new byte[] { 0x80, 0x80, 0x01 })]
    public void Length_is_seven_bit_encoded_lowest_group_first(int length, byte[] lengthField)
    {
        var text = new string('x', length);

        var bytes = SingleStringRecord.Write(text);

        // Seven bits go into each byte, and the high bit says that another follows. For 300 the
        // low seven bits are 44 (0x2C), stored as 0xAC, and the remaining 2 becomes 0x02. The
        // cases sit on both sides of 128 and 16384, where the field grows by a byte.
        Assert.Equal(lengthField, bytes[22..(22 + lengthField.Length)]);
        Assert.Equal(22 + lengthField.Length + length + 1, bytes.Length);
        Assert.True(SingleStringRecord.TryRead(bytes, out var read, out _));
        Assert.Equal(text, read);
    }

    [Fact]
    public void Length_counts_utf8_bytes_and_zero_characters_survive()
    {
        const string text = "\0a\0\u00e9\u20ac\U0001F600\0";

        var bytes = SingleStringRecord.Write(text);

        // The sum is 13 bytes, one term per character, with the emoji taking four. It stays below
        // 128, so the length fits in the single byte at 22.
        Assert.Equal(1 + 1 + 1 + 2 + 3 + 4 + 1, bytes[22]);
        Assert.True(SingleStringRecord.TryRead(bytes, out var read, out var error), error);
        Assert.Equal(text, read);
    }

    [Fact]
    public void Reading_stops_at_the_end_record_and_ignores_stale_bytes()
    {
        var older = SingleStringRecord.Write("a much longer text written by an older save");
        var newer = SingleStringRecord.Write("short");
        var overwritten = older.ToArray();
        newer.CopyTo(overwritten, 0);

        Assert.True(SingleStringRecord.TryRead(overwritten, out var read, out _));
        Assert.Equal("short", read);
    }

    [Fact]
    public void Every_truncation_is_rejected()
    {
        var bytes = SingleStringRecord.Write("{\"currentLevel\":7}");

        // Starts at the empty input and ends one byte short of the full record, where just the end
        // byte is missing.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.False(SingleStringRecord.TryRead(bytes.AsSpan(0, length), out _, out var error));
            Assert.NotEmpty(error);
        }
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 })] // int.MaxValue: far past the end
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })] // beyond 31 bits
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })] // more than five bytes
    [InlineData(new byte[] { 0x04 })] // one byte too long: the end record is read as text
    [InlineData(new byte[] { 0x02 })] // one byte too short: no end record where it belongs
    public void Damaged_length_fields_are_rejected(byte[] lengthField)
    {
        // The text is three bytes long, so 0x03 would be the one correct length here.
        byte[] bytes = [.. Prefix, .. lengthField, (byte)'a', (byte)'b', (byte)'c', 0x0B];

        Assert.False(SingleStringRecord.TryRead(bytes, out _, out _));
    }

    [Theory]
    [InlineData(0, 0x01)] // record type of the header
    [InlineData(1, 0x02)] // root id
    [InlineData(9, 0x02)] // major version
    [InlineData(17, 0x07)] // record type of the string
    [InlineData(18, 0x02)] // object id
    [InlineData(26, 0x00)] // end record
    [InlineData(24, 0xFF)] // not UTF-8
    public void Damaged_records_are_rejected(int offset, byte value)
    {
        // This record is 27 bytes: length at 22, text at 23 to 25, end byte at 26. Offset 24 is
        // thus the 'b', and 0xFF cannot occur in UTF-8.
        var bytes = SingleStringRecord.Write("abc");
        bytes[offset] = value;

        Assert.False(SingleStringRecord.TryRead(bytes, out _, out var error));
        Assert.NotEmpty(error);
    }
}
