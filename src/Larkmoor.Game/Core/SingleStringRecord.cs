/*
 * Packs one string into a fixed binary frame and unpacks it again, so Write and TryRead must agree
 * on every offset. The frame is a 22-byte prefix, a length of one to five bytes, the UTF-8 payload
 * and a closing byte. TryReadFile adds only the disk access and passes the bytes to TryRead, which
 * checks the frame from front to back and reports the first mismatch through its error text.
 */
using System.Buffers.Binary;
using System.Text;

namespace Larkmoor.Game.Core;

/// <summary>
/// The binary envelope of the game's record files: a serialization stream holding exactly one
/// string object (header record, string record with a 7-bit encoded byte length, end record).
/// </summary>
public static class SingleStringRecord
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int ObjectId = 1;
    /// <summary>
    /// The header tag and four 4-byte integers take 17 bytes, the string tag and object id 5 more,
    /// so the length starts at offset 22. The literal offsets in Write and TryRead depend on this
    /// layout.
    /// </summary>
    private const int PrefixSize = 22;
    private const int MaxLengthBytes = 5;

    // Scrambled texts may hold any code unit; invalid bytes mean damage, not text to repair.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Sizes the buffer exactly before filling it: "abc" takes 22 + 1 + 3 + 1 = 27 bytes.
    /// </summary>
    public static byte[] Write(string text)
    {
        var payloadLength = StrictUtf8.GetByteCount(text);
        var lengthSize = SevenBitSize(payloadLength);
        var bytes = new byte[PrefixSize + lengthSize + payloadLength + 1];
        var span = bytes.AsSpan();
        span[0] = HeaderRecord;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], RootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], HeaderId);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], MajorVersion);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], MinorVersion);
        span[17] = StringRecord;
        BinaryPrimitives.WriteInt32LittleEndian(span[18..], ObjectId);
        WriteSevenBit(span[PrefixSize..], payloadLength);
        StrictUtf8.GetBytes(text, span.Slice(PrefixSize + lengthSize, payloadLength));
        span[^1] = EndRecord;
        return bytes;
    }

    /// <summary>Reads a record file and its text; a file that cannot be read is an error like a damaged one.</summary>
    public static bool TryReadFile(string path, out string text, out string error)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            text = "";
            error = exception.Message;
            return false;
        }
        return TryRead(bytes, out text, out error);
    }

    /// <summary>Reads the string; bytes after the end record are ignored.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out string text, out string error)
    {
        text = "";
        // Guards the fixed offsets read below. Exactly 22 bytes pass here and then fail at the
        // length, which finds an empty slice.
        if (bytes.Length < PrefixSize)
        {
            error = $"record file too short ({bytes.Length} bytes)";
            return false;
        }
        if (bytes[0] != HeaderRecord
            || BinaryPrimitives.ReadInt32LittleEndian(bytes[1..]) != RootId
            || BinaryPrimitives.ReadInt32LittleEndian(bytes[5..]) != HeaderId
            || BinaryPrimitives.ReadInt32LittleEndian(bytes[9..]) != MajorVersion
            || BinaryPrimitives.ReadInt32LittleEndian(bytes[13..]) != MinorVersion)
        {
            error = "record file has no valid header record";
            return false;
        }
        if (bytes[17] != StringRecord || BinaryPrimitives.ReadInt32LittleEndian(bytes[18..]) != ObjectId)
        {
            error = "record file does not hold a string record";
            return false;
        }
        if (!TryReadSevenBit(bytes[PrefixSize..], out var length, out var lengthSize))
        {
            error = "record file has an invalid string length";
            return false;
        }
        var start = PrefixSize + lengthSize;
        // The sum is widened to long because a damaged length can be near int.MaxValue, where an
        // int sum would wrap negative and pass. The extra 1 is the end record.
        if ((long)start + length + 1 > bytes.Length)
        {
            error = $"record file truncated: string of {length} bytes, {bytes.Length - start} bytes left";
            return false;
        }
        if (bytes[start + length] != EndRecord)
        {
            error = "record file has no end record after the string";
            return false;
        }
        try
        {
            text = StrictUtf8.GetString(bytes.Slice(start, length));
        }
        catch (DecoderFallbackException exception)
        {
            error = "record file string is not UTF-8: " + exception.Message;
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Must count the same bytes that WriteSevenBit emits: 0 to 127 take one, 128 takes two.
    /// </summary>
    private static int SevenBitSize(int value)
    {
        var size = 1;
        for (var rest = (uint)value >> 7; rest != 0; rest >>= 7)
        {
            size++;
        }
        return size;
    }

    /// <summary>
    /// Puts the lowest seven bits first and sets the high bit on each byte but the last: 300
    /// becomes AC 02.
    /// </summary>
    private static void WriteSevenBit(Span<byte> destination, int value)
    {
        var rest = (uint)value;
        var index = 0;
        while (rest >= 0x80)
        {
            destination[index++] = (byte)(rest | 0x80);
            rest >>= 7;
        }
        destination[index] = (byte)rest;
    }

    // At most five bytes; the value must fit a non-negative 32-bit integer.
    private static bool TryReadSevenBit(ReadOnlySpan<byte> source, out int value, out int size)
    {
        // Five groups carry up to 35 bits, so a 64-bit sum lets an oversized length be seen and
        // refused instead of losing its top bits.
        ulong result = 0;
        for (size = 0; size < MaxLengthBytes && size < source.Length; size++)
        {
            var current = source[size];
            result |= (ulong)(current & 0x7F) << (7 * size);
            if ((current & 0x80) == 0)
            {
                // Returning skips the loop's own increment, so the final byte is counted here.
                size++;
                value = result <= int.MaxValue ? (int)result : 0;
                return result <= int.MaxValue;
            }
        }
        // Reached when the source ends, or five bytes pass, without a final byte.
        value = 0;
        return false;
    }
}
