/*
 * Feeds the editor bad level files and bad field values, and checks both the message and that the
 * earlier state survives. The file tests write Level7.json into a levels folder, build a different
 * grid first, then try to load over it. Drafts are the exception: a level that fails the check on
 * saving is still kept in the data folder and loads again with a warning. The field tests compare
 * a snapshot of the form and the level before and after the refused step.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Editor;

namespace Larkmoor.Game.Tests.Editor;

/// <summary>What the editor refuses to load or type, and how it says so; a refusal leaves what it had.</summary>
public sealed class EditorRefusalTests : IDisposable
{
    /// <summary>
    /// The grid is 8 wide while the files describe a 7 wide level, and its car stands at (3, 3)
    /// instead of (2, 2), so a load that went through by mistake would show.
    /// </summary>
    private const string Grid = "width 8 height 8 build pick 1001 tap 3,3";

    private readonly string levels = EditorRun.TempFolder();

    /// <summary>
    /// TempFolder only makes up a path, so the folder has to be created before a test writes into
    /// it. xUnit makes a new instance for each test case, which gives each its own folder.
    /// </summary>
    public EditorRefusalTests() => Directory.CreateDirectory(levels);

    public void Dispose() => Directory.Delete(levels, recursive: true);

    public static TheoryData<string, string> RefusedFiles => new()
    {
        // what the levels folder holds as Level7.json, and the start of what the editor says
        { "no moves", "Level 7 was not loaded: numberOfMove: must be at least 1, is 0" },
        { "two cars in a cell", "Level 7 was not loaded: mapIds[1]: id 1002 may not join cell (2, 2), which holds 1001" },
        { "not JSON", "Level 7 was not loaded: " },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void AFileTheLevelCheckRefusesIsNotLoadedAndTheEditorSaysWhy(string fault, string message)
    {
        // The map is sound but for the fault named: zero moves here, a second car in the same cell
        // below, or text cut off in the middle of the JSON.
        var map = new Map { width = 7, height = 7, numberOfMove = fault == "no moves" ? 0 : 5, mapIds = [new MapID(new Tile(2, 2), 1001)] };
        if (fault == "two cars in a cell")
        {
            map.mapIds.Add(new MapID(new Tile(2, 2), 1002));
        }
        File.WriteAllText(Path.Combine(levels, "Level7.json"), fault == "not JSON" ? "{\"width\":7," : LevelJson.Write(map));
        using var run = new EditorRun(levelsDir: levels);
        run.Do(Grid);

        Assert.False(run.Do("level 7 load").Last());

        // Only the start is compared, since for broken JSON the reason after the colon is not
        // spelled out in the case.
        Assert.StartsWith(message, run.Last.Message);
        Assert.Equal([1001], run.IdsAt(3, 3));
        Assert.Equal(8, run.Map.width);
    }

    [Fact]
    public void ALevelFileTooLargeToBeALevelIsRefusedBeforeItIsRead()
    {
        var path = Path.Combine(levels, "Level7.json");
        using (var file = File.Create(path))
        {
            // SetLength gives the file its size without the test writing the content: 60 * 1024 *
            // 1024 = 62914560 bytes, the number the message must show.
            file.SetLength(60L * 1024 * 1024);
        }
        using var run = new EditorRun(levelsDir: levels);
        run.Do(Grid);

        Assert.False(run.Do("level 7 load").Last());

        Assert.Equal($"Level 7 was not loaded: {path} holds 62914560 bytes; a level file holds at most {LevelValidator.MaxFileBytes}", run.Last.Message);
        Assert.Equal([1001], run.IdsAt(3, 3));
    }

    [Fact]
    public void ADraftTheCheckRefusesStillLoadsSoItsWorkIsNotLostAndSaysWhatKeepsItFromPlay()
    {
        var data = EditorRun.TempFolder();
        using (var run = new EditorRun(data))
        {
            run.Do("width 7 height 7 moves 0 build pick 1001 tap 2,2 level 240");
            // The save step answers false because of the zero moves, yet the work must be on disk
            // for the next session to find.
            Assert.False(run.DoOne("save"));
        }
        using (var again = new EditorRun(data))
        {
            // A new session on the same data folder has nothing in memory from the first, so the
            // car can only come from the stored draft.
            Assert.True(again.Do("level 240 load").Last());

            Assert.Equal("Loaded the draft of level 240; not playable yet: numberOfMove: must be at least 1, is 0", again.Last.Message);
            Assert.Equal([1001], again.IdsAt(2, 2));
        }
        // Only once the run has let go of the folder, or a write it still makes races the delete.
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Both ways to fail are covered: a minus sign, and more than four digits, as in 99999 with
    /// five.
    /// </summary>
    public static TheoryData<string, string> RefusedFields => new()
    {
        { "level -1", "Level takes a whole number of up to 4 digits, not -1" },
        { "level 2147483647", "Level takes a whole number of up to 4 digits, not 2147483647" },
        { "moves 99999", "Moves takes a whole number of up to 4 digits, not 99999" },
        { "width -3", "Width takes a whole number of up to 4 digits, not -3" },
    };

    [Theory]
    [MemberData(nameof(RefusedFields))]
    public void ARefusedValueLeavesTheFieldAsItWasAndTheStepSaysWhy(string step, string message)
    {
        using var run = new EditorRun(levelsDir: levels);
        run.Do("width 7 height 7 moves 3 level 12 build pick 1001 tap 2,2");
        var before = Fields();

        Assert.False(run.DoOne(step));

        Assert.Equal(message, run.Last.Message);
        Assert.Equal(before, Fields());
        Assert.True(run.DoOne("save"));
        // The refused step must not change where the level is saved. With level 12 typed earlier,
        // Level12.json is the only file, even after a refused level 2147483647.
        Assert.Equal(["Level12.json"], Directory.GetFiles(levels).Select(Path.GetFileName));
    }

    /// <summary>
    /// Takes the text shown in the fields together with the numbers the editor holds, so a refusal
    /// that changed just one of the two would be noticed. It reads the GenMap singleton, so a
    /// session must be open.
    /// </summary>
    private static (string, string, string, int, int) Fields()
    {
        var editor = GenMap.Instance!;
        var form = editor.form!;
        return (form.widthField!.Text, form.levelField!.Text, form.numbersMoveFiled!.Text, editor.level, editor.myMap.numberOfMove);
    }
}
