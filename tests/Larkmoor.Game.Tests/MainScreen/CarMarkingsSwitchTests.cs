/*
 * Checks that the car markings switch in the settings popup starts off, and that two presses take
 * the stored value to 1 and back to 0, with the "off" picture following at once.
 */
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class CarMarkingsSwitchTests
{
    [Fact]
    public void The_third_switch_starts_off_and_each_press_flips_the_stored_setting()
    {
        using var screen = new MainScreenHost().Open();
        screen.Main.OnButtonSetting_Onclick();
        screen.Seconds(0.5);
        var settings = screen.Host.Runtime.Settings;
        var popup = screen.Main.settingPopup!;
        var button = screen.Host.Get("Btn" + MainScenePopups.MarkingsName);

        Assert.False(CarMarkings.IsOn(settings));
        // The picture marks the off state, so it is active exactly when the stored setting is not
        // on.
        Assert.True(popup.markingsOff!.ActiveSelf);

        screen.Tap(button);
        Assert.Equal(1, settings.GetInt(CarMarkings.Key));
        Assert.False(popup.markingsOff.ActiveSelf);

        screen.Tap(button);
        Assert.Equal(0, settings.GetInt(CarMarkings.Key));
        Assert.True(popup.markingsOff.ActiveSelf);
    }
}
