/*
 * Holds one game's inputs and report, replays it, and converts it to and from a line of the
 * recording. Play parses the steps, finds the level text, parses that into a map and hands
 * everything to PlayCommand, throwing InvalidDataException with the game's name when any of these
 * inputs is bad. ToJsonLine and FromJsonLine are a pair: a property added to one must be handled
 * in the other, or a replay runs with a different setup than the recording did.
 */
using System.Text;
using System.Text.Json;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Core;
using Larkmoor.Sim.Commands;
using Larkmoor.Sim.Play;

namespace Larkmoor.Sim.Oracle;

/// <summary>
/// One game of the oracle: how it is played (the level, the setup, the steps of <c>play</c>) and the
/// per-turn report the game gave. A shipped level is named by its number; any other level travels
/// with the game as its level JSON.
/// </summary>
internal sealed record OracleGame(string Name, int Level, string? LevelJson, PlaySetup Setup, string Steps)
{
    /// <summary>The report as <c>play</c> printed it, on one line; empty until played.</summary>
    public string Report { get; init; } = "";

    /// <summary>Plays the game through the full headless game and answers its report, on one line.</summary>
    public string Play(double restSeconds = 0)
    {
        if (!LaunchList.TryParse(Steps, out var steps, out var error))
        {
            throw new InvalidDataException($"{Name}: {error}");
        }
        // For a level that travels with the game, the name only labels the source; for a shipped
        // one, this is the path its text is loaded from.
        var source = LevelJson is null ? LevelPaths.ResourcePath(Level) : Name;
        var text = LevelJson ?? TextResources.Default().LoadText(source) ?? throw new InvalidDataException($"{Name}: no level {Level}");
        if (!Larkmoor.Rules.Level.LevelJson.TryParse(text, source, out var map, out var parseError))
        {
            throw new InvalidDataException($"{Name}: {parseError}");
        }
        // The rest is set on a copy of the setup and isn't written to the recording, so one
        // recorded game can be replayed with different rests. Unindented output keeps the report
        // on one line, as the file format needs.
        return PlayCommand.Play(map, source, Level, Setup with { RestSeconds = restSeconds }, steps, indented: false);
    }

    public string ToJsonLine()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, and so flushes it, before the stream's bytes are
        // taken below.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("name", Name);
            writer.WriteNumber("level", Level);
            if (LevelJson is not null)
            {
                writer.WritePropertyName("map");
                // Parsing and rewriting the map through the unindented writer drops line breaks
                // and spacing between its tokens, which would otherwise split the game over
                // several lines.
                using var level = JsonDocument.Parse(LevelJson);
                level.RootElement.WriteTo(writer);
            }
            writer.WriteNumber("seed", Setup.Seed);
            writer.WriteNumber("game", Setup.Game);
            // Optional settings are written only when set, so a missing property reads back as
            // null; tutorial false and no tutorial setting stay distinct.
            if (Setup.PlayerLevel is { } frontier)
            {
                writer.WriteNumber("playerLevel", frontier);
            }
            if (Setup.Tutorial is { } tutorial)
            {
                writer.WriteBoolean("tutorial", tutorial);
            }
            if (Setup.Coins is { } coins)
            {
                writer.WriteNumber("coins", coins);
            }
            if (Setup.Boosters is { } boosters)
            {
                // Stock counts such as 3, 3, 3 are stored as the string "3,3,3", which
                // PlayCommand.BoosterStock turns back into the setting.
                writer.WriteString("boosters", string.Join(',', boosters));
            }
            writer.WriteString("steps", Steps);
            writer.WritePropertyName("report");
            // Copies the report's text unchanged, because a check compares it character by
            // character with a new one. It must be a complete JSON value, so a game has to be
            // played before it is written.
            writer.WriteRawValue(Report);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static OracleGame FromJsonLine(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        // A missing property gives null, while one that is present but not a 32-bit integer
        // throws.
        int? Number(string name) => root.TryGetProperty(name, out var value) ? value.GetInt32() : null;
        var setup = new PlaySetup(root.GetProperty("seed").GetInt32())
        {
            Game = root.GetProperty("game").GetInt32(),
            PlayerLevel = Number("playerLevel"),
            Tutorial = root.TryGetProperty("tutorial", out var tutorial) ? tutorial.GetBoolean() : null,
            Coins = Number("coins"),
            Boosters = root.TryGetProperty("boosters", out var boosters) ? PlayCommand.BoosterStock(boosters.GetString()!) : null,
        };
        // GetRawText returns the map and report exactly as they stand on the line, as strings that
        // outlive the document disposed on return.
        return new OracleGame(
            root.GetProperty("name").GetString()!,
            root.GetProperty("level").GetInt32(),
            root.TryGetProperty("map", out var map) ? map.GetRawText() : null,
            setup,
            root.GetProperty("steps").GetString()!)
        {
            Report = root.GetProperty("report").GetRawText(),
        };
    }
}
