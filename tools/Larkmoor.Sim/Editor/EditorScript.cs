/*
 * Turns the text of an editor script into a list of checked steps. TryParse splits it at white
 * space and sorts each word into one that stands alone, one that takes a number or the tap that
 * takes a cell. EditorSession reads the arguments again without testing them, so it depends on the
 * checks made here.
 */
using System.Globalization;

namespace Larkmoor.Sim.Editor;

/// <summary>One editor step: its word and, for the steps that take one, the next token.</summary>
internal sealed record EditorStep(string Word, string Argument)
{
    public override string ToString() => Argument.Length == 0 ? Word : Word + " " + Argument;
}

/// <summary>Reads the steps of <c>editor --do</c>.</summary>
internal static class EditorScript
{
    public static readonly string[] NumberWords = ["width", "height", "level", "moves", "target", "win", "tab", "pick"];
    public static readonly string[] PlainWords = ["build", "add", "remove", "undo", "redo", "load", "save", "check"];
    public const string Tap = "tap";

    /// <summary>
    /// Stops at the first bad token. The steps read before it stay in the list, so a caller has to
    /// go by the return value.
    /// </summary>
    public static bool TryParse(string text, out List<EditorStep> steps, out string error)
    {
        steps = [];
        error = "";
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            var word = tokens[i];
            if (PlainWords.Contains(word))
            {
                steps.Add(new EditorStep(word, ""));
                continue;
            }
            if (!NumberWords.Contains(word) && word != Tap)
            {
                error = $"Unknown editor step '{word}'. Steps: {string.Join(", ", NumberWords.Select(w => w + " N"))}, tap X,Y, {string.Join(", ", PlainWords)}.";
                return false;
            }
            if (i + 1 >= tokens.Length)
            {
                error = $"The step '{word}' needs {(word == Tap ? "a cell X,Y" : "a number")} after it.";
                return false;
            }
            // Moving the index here consumes the argument, so the loop goes on with the next word:
            // "width 8 tap 2,3 build" gives three steps.
            var argument = tokens[++i];
            // A sign is allowed, so "win -1" is a valid script; the session decides whether a
            // number is in range.
            var valid = word == Tap ? TryCell(argument, out _, out _) : int.TryParse(argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
            if (!valid)
            {
                error = $"The step '{word}' needs {(word == Tap ? "a cell X,Y" : "a whole number")}, not '{argument}'.";
                return false;
            }
            steps.Add(new EditorStep(word, argument));
        }
        if (steps.Count == 0)
        {
            error = "Give at least one editor step.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// A cell is two runs of digits around one comma. "2,3" passes, while "2", "2,3,4" and "-1,3"
    /// fail, so an accepted cell is never negative. A blank after the comma fails too, as TryParse
    /// has by then split the cell in two.
    /// </summary>
    public static bool TryCell(string text, out int x, out int y)
    {
        var parts = text.Split(',');
        x = 0;
        y = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out x)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out y);
    }
}
