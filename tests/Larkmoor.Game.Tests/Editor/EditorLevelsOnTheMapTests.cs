/*
 * Saves a level from the editor into a temporary data folder, then opens the main screen on that
 * same folder to see the map pick it up.
 */
using Larkmoor.Game.Tests.MainScreen;

namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorLevelsOnTheMapTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(120)]
    public void TheMapMarksALevelMadeInTheEditorAndReadsItInPlaceOfTheShippedOne(int level)
    {
        var data = EditorRun.TempFolder();
        // The editor session ends before the main screen opens, so the two do not hold the folder
        // together.
        using (var run = new EditorRun(data))
        {
            Assert.All(run.Do($"width 7 height 7 moves 4 win 4 build pick 3020 tap 3,3 pick 1001 tap 3,3 level {level} save"), Assert.True);
        }

        using var main = new MainScreenHost(dataFolder: data).Open();

        // The shipped level must have another win type, or finding Snow on the node would not show
        // which level was read.
        Assert.NotEqual(WinType.Snow, Levels.ShippedLevels.Load(level).winType);
        Assert.True(main.Node(level).madeMark!.ActiveSelf);
        Assert.False(main.Node(level + 1).madeMark!.ActiveSelf);
        Assert.Equal(WinType.Snow, main.Node(level).winType);
    }
}
