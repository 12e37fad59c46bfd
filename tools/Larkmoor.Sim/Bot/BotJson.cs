/*
 * Writes a bot run as JSON and reads it back, so that a run can be saved once and used again
 * without playing. Summary and ParseSummary must agree on property names: a rename in one breaks
 * the other and every file saved earlier. TryParseSummary wraps the parser for text from a user's
 * file and turns the expected parsing exceptions into a message. Totals and means are written for
 * readers of the file but not read back, since LevelSummary works them out from the games.
 */
using System.Text;
using System.Text.Json;
using Larkmoor.Bot;
using Larkmoor.Game.Core;

namespace Larkmoor.Sim.Bot;

/// <summary>The JSON of a whole run: per level its games, each with the launches it made.</summary>
internal static class BotJson
{
    /// <summary>As <see cref="ParseSummary"/>; false with the reason for a text that is not such a run.</summary>
    public static bool TryParseSummary(string json, out List<LevelSummary> levels, out List<int> seeds, out string problem)
    {
        // The filter below lists what bad text can raise: malformed JSON, a missing property, a
        // value of the wrong kind, a number that does not fit an int, or an unknown win type.
        // Other exceptions pass through to the caller.
        try
        {
            (levels, seeds) = ParseSummary(json);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            (levels, seeds) = ([], []);
            // Line breaks in the exception's message become spaces, so the problem prints as one
            // line.
            problem = "not the --json output of a bot run: " + e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    /// <summary>Reads back what <see cref="Summary"/> wrote: the seeds and the games of each level.</summary>
    /// <exception cref="JsonException">and others of the reader when the text is not such a run; see <see cref="TryParseSummary"/>.</exception>
    public static (List<LevelSummary> Levels, List<int> Seeds) ParseSummary(string json)
    {
        // The document is disposed on return and its elements die with it, so each query below
        // ends in ToList to copy the values out first.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var seeds = root.GetProperty("seeds").EnumerateArray().Select(s => s.GetInt32()).ToList();
        var levels = root.GetProperty("levels").EnumerateArray().Select(level =>
        {
            var number = level.GetProperty("level").GetInt32();
            // The fourth value of a result is not stored in the JSON and comes back as 0. The line
            // is optional: a game without one gets an empty launch list, while any other missing
            // property throws.
            var results = level.GetProperty("results").EnumerateArray().Select(game => new BotResult(
                number,
                game.GetProperty("seed").GetInt32(),
                game.GetProperty("won").GetBoolean(),
                0,
                game.GetProperty("movesLeft").GetInt32(),
                game.GetProperty("stars").GetInt32(),
                game.TryGetProperty("line", out var line) ? LaunchCells.Parse(line.GetString() ?? "") : [])).ToList();
            return new LevelSummary(number, Enum.Parse<WinType>(level.GetProperty("winType").GetString()!), level.GetProperty("moves").GetInt32(), results);
        }).ToList();
        return (levels, seeds);
    }

    public static string Summary(IReadOnlyList<LevelSummary> levels, IReadOnlyList<int> seeds)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it is closed in its own block; disposing it flushes
        // the last bytes into the stream before ToArray copies them.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("seeds");
            foreach (var seed in seeds)
            {
                writer.WriteNumberValue(seed);
            }
            writer.WriteEndArray();
            writer.WriteStartArray("levels");
            foreach (var level in levels)
            {
                writer.WriteStartObject();
                writer.WriteNumber("level", level.Level);
                // Written as the enum's name, which is what Enum.Parse expects on the way back.
                writer.WriteString("winType", level.WinType.ToString());
                writer.WriteNumber("moves", level.Moves);
                writer.WriteNumber("wins", level.Wins);
                writer.WriteNumber("games", level.Games);
                // Rounded for reading only, so 3.456 is written as 3.46; a run read back computes
                // its mean from the unrounded games.
                writer.WriteNumber("meanMovesLeft", Math.Round(level.MeanMovesLeft, 2));
                writer.WriteNumber("meanStars", Math.Round(level.MeanStars, 2));
                writer.WriteStartArray("results");
                foreach (var game in level.Results)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("seed", game.Seed);
                    writer.WriteBoolean("won", game.Won);
                    writer.WriteNumber("movesLeft", game.MovesLeft);
                    writer.WriteNumber("stars", game.Stars);
                    writer.WriteString("line", LaunchCells.Write(game.Line));
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
