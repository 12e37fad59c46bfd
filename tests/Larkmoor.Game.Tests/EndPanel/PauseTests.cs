/*
 * Opens the pause panel during a level and follows each way out of it: resume, sound, restart,
 * quit and the developer's level editor. Paused starts a three-move level, sets the player level
 * and taps the pause button. The tests then tap the panel's buttons and check the clock's time
 * scale, the active scene and the player record. Restart and quit first ask in a popup, which must
 * have finished appearing before its buttons take taps.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.EndPanel;

public sealed class PauseTests
{
    private static GameObject PauseButton(PlayHost play) => play.Host.Get("TopBar").Transform.Find("Pause")!.GameObject;

    /// <summary>
    /// Looks the button up by its object name under the panel. A missing name fails here, so the
    /// test for an absent button uses Find itself.
    /// </summary>
    private static GameObject PanelButton(PlayHost play, string name) =>
        play.Queue.pausePanel!.Transform.Find("Panel")!.Find(name)!.GameObject;

    private static GameObject Banner(PlayHost play) => play.Host.Get("BubbleOrchardBanner");

    /// <summary>
    /// Returns with the pause panel open and game time halted. The player level is written before
    /// the level is ready.
    /// </summary>
    private static PlayHost Paused(int playerLevel = 1)
    {
        var play = new PlayHost(EndPanelSteps.OneMoveLevel(moves: 3));
        play.Record().currentLevel = playerLevel;
        play.WaitReady();
        play.Host.Tap(PauseButton(play));
        return play;
    }

    [Fact]
    public void PausingHaltsGameTimeAndTheBoardUntilResume()
    {
        // From level 20 a pause counts towards the next interstitial.
        using var play = Paused(playerLevel: 20);
        // Read after the pause, so any later difference would mean game time ran on while the
        // panel was open.
        var halted = play.Now;

        play.Host.RunSeconds(2);
        // This launch would free the car and win if the board took it, so a move count of 0 shows
        // that the tap was ignored.
        play.Host.Tap(play.Button(EndPanelSteps.Freeing.X, EndPanelSteps.Freeing.Y).GameObject);

        Assert.True(play.Queue.pausePanel!.ActiveSelf);
        Assert.Equal(0f, play.Host.Runtime.Clock.TimeScale);
        Assert.Equal(halted, play.Now);
        Assert.Equal(0, play.Game.CountMoveCurrent);
        Assert.Equal(1, Larkmoor.Game.Ads.AdsController.Instance!.adsFullConditionPauseCount);

        play.Host.Tap(PanelButton(play, "Resume"));

        Assert.False(play.Queue.pausePanel.ActiveSelf);
        Assert.Equal(1f, play.Host.Runtime.Clock.TimeScale);
        // The same launch that was ignored during the pause now goes through.
        Assert.True(play.Launch(EndPanelSteps.Freeing.X, EndPanelSteps.Freeing.Y));
    }

    [Fact]
    public void TheLevelEditorIsOfferedOnlyWithTheDeveloperToolsOn()
    {
        using var play = Paused();
        Assert.Null(play.Queue.pausePanel!.Transform.Find("Panel")!.Find(GamePlayScenePause.EditorButtonName));

        DeveloperTools.TurnOnForThisRun(play.Host.Runtime.Settings);
        var before = play.Game;
        // The tools were off when this pause panel was made, so the level is loaded again before
        // the button is looked for. Waiting for a different controller instance tells the new
        // level from the old one.
        play.Game.Replay1();
        play.Host.RunUntil(() => GamePlayController.Instance is { } now && now != before, 10, "the level reloaded");
        play.WaitReady();
        // The banner has to be showing here, or finding it hidden in the editor scene would prove
        // nothing.
        Assert.True(Banner(play).ActiveSelf);
        play.Host.Tap(PauseButton(play));
        play.Host.Tap(PanelButton(play, GamePlayScenePause.EditorButtonName));
        play.Host.Step();

        Assert.Equal(SceneNames.Editor, play.Host.Runtime.Scenes.ActiveScene);
        Assert.False(Banner(play).ActiveSelf, "the ad banner stays off the editor's palettes");
    }

    [Fact]
    public void MusicOffMutesTheMusicAndShowsTheMarkOnTheWayBackToTheBoard()
    {
        using var play = Paused();

        play.Host.Tap(PanelButton(play, "Sound"));

        Assert.Equal(0f, SoundController.Instance!.musicSource!.Volume);
        Assert.True(play.Game.soundButtonOff!.ActiveSelf);
        // The sound button also ends the pause: time runs again without a tap on Resume.
        Assert.Equal(1f, play.Host.Runtime.Clock.TimeScale);
    }

    [Theory]
    // A restart costs one energy point.
    [InlineData(3, false, true, 2)]
    // With none left the energy popup opens and the level stays.
    [InlineData(0, false, false, 0)]
    // Unlimited energy restarts for free, even with an empty gauge.
    [InlineData(0, true, true, 0)]
    public void RestartingTakesOneEnergyAndWithoutAnyOffersEnergyInstead(int life, bool unlimited, bool reloads, int lifeAfter)
    {
        using var play = Paused();
        var record = play.Record();
        record.life = life;
        if (unlimited)
        {
            // The unlimited span starts at the host's own clock, not the machine's, so it is still
            // running when the restart is asked for.
            record.unLimitedEnergyTime = Utils.ConvertToUnixTime(play.Host.Runtime.WallClock.UtcNow);
            record.timeOfUnlimited = 3600;
        }
        var before = play.Game;
        var restart = EndPanelSteps.Popups.restartPopup!;

        play.Host.Tap(PanelButton(play, "Restart"));
        play.WaitShown(restart);
        // In this popup btnNo is the button that goes ahead with the restart.
        play.Tap(restart.btnNo);
        // Time is given for a reload to happen, so that an unchanged controller afterwards means
        // the level really stayed.
        play.Host.RunSeconds(2);

        // A reload puts a new controller in place, so comparing instances tells whether the level
        // restarted.
        Assert.Equal(reloads, GamePlayController.Instance != before);
        Assert.Equal(lifeAfter, record.life);
        if (!reloads)
        {
            Assert.Same(EndPanelSteps.Popups.getEnergy, EndPanelSteps.Popups.currentPopUp);
            Assert.Equal(1, play.LogCount("AdsShow Get_Energy_In_Game"));
        }
    }

    [Fact]
    public void QuittingReportsTheLevelAndReturnsToTheMainScene()
    {
        using var play = Paused();
        var quit = EndPanelSteps.Popups.quitPopup!;

        play.Host.Tap(PanelButton(play, "Quit"));
        play.WaitShown(quit);
        // As with restarting, btnNo confirms leaving, while btnYes stays in the level.
        play.Tap(quit.btnNo);

        Assert.Equal(SceneNames.Main, play.Host.Runtime.Scenes.ActiveScene);
        Assert.Equal(StaticData.GameScene, StaticData.lastScene);
        // Leaving from a pause must set the time scale back to 1, or the main scene would stand
        // still.
        Assert.Equal(1f, play.Host.Runtime.Clock.TimeScale);
        Assert.Equal(1, play.LogCount("name=5&value=quit&"));
    }

    [Fact]
    public void StayingInTheLevelClosesTheQuestionAndFreesTheBoard()
    {
        using var play = Paused();
        var quit = EndPanelSteps.Popups.quitPopup!;
        play.Host.Tap(PanelButton(play, "Quit"));
        play.WaitShown(quit);

        play.Tap(quit.btnYes);
        // The popup holds an input lock for a short while after it closes, and a launch tried
        // sooner would be ignored.
        play.WaitUnlocked();

        Assert.Null(EndPanelSteps.Popups.currentPopUp);
        Assert.True(play.Launch(EndPanelSteps.Freeing.X, EndPanelSteps.Freeing.Y));
    }
}
