namespace Larkmoor.Game.Progress;

/// <summary>The save file's character scrambler; applying it twice with one key gives the input back.</summary>
internal static class SaveScrambler
{
    public static string XOROperator(string input, string key) =>
        string.Create(input.Length, (input, key), static (result, state) =>
        {
            var (text, scrambleKey) = state;
            for (var i = 0; i < text.Length; i++)
            {
                result[i] = (char)(text[i] ^ scrambleKey[i % scrambleKey.Length]);
            }
        });
}
