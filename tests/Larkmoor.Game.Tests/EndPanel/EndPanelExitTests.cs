/*
 * Ends a one-move level by a win or by giving up, then checks where the end panel's buttons lead
 * and what they cost. OK, home and close return to the main scene, while retry loads the level
 * again. Two further tests cover the way into the level editor and the counters that lead up to
 * the next interstitial ad.
 */
using Larkmoor.Game.Ads;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.Play;

namespace Larkmoor.Game.Tests.EndPanel;

public sealed class EndPanelExitTests
{
    [Theory]
    // The win panel's OK has the map open the next level's popup.
    [InlineData(true, "BtnNext", true)]
    [InlineData(true, "BtnClose", false)]
    [InlineData(false, "BtnHome", false)]
    [InlineData(false, "BtnClose", false)]
    public void OkAndCloseReturnToTheMainScene(bool win, string button, bool nextLevelPopup)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        // Today's gift is taken: a waiting one would keep the next level's popup closed.
        play.Record().isCanRecvGiftDaily = false;
        if (win)
        {
            play.Win();
        }
        else
        {
            play.LoseByGivingUp();
        }
        var panel = play.Game.WinPanel;
        var result = win ? panel.popupStar! : panel.popupLose!;
        // The button is looked for in the win or lose part first and then in the panel's shared
        // content, so one test body serves all rows.
        var target = result.Transform.Find(button) ?? panel.content!.Transform.Find(button)!;

        play.Host.Tap(target.GameObject);
        play.Host.RunSeconds(2);

        Assert.Equal(SceneNames.Main, play.Host.Runtime.Scenes.ActiveScene);
        Assert.Equal(nextLevelPopup, MainScreen.MainScreenHost.Shows(Larkmoor.Game.UI.Main.MainUIController.Instance?.levelPopup));
        // The time scale must be back at 1, or the main scene would run slowed or frozen.
        Assert.Equal(1f, play.Host.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RetryPlaysTheLevelAgainForNoEnergy(bool win)
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        var record = play.Record();
        // Starting at 2 makes a charge visible: a win gives 3 and a loss leaves 2, and a paid
        // retry would end one lower.
        record.life = 2;
        if (win)
        {
            play.Win();
        }
        else
        {
            play.LoseByGivingUp();
        }
        // The old controller is kept so the wait can tell the reloaded level from the one that
        // just ended.
        var before = play.Game;
        var result = win ? play.Game.WinPanel.popupStar! : play.Game.WinPanel.popupLose!;

        play.Host.Tap(result.Transform.Find("BtnRetry")!.GameObject);
        play.Host.RunUntil(() => GamePlayController.Instance is { } now && now != before, 10, "the level reloaded");
        play.WaitReady();

        Assert.Equal(SceneNames.GamePlay, play.Host.Runtime.Scenes.ActiveScene);
        // The win gave one back; the retry took none.
        Assert.Equal(win ? 3 : 2, record.life);
        Assert.False(play.IsEnded);
    }

    [Fact]
    public void TheTestToolOpensTheLevelEditorScene()
    {
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel());
        play.Record();
        play.WaitReady();

        play.Game.TestTool();
        play.Host.Step();

        Assert.Equal(SceneNames.Editor, play.Host.Runtime.Scenes.ActiveScene);
    }

    [Theory]
    // From level 20 a win and a loss are counted towards the next interstitial.
    [InlineData(20, true, 1, 0)]
    [InlineData(20, false, 0, 1)]
    // Below it nothing is counted.
    [InlineData(19, true, 0, 0)]
    [InlineData(19, false, 0, 0)]
    public void TheEndPanelCountsItsResultTowardsTheNextInterstitial(int playerLevel, bool win, int wins, int losses)
    {
        // The level played is 5 in each row, so the limit of 20 is shown to follow the player's
        // own level and not the level on the board.
        using var play = new PlayHost(EndPanelSteps.OneMoveLevel(), levelNumber: 5);
        play.Record().currentLevel = playerLevel;
        if (win)
        {
            play.Win();
        }
        else
        {
            play.LoseByGivingUp();
        }

        var ads = AdsController.Instance!;
        Assert.Equal(wins, ads.adsFullConditionWinCount);
        Assert.Equal(losses, ads.adsFullConditionFailCount);
        // Giving up in the no-moves popup counts as a loss, so the separate give-up counter stays
        // at 0.
        Assert.Equal(0, ads.adsFullConditionGiveUpCount);
    }
}
