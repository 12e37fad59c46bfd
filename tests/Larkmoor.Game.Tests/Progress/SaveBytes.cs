/*
 * Wraps JSON into save file bytes and unwraps them again, failing the calling test with the
 * reader's own error when a file cannot be read.
 */
using System.Text;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>Builds save files from JSON text for the tests, the same way the game does.</summary>
internal static class SaveBytes
{
    public static byte[] FromJson(string json) =>
        SingleStringRecord.Write(Scramble(json));

    public static string Scramble(string text)
    {
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // The key repeats every three characters, and since XOR is its own inverse, ReadRecord
            // uses this same method to unscramble.
            result.Append((char)(text[i] ^ "Qom"[i % 3]));
        }
        return result.ToString();
    }

    public static GameData ReadRecord(byte[] file)
    {
        Assert.True(SingleStringRecord.TryRead(file, out var scrambled, out var error), error);
        Assert.True(GameDataJson.TryRead(Scramble(scrambled), out var data, out error), error);
        return data;
    }
}
