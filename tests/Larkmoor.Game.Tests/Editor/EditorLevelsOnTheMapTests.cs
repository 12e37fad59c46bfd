using Larkmoor.Game.Tests.MainScreen;

namespace Larkmoor.Game.Tests.Editor;

public sealed class EditorLevelsOnTheMapTests
{
    [Fact]
    public void TheMapMarksALevelMadeInTheEditorAndShowsItsGoal()
    {
        var data = EditorRun.TempFolder();
        using (var run = new EditorRun(data))
        {
            Assert.All(run.Do("width 7 height 7 moves 4 win 4 build pick 3020 tap 3,3 pick 1001 tap 3,3 level 2 save"), Assert.True);
        }

        using var main = new MainScreenHost(dataFolder: data).Open();

        Assert.True(main.Node(2).madeMark!.ActiveSelf);
        Assert.False(main.Node(3).madeMark!.ActiveSelf);
        Assert.Equal(WinType.Snow, main.Node(2).winType);
    }
}
