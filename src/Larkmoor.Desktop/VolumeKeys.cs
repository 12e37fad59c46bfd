/*
 * Maps key presses to changes of the shared MasterVolume and passes the result on to raylib.
 * Update handles at most one action per call, with mute tested first, and each change is followed
 * by Apply, which sets the device volume and logs it.
 */
using System.Globalization;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Input;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>M mutes and unmutes, minus and plus turn the master volume down and up; not while a text field takes the keys.</summary>
internal sealed class VolumeKeys
{
    private readonly MasterVolume volume;
    private readonly Log log;
    private readonly bool hasDevice;

    public VolumeKeys(MasterVolume volume, Log log, bool hasDevice)
    {
        this.volume = volume;
        this.log = log;
        this.hasDevice = hasDevice;
        // Brings the device to the volume's current state before any key is pressed.
        Apply();
    }

    public void Update(int frame, ScriptedKeys scripted, KeyboardInput keyboard)
    {
        if (keyboard.Focused is not null)
        {
            return;
        }
        // Only mute can also come from scripted keys; the volume steps need the real keyboard.
        if (Raylib.IsKeyPressed(KeyboardKey.M) || scripted.Pressed(frame, WindowKey.M))
        {
            volume.ToggleMute();
            Apply();
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Minus) || Raylib.IsKeyPressed(KeyboardKey.KpSubtract))
        {
            volume.Change(-1);
            Apply();
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Equal) || Raylib.IsKeyPressed(KeyboardKey.KpAdd))
        {
            volume.Change(1);
            Apply();
        }
    }

    private void Apply()
    {
        // Without a device the raylib call is skipped, but the state still changes and is logged.
        if (hasDevice)
        {
            Raylib.SetMasterVolume(volume.Effective);
        }
        log.Debug(volume.Muted
            ? "Volume: muted"
            : string.Create(CultureInfo.InvariantCulture, $"Volume: {volume.Level * 100f:F0} %"));
    }
}
