/*
 * Wraps an editor session for the tests: a line of text is parsed into steps, the session runs
 * them, and the latest turn is kept. Map and IdsAt read the level out of that turn's JSON, so they
 * need at least one step to have run. Disposing the run disposes the session.
 */
using System.Text.Json;
using Larkmoor.Desktop;
using Larkmoor.Game.Core;
using Larkmoor.Sim.Editor;

namespace Larkmoor.Game.Tests.Editor;

/// <summary>An editor session driven by the designer's steps, with the level it holds read back.</summary>
internal sealed class EditorRun : IDisposable
{
    public EditorRun(string? dataDir = null, string? levelsDir = null, bool withBot = false)
    {
        Session = new EditorSession(seed: 0, dataDir, levelsDir, withBot ? new BotLevelChecker() : null);
    }

    public EditorSession Session { get; }

    public EditorTurn Last { get; private set; } = null!;

    /// <summary>
    /// Parsed anew on each read, so changing the returned map does not change the editor's level.
    /// </summary>
    public Map Map => LevelJson.TryParse(Last.MapJson, "editor", out var map, out _) ? map : throw new InvalidOperationException(Last.MapJson);

    /// <summary>Runs the steps in order and answers whether each was accepted.</summary>
    public bool[] Do(string steps)
    {
        Assert.True(EditorScript.TryParse(steps, out var parsed, out var error), error);
        // ToArray makes the steps run here and once. A refused step does not stop those after it,
        // and Last ends on the final one.
        return parsed.Select(step => (Last = Session.Do(step)).Accepted).ToArray();
    }

    /// <summary>
    /// Single throws if the text holds more than one step.
    /// </summary>
    public bool DoOne(string step) => Do(step).Single();

    public IEnumerable<int> IdsAt(int x, int y) =>
        Map.mapIds.Where(e => e.tile == new Tile(x, y)).Select(e => e.idContent);

    public void Dispose() => Session.Dispose();

    public static string TempFolder() => Path.Combine(Path.GetTempPath(), "larkmoor-editor-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Clone gives an element that does not depend on the parsed document, which is not kept.
    /// </summary>
    public static JsonElement Json(EditorTurn turn) =>
        JsonDocument.Parse(EditorReport.ToJsonLine(turn)).RootElement.Clone();
}
