using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Larkmoor.Game.Core;

/// <summary>
/// Time base of persisted stamps, duration splitting, clock texts, the save-file scrambler
/// and one-time random texts.
/// </summary>
public static class Utils
{
    /// <summary>Persisted stamps count from here, not from 1970, despite the method names.</summary>
    public static readonly DateTime TimeBase = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceBatch = 16;

    /// <summary>Seconds since the time base; the kind of <paramref name="time"/> is not converted.</summary>
    public static double ConvertToUnixTime(DateTime time) => (time - TimeBase).TotalSeconds;

    public static DateTime ConvertFromUnixTime(double timeStamp) => TimeBase.AddSeconds(timeStamp);

    public static int GetHours(float totalSeconds) => (int)(totalSeconds / 3600f);

    public static int GetMinutes(float totalSeconds) => (int)(totalSeconds / 60f % 60f);

    public static int GetSeconds(float totalSeconds) => (int)(totalSeconds % 60f);

    /// <summary>Minutes as a clock: "1:15:00" from an hour on, "05:00" below.</summary>
    public static string FormatTime(int timeMinute) =>
        timeMinute < -59 || timeMinute >= 60
            ? Format("{0:0}:{1:00}:{2:00}", timeMinute / 60, timeMinute % 60, 0)
            : Format("{0:00}:{1:00}", timeMinute % 60, 0);

    /// <summary>Seconds as a clock: "1:02:05" from an hour on, "02:05" below.</summary>
    public static string FormatTimeSecond(int timeSecond)
    {
        var minutes = timeSecond / 60 - timeSecond / 3600 * 60;
        return timeSecond < -3599 || timeSecond >= 3600
            ? Format("{0:0}:{1:00}:{2:00}", timeSecond / 3600, minutes, timeSecond % 60)
            : Format("{0:00}:{1:00}", minutes, timeSecond % 60);
    }

    /// <summary>XOR of each UTF-16 code unit with the key's, the key repeating; its own inverse.</summary>
    public static string XOROperator(string input, string key)
    {
        if (key.Length == 0)
        {
            throw new ArgumentException("The key must not be empty", nameof(key));
        }
        return string.Create(input.Length, (input, key), static (result, state) =>
        {
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = (char)(state.input[i] ^ state.key[i % state.key.Length]);
            }
        });
    }

    /// <summary>SHA-256 of the UTF-8 text as 64 lower-case hex digits.</summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    /// <summary>Random text over a 64-character alphabet from a cryptographic source.</summary>
    /// <exception cref="ArgumentException"><paramref name="length"/> is 0 or less.</exception>
    public static string GenerateRandomString(int length) =>
        GenerateRandomString(length, RandomNumberGenerator.Fill);

    /// <summary>Byte source is a parameter so the drop-and-pick rule can be checked with fixed bytes.</summary>
    internal static string GenerateRandomString(int length, SpanAction drawBytes)
    {
        if (length <= 0)
        {
            throw new ArgumentException("Expected nonce to have positive length");
        }
        var result = new StringBuilder(length);
        Span<byte> batch = stackalloc byte[NonceBatch];
        while (result.Length < length)
        {
            drawBytes(batch);
            foreach (var value in batch)
            {
                // Bytes of 64 and above are dropped so every character is equally likely.
                if (value < NonceAlphabet.Length && result.Length < length)
                {
                    result.Append(NonceAlphabet[value]);
                }
            }
        }
        return result.ToString();
    }

    internal delegate void SpanAction(Span<byte> destination);

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
