/*
 * Keeps the two mute flags, isSound and isMusic, in step with their "off" marks and with
 * SoundController. Start reads the stored keys and then runs both button handlers without the
 * click, so the code that answers a press also applies the loaded state. Each handler flips its
 * flag, so one extra call would reverse the switch.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.UI.Main;

/// <summary>Music and sound switches; the stored keys always hold the state shown.</summary>
public sealed partial class SettingPopup : MainPopup
{
    public GameObject? soundOff;
    public GameObject? musicOff;

    /// <summary>True means the channel is muted.</summary>
    public bool isMusic;
    public bool isSound;

    protected override void Start()
    {
        base.Start();
        var settings = Runtime.Settings;
        // A stored 1 means on, while true in the flag means muted: the value is loaded inverted
        // because the handlers below flip it. A sound key of 1 gives isSound true, then
        // OnButtonSound turns the sound on and leaves isSound false.
        isMusic = settings.GetInt(SoundController.MusicOnKey) == 1;
        isSound = settings.GetInt(SoundController.SoundOnKey) == 1;
        OnButtonSound(false);
        OnButtonMusic(false);
        ShowMarkings();
    }

    /// <summary>
    /// The argument only decides whether the click is played; the new state comes from isSound
    /// alone.
    /// </summary>
    public void OnButtonSound(bool isOn)
    {
        var sound = SoundController.Instance;
        if (isSound)
        {
            soundOff?.SetActive(false);
            sound?.ToggleSound(true);
            isSound = false;
        }
        else
        {
            isSound = true;
            sound?.ToggleSound(false);
            soundOff?.SetActive(true);
        }
        if (isOn)
        {
            sound?.PlaySingle(UIButtonSimple.ClickSound);
        }
    }

    public void OnButtonMusic(bool isOn)
    {
        var sound = SoundController.Instance;
        if (isMusic)
        {
            musicOff?.SetActive(false);
            sound?.ContinueMusic();
            isMusic = false;
        }
        else
        {
            isMusic = true;
            sound?.Mute();
            musicOff?.SetActive(true);
        }
        if (isOn)
        {
            sound?.PlaySingle(UIButtonSimple.ClickSound);
        }
    }
}
