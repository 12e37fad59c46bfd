using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>Undo and redo of edits, as level texts taken before each edit.</summary>
public sealed class EditHistory
{
    private const int Limit = 200;
    private readonly List<string> undo = [];
    private readonly List<string> redo = [];

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>Remembers the level as it was before an edit; a new edit forgets what was undone.</summary>
    public void Record(Map before)
    {
        undo.Add(LevelJson.Write(before));
        if (undo.Count > Limit)
        {
            undo.RemoveAt(0);
        }
        redo.Clear();
    }

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
    }

    public Map? Undo(Map current) => Step(undo, redo, current);

    public Map? Redo(Map current) => Step(redo, undo, current);

    private static Map? Step(List<string> from, List<string> to, Map current)
    {
        if (from.Count == 0)
        {
            return null;
        }
        var text = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(LevelJson.Write(current));
        return LevelJson.TryParse(text, "edit history", out var map, out _) ? map : null;
    }
}
