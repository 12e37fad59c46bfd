using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.MainScreen;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.EndPanel;

/// <summary>
/// The win panel's next button after the last level of an area: the map opens no level's popup, since
/// the next level waits behind a gift box, or, after level 160, there is none and the final reward shows.
/// </summary>
public sealed class NextAfterAreaEndTests
{
    [Theory]
    [InlineData(80, 81, 8, false)]
    [InlineData(160, 161, 16, true)]
    public void Winning_an_areas_last_level_and_pressing_next_leads_to_its_box_or_the_final_reward(int level, int box, int panels, bool congratulation)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), level);
        var record = play.Record();
        record.currentLevel = level;
        record.currentlevelBox = box;
        record.lsBoolUnlockLevel = [.. Enumerable.Repeat(true, panels)];
        record.isCanRecvGiftDaily = false;
        play.Win();

        play.Host.Tap(play.Game.WinPanel.popupStar!.Transform.Find("BtnNext")!.GameObject);
        play.Host.RunSeconds(2);

        var main = MainUIController.Instance!;
        Assert.Equal(SceneNames.Main, play.Host.Runtime.Scenes.ActiveScene);
        Assert.Equal(level + 1, record.currentLevel);
        Assert.False(MainScreenHost.Shows(main.levelPopup));
        Assert.Equal(congratulation, MainScreenHost.Shows(main.congra));
        Assert.Equal(!congratulation, main.levelController!.boxLevel!.GameObject.ActiveSelf);
    }
}
