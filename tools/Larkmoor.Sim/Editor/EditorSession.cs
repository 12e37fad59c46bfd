/*
 * Drives the level editor without a window, turning each script step into taps and key presses on
 * the editor's own controls. The constructor boots the game in editor mode and waits for the
 * editor to appear; after that, Do runs one step at a time and returns what the editor then shows.
 * A step counts as accepted by reading the editor's state back after the input, not by assuming
 * that the tap worked. The static game state is reset on construction, and Dispose ends the host.
 */
using System.Globalization;
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Sim.Editor;

/// <summary>One line of an editor run: the step, whether it took effect, what the editor said and the level it holds.</summary>
internal sealed record EditorTurn(string Action, bool Accepted, string Message, string MapJson, int[] Buttons, bool EmptyHint);

/// <summary>Runs the level editor headlessly, each step the taps and keys a designer would use.</summary>
internal sealed class EditorSession : IDisposable
{
    private const double CheckLimitSeconds = 600;
    private readonly HeadlessHost host;

    public EditorSession(int seed, string? dataDir, string? levelsDir, ILevelChecker? checker)
    {
        // Static state outlives a session, so it is cleared before the new host boots on top of
        // it.
        StaticData.Reset();
        host = new HeadlessHost(new HeadlessOptions { Seed = seed, DataFolder = dataDir, LevelsFolder = levelsDir, WriteLogFile = false });
        GameApp.Boot(host.Runtime, editor: true);
        // Added once the game has booted and before any step can run, so the checker is in place
        // when Check is pressed.
        host.Runtime.Create(nameof(LevelCheckService)).AddComponent<LevelCheckService>().Checker = checker;
        // A first message that is not empty is the sign that the editor is up; the extra frame
        // after it lets the screen catch up before the first tap.
        host.RunUntil(() => GenMap.Instance is { Message.Length: > 0 }, 10, "the editor");
        host.Step();
    }

    private GenMap Map => GenMap.Instance ?? throw new InvalidOperationException("The editor is not open.");

    public EditorTurn Do(EditorStep step)
    {
        // Words not listed fall through to Check, so a new step word needs its own arm here or it
        // will start a check.
        var accepted = step.Word switch
        {
            "width" => Type(Map.form?.widthField, step.Argument),
            "height" => Type(Map.form?.heightField, step.Argument),
            "level" => Type(Map.form?.levelField, step.Argument),
            "moves" => Type(Map.form?.numbersMoveFiled, step.Argument),
            "target" => Type(Map.form?.numbersTargetField, step.Argument),
            "win" => ChooseWin(Number(step)),
            "build" => Press("BtnBuild", null),
            "tab" => Tab(Number(step)),
            "pick" => Pick(Number(step)),
            "tap" => TapCell(step.Argument),
            "add" => Mode(place: true),
            "remove" => Mode(place: false),
            "undo" => Press("BtnUndo", null),
            "redo" => Press("BtnRedo", null),
            "load" => Press("BtnLoad", null),
            "save" => Press("BtnSave", null),
            _ => Check(),
        };
        var map = Map;
        // One more frame runs before the message, level and hint are read, so the turn reports the
        // state after the step has been drawn through.
        host.Step();
        var hint = host.Runtime.FindObjectOfType<EmptyGridHint>()?.hint.ActiveSelf == true;
        return new EditorTurn(step.ToString(), accepted, map.Message, LevelJson.Write(map.myMap), ButtonsOnEdges(map.myMap), hint);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Accepts a leading minus, so callers must range-check the result; text that is not a whole
    /// number throws.
    /// </summary>
    private static int Number(EditorStep step) => int.Parse(step.Argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// Taps the field, clears it with backspaces, types the text and presses Enter. Text the field
    /// refuses leaves it as it was: what it held is typed back, and the editor's message says why.
    /// </summary>
    private bool Type(TextField? field, string text)
    {
        if (field is null)
        {
            return false;
        }
        // Kept so that a refused entry can be undone. If the field holds 8 and typing 99 leaves
        // anything other than 99, then 8 is typed back and the step is not accepted.
        var before = field.Text;
        Retype(field, text);
        if (field.Text == text)
        {
            return true;
        }
        Retype(field, before);
        return false;
    }

    private void Retype(TextField field, string text)
    {
        host.Tap(field.GameObject);
        var keyboard = host.Runtime.Keyboard;
        // The count is taken once, before the first key, giving one backspace per character held.
        for (var i = field.Text.Length; i > 0; i--)
        {
            keyboard.Press(EditKey.Backspace);
        }
        if (text.Length > 0)
        {
            keyboard.Type(text);
        }
        keyboard.Press(EditKey.Enter);
        host.Step();
    }

    private bool ChooseWin(int win)
    {
        if (Map.form?.winDrop is not { } drop || win < 0 || win >= drop.options.Count)
        {
            return false;
        }
        host.Tap(drop.GameObject);
        // Looked up only after the tap on the dropdown, as its list is what holds the options; win
        // 2 is the child named Option2.
        if (drop.list?.Transform.Find("Option" + win.ToString(CultureInfo.InvariantCulture)) is not { } option)
        {
            return false;
        }
        host.Tap(option.GameObject);
        return Map.myMap.winType == (WinType)win;
    }

    /// <summary>Taps a form button; accepted when its action took effect.</summary>
    private bool Press(string button, Func<bool>? effect)
    {
        if (host.Find(button) is not { ActiveInHierarchy: true } obj)
        {
            return false;
        }
        host.Tap(obj);
        // Without an effect to test, the editor's own verdict on its last action decides.
        return effect?.Invoke() ?? Map.LastAccepted;
    }

    private bool Tab(int index)
    {
        // The order matters: a tab's position here is compared with SelectedTab, and Pick passes a
        // palette's index as the tab number.
        var tabs = new[] { "TabCars", "TabGoals", "TabBlocks", "TabEdges" };
        if (index < 0 || index >= tabs.Length || host.Find(tabs[index]) is not { } tab)
        {
            return false;
        }
        host.Tap(tab);
        return Map.SelectedTab == index;
    }

    /// <summary>Opens the tab that holds the item, then taps the item.</summary>
    private bool Pick(int id)
    {
        // FindIndex gives -1 when no palette holds the id, which is refused below before any tap.
        var palette = Map.palettes.FindIndex(p => p.ItemOf(id) is not null);
        if (palette < 0 || !Tab(palette))
        {
            return false;
        }
        host.Tap(Map.palettes[palette].ItemOf(id)!.GameObject);
        return Map.mapItemGen?.id == id;
    }

    private bool TapCell(string argument)
    {
        EditorScript.TryCell(argument, out var x, out var y);
        var map = Map;
        if (x >= map.allTiles.GetLength(0) || y >= map.allTiles.GetLength(1))
        {
            return false;
        }
        // The level is compared as JSON before and after the tap, so a tap that changes nothing in
        // it is not accepted.
        var before = LevelJson.Write(map.myMap);
        host.Tap(map.allTiles[x, y].GameObject);
        return LevelJson.Write(Map.myMap) != before;
    }

    private bool Mode(bool place)
    {
        // The button tapped is the one for the current mode, and tapping it switches to the other.
        // Nothing is tapped when the mode is already right, since that would switch away from it.
        if (Map.isAdd != place)
        {
            var shown = Map.isAdd ? Map.btnAdd : Map.btnRemove;
            if (shown is not null)
            {
                host.Tap(shown);
            }
        }
        return Map.isAdd == place;
    }

    /// <summary>Presses Check and waits for the games to end.</summary>
    private bool Check()
    {
        var started = Press("BtnCheck", null);
        if (!started)
        {
            return false;
        }
        // The wait blocks for at most 600 seconds; a job that is missing or still running by then
        // makes the step not accepted.
        if (Map.CheckJob is not { } job || !job.WaitForAll(TimeSpan.FromSeconds(CheckLimitSeconds)))
        {
            return false;
        }
        host.Step();
        return true;
    }

    /// <summary>
    /// Counts edge buttons in the order x = 0, last x, y = 0, last y. A corner counts on both its
    /// edges: on a map 5 wide and 4 high, a button at (0, 3) adds one to the first and the last
    /// count.
    /// </summary>
    private static int[] ButtonsOnEdges(Map map)
    {
        var counts = new int[4];
        foreach (var entry in map.mapIds)
        {
            if (!ContentIds.IsEdgeButton(entry.idContent))
            {
                continue;
            }
            // The tile's width and height serve as its x and y position here.
            var (x, y) = (entry.tile.width, entry.tile.height);
            counts[0] += x == 0 ? 1 : 0;
            counts[1] += x == map.width - 1 ? 1 : 0;
            counts[2] += y == 0 ? 1 : 0;
            counts[3] += y == map.height - 1 ? 1 : 0;
        }
        return counts;
    }
}
