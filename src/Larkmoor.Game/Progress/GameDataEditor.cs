/*
 * Edits a record in two passes so that a bad assignment leaves it untouched. The first pass splits
 * each text, finds its field in GameDataFields and tries the value on a throwaway record; the
 * second repeats the accepted assignments on the real one.
 */
namespace Larkmoor.Game.Progress;

/// <summary>Sets record fields from "key=value" texts (the simulator's save command).</summary>
public static class GameDataEditor
{
    public static IEnumerable<string> Keys => GameDataFields.All.Select(entry => entry.Name);

    /// <summary>Applies every assignment, or none when one of them is bad.</summary>
    public static bool TryApply(GameData data, IEnumerable<string> assignments, out string error)
    {
        var trial = GameData.WithZeroValues();
        var parsed = new List<(GameDataField Field, string Value)>();
        foreach (var assignment in assignments)
        {
            var separator = assignment.IndexOf('=', StringComparison.Ordinal);
            // Catches both a missing sign (-1) and an empty key (0). Only the first sign splits,
            // so "dayOfDaily=a=b" gives the value "a=b".
            if (separator <= 0)
            {
                error = $"expected KEY=VALUE, got '{assignment}'";
                return false;
            }
            var key = assignment[..separator];
            var value = assignment[(separator + 1)..];
            var field = GameDataFields.Find(key);
            if (field is null)
            {
                error = $"unknown key '{key}'; keys: {string.Join(", ", Keys)}";
                return false;
            }
            if (!field.TryAssign(trial, value) || (key == nameof(GameData.lsBoosters) && trial.lsBoosters.Length != 3))
            {
                error = $"bad value '{value}' for {key}";
                return false;
            }
            parsed.Add((field, value));
        }
        // These values have already parsed once on the trial. A key given twice ends with its
        // later value.
        foreach (var (field, value) in parsed)
        {
            field.TryAssign(data, value);
        }
        error = "";
        return true;
    }
}
