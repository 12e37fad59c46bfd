/*
 * Builds the text of a level source in one call: header lines first, then the proof lines when a
 * proof is given, then the track and the grid. Header skips a key whose value is empty, so
 * optional fields leave no line behind. The grid takes two passes, because no row can be padded
 * until the widest cell token is known.
 */
using System.Globalization;
using System.Text;
using Larkmoor.Bot;
using Larkmoor.LevelGen.Proof;

namespace Larkmoor.LevelGen.Draft;

/// <summary>Writes a drafted board as a level source, the same format a designer writes by hand.</summary>
internal static class SourceText
{
    public static string Write(LevelPlan plan, DraftBoard board, int moves, int target, BotResult? proof)
    {
        var text = new StringBuilder();
        void Header(string key, string value)
        {
            if (value.Length > 0)
            {
                text.Append(key).Append(": ").AppendLine(value);
            }
        }
        Header("title", plan.Title);
        Header("win", plan.Win.ToString());
        Header("moves", moves.ToString(CultureInfo.InvariantCulture));
        // A target of zero or less becomes an empty value, which Header then leaves out.
        Header("target", target > 0 ? target.ToString(CultureInfo.InvariantCulture) : "");
        Header("teaches", plan.Teaches);
        if (proof is not null)
        {
            foreach (var line in ProofText.Lines(proof.Seed, proof.Line, proof.MovesLeft))
            {
                text.AppendLine(line);
            }
        }
        Header("track", string.Join(' ', board.Track.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.width},{t.height}"))));
        text.AppendLine("grid:");
        var tokens = new string[board.Width, board.Height];
        var widest = 1;
        for (var y = 0; y < board.Height; y++)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var layers = board.Cells[x, y];
                tokens[x, y] = layers.Count == 0 ? "." : string.Join('+', layers);
                widest = Math.Max(widest, tokens[x, y].Length);
            }
        }
        for (var y = 0; y < board.Height; y++)
        {
            // Each token is padded to one more than the widest, so with a widest token of 3 every
            // column takes 4 characters and neighbours stay apart.
            var row = Enumerable.Range(0, board.Width).Select(x => tokens[x, y].PadRight(widest + 1));
            text.AppendLine(string.Concat(row).TrimEnd());
        }
        return text.ToString();
    }
}
