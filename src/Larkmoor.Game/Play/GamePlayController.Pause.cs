/*
 * Pauses the level through the clock's time scale and the pause panel, and handles restarting or
 * leaving it. Replay and QuitToMain only ask: they open a popup, set isInTutorial, close the pause
 * panel and hand the popup a confirm method. That method does the work, saves, and clears
 * isInTutorial after a short delay through SetDelayPopup.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>The pause panel, restarting and leaving the level.</summary>
public sealed partial class GamePlayController
{
    private const float RestartUnlockSeconds = 1f;
    private const float QuitUnlockSeconds = 0.6f;

    /// <summary>The sound-off mark of the pause panel.</summary>
    public GameObject? soundButtonOff;

    /// <summary>
    /// Read from the panel itself, so it is false while a restart or quit question is open, since
    /// Quit(false) has hidden the panel by then, and false when there is no panel.
    /// </summary>
    public bool IsPaused => moveControll.pausePanel?.ActiveSelf == true;

    /// <summary>True pauses (game time stops, the panel shows), false resumes.</summary>
    public void Quit(bool isQuit)
    {
        Runtime.Clock.TimeScale = isQuit ? 0f : 1f;
        if (isQuit)
        {
            AdsController.Instance?.ShowInterstitial(InterstitialTrigger.Pause);
        }
        moveControll.pausePanel?.SetActive(isQuit);
    }

    public void SoundMute()
    {
        soundButtonOff?.SetActive(true);
        SoundController.Instance?.Mute();
        Quit(false);
    }

    public void SoundCon()
    {
        moveControll.pausePanel?.SetActive(false);
        soundButtonOff?.SetActive(false);
        Quit(false);
    }

    /// <summary>Asks before restarting; a restart costs one energy unless the energy is unlimited.</summary>
    public void Replay()
    {
        var popups = PopupManager.Instance;
        popups?.OnButtonRestart_Onclick();
        isInTutorial = true;
        Quit(false);
        // The handler that goes ahead with the restart is attached through SetOnButtonNo. Game
        // time is already running again while the question is open.
        popups?.restartPopup?.SetOnButtonNo(ConfirmRestart);
    }

    /// <summary>Loads the level anew.</summary>
    public void Replay1()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Scenes.LoadSceneAsync(SceneNames.GamePlay);
        moveControll.pausePanel?.SetActive(false);
    }

    /// <summary>Asks before leaving for the map.</summary>
    public void QuitToMain()
    {
        // This stop lasts only while the popup is being opened; Quit(false) below sets the scale
        // back to 1.
        Runtime.Clock.TimeScale = 0f;
        isInTutorial = true;
        var popups = PopupManager.Instance;
        popups?.OnButtonQuit_Onclick();
        Quit(false);
        popups?.quitPopup?.SetOnButtonNo(ConfirmQuit);
    }

    public void BackToMenu()
    {
        if (WinPanel.isRestartSound && SoundController.Instance?.musicSource is { } music)
        {
            music.Volume = 1f;
        }
        AdsController.Instance?.HideBanner();
        Runtime.Clock.TimeScale = 1f;
        StaticData.lastScene = StaticData.GameScene;
        // The load comes last, so the music volume, time scale and lastScene are all set before
        // the scene change is requested.
        Runtime.Scenes.LoadScene(SceneNames.Main);
    }

    /// <summary>Opens the level editor, when this build has one.</summary>
    public void TestTool()
    {
        // Checked before anything is touched, so without an editor scene the level and the pause
        // state stay as they are.
        if (!Runtime.Scenes.IsRegistered(SceneNames.Editor))
        {
            Runtime.Log.Debug($"TestTool: no scene '{SceneNames.Editor}' in this build");
            return;
        }
        board.ResetLevel();
        // Opened from the pause panel: the editor and the level played from it run at full speed.
        Runtime.Clock.TimeScale = 1f;
        AdsController.Instance?.HideBanner();
        Runtime.Scenes.LoadScene(SceneNames.Editor);
    }

    public void SetDelayPopup() => isInTutorial = false;

    /// <summary>
    /// Unlimited energy restarts for free. Otherwise a life is needed: with 1 left the level
    /// reloads and 0 is saved, and the next attempt opens the energy popup instead, as it also does
    /// without a data controller. In that case nothing reloads and the current level resumes.
    /// </summary>
    private void ConfirmRestart()
    {
        var data = DataController.Instance;
        if (data?.IsUnLimitedEnergy() == true)
        {
            Replay1();
        }
        else if (data is null || data.gameData.life <= 0)
        {
            PopupManager.Instance?.OnButtonGetEnergy_Onclick();
            AnalyticsController.Instance?.AdsShow(AdsSource.Get_Energy_In_Game);
        }
        else
        {
            Replay1();
            // Replay1 starts an asynchronous load and returns, so the life is still taken here and
            // stored by SaveData below.
            data.gameData.life--;
        }
        data?.SaveData();
        Quit(false);
        Invoke(SetDelayPopup, RestartUnlockSeconds);
    }

    private void ConfirmQuit()
    {
        BackToMenu();
        // The level number is formatted with the invariant culture, so the tracked text does not
        // vary with the device's language settings.
        PylonAPIController.Instance?.TrackingEvent(StaticData.LevelCurrent.ToString(System.Globalization.CultureInfo.InvariantCulture),
            TrackingKinds.Quit, PylonAPIController.Segment);
        DataController.Instance?.SaveData();
        Quit(false);
        Invoke(SetDelayPopup, QuitUnlockSeconds);
    }
}
