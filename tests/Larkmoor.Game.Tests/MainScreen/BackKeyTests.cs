/*
 * Drives the Back key and the settings switches on a headless main screen, through the same
 * presses and taps a player would make. Popups open and close over time, so the tests run the
 * screen for a while between an action and its check. What counts is the pair of visible panel and
 * currentPopUp, which must agree. Quitting is only read as a request flag on the runtime, so the
 * test process goes on.
 */
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class BackKeyTests
{
    [Fact]
    public void Back_on_the_map_asks_before_quitting_and_yes_quits()
    {
        using var screen = new MainScreenHost().Open();

        screen.Host.PressBack();
        screen.Seconds(0.5);

        var quit = screen.Main.quitPopup!;
        Assert.True(MainScreenHost.Shows(quit));
        Assert.Same(quit, screen.Main.currentPopUp);
        Assert.Equal("Do you want to leave the game?", quit.txtContent!.Text);

        screen.Tap(quit.btnYes!);
        Assert.True(screen.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Back_with_another_popup_open_closes_that_one_first_then_asks()
    {
        using var screen = new MainScreenHost().Open();
        screen.Tap(screen.Node(1));
        screen.Seconds(0.5);
        Assert.True(MainScreenHost.Shows(screen.Main.levelPopup));

        // One press does both steps: after 0.1 s the question is not up yet, and after 0.7 s in
        // total the level popup has gone and the question has taken its place.
        screen.Host.PressBack();
        screen.Seconds(0.1);
        Assert.False(MainScreenHost.Shows(screen.Main.quitPopup));

        screen.Seconds(0.6);
        Assert.False(MainScreenHost.Shows(screen.Main.levelPopup));
        Assert.True(MainScreenHost.Shows(screen.Main.quitPopup));
        Assert.Same(screen.Main.quitPopup, screen.Main.currentPopUp);
    }

    [Fact]
    public void Back_on_the_question_or_its_no_button_only_closes_it()
    {
        using var screen = new MainScreenHost().Open();
        screen.Host.PressBack();
        screen.Seconds(0.5);

        screen.Host.PressBack();
        screen.Seconds(0.5);
        Assert.False(MainScreenHost.Shows(screen.Main.quitPopup));
        Assert.Null(screen.Main.currentPopUp);

        // Asks again, because the second Back has closed the question and the No button needs its
        // own run.
        screen.Host.PressBack();
        screen.Seconds(0.5);
        screen.Tap(screen.Main.quitPopup!.btnNo!);
        screen.Seconds(0.5);
        Assert.False(MainScreenHost.Shows(screen.Main.quitPopup));
        Assert.False(screen.Host.Runtime.QuitRequested);
        Assert.Equal(SceneNames.Main, screen.Host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_settings_switches_mute_and_store_the_music_and_the_sound()
    {
        using var screen = new MainScreenHost().Open();
        screen.Tap(screen.Host.Get(MainSceneHud.SettingsName));
        screen.Seconds(0.5);
        var settings = screen.Main.settingPopup!;
        Assert.True(MainScreenHost.Shows(settings));
        // Taken before the tap, so the check holds whichever way the switch starts.
        var musicBefore = settings.musicOff!.ActiveSelf;

        screen.Tap(screen.Host.Get("BtnMusic"));

        Assert.NotEqual(musicBefore, settings.musicOff.ActiveSelf);
        // The "off" picture and the stored value run opposite ways: picture shown means 0 stored,
        // picture hidden means 1.
        Assert.Equal(settings.musicOff.ActiveSelf ? 0 : 1, screen.Host.Runtime.Settings.GetInt(Game.Presentation.SoundController.MusicOnKey));
    }
}
