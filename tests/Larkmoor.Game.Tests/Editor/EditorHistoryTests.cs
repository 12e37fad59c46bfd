/*
 * Checks the editor's edit history through the "undo" and "redo" steps, and through the undo key
 * of the host that runs the editor.
 */
namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorHistoryTests
{
    [Fact]
    public void UndoAndRedoWalkBackAndForthThroughPlacementsAndRemovals()
    {
        using var run = new EditorRun();
        run.Do("width 7 height 7 build pick 1001 tap 2,2 pick 1011 tap 3,3 remove tap 2,2");
        Assert.Empty(run.IdsAt(2, 2));

        Assert.True(run.DoOne("undo"));
        Assert.Equal([1001], run.IdsAt(2, 2));
        Assert.True(run.DoOne("undo"));
        Assert.Empty(run.IdsAt(3, 3));
        Assert.True(run.DoOne("redo"));
        Assert.Equal([1011], run.IdsAt(3, 3));

        // A new edit forgets what was undone.
        run.Do("add pick 1021 tap 4,4");
        Assert.False(run.DoOne("redo"));
        // Place, place and the new edit are left on the history after the earlier undos, so three
        // undos succeed and the fourth finds nothing.
        Assert.Equal([true, true, true, false], run.Do("undo undo undo undo"));
        Assert.Empty(run.IdsAt(2, 2).Concat(run.IdsAt(3, 3)).Concat(run.IdsAt(4, 4)));
    }

    [Fact]
    public void TheUndoKeyOfTheWindowUndoesToo()
    {
        using var run = new EditorRun();
        run.Do("width 7 height 7 build pick 1001 tap 2,2");
        var host = Larkmoor.Game.Editor.GenMap.Instance!.Runtime;

        host.Keyboard.Press(Engine.Input.EditKey.Undo);
        host.Frame(1f / 60f);

        // The live map is read here because run.Map still parses the turn of the last step, from
        // before the key press.
        Assert.DoesNotContain(Larkmoor.Game.Editor.GenMap.Instance.myMap.mapIds, e => e.idContent == 1001);
    }
}
