using Larkmoor.Engine.Storage;

namespace Larkmoor.Desktop;

/// <summary>
/// One loudness for every sound, on top of the game's own music and effects switches, with a mute
/// that keeps the level to come back to. Both are stored settings.
/// </summary>
internal sealed class MasterVolume
{
    public const string VolumeKey = "MasterVolume";
    public const string MutedKey = "MasterMuted";
    public const float Step = 0.1f;
    private readonly Settings settings;

    public MasterVolume(Settings settings)
    {
        this.settings = settings;
    }

    /// <summary>The chosen level, 0 to 1.</summary>
    public float Level => Math.Clamp(settings.GetFloat(VolumeKey, 1f), 0f, 1f);

    public bool Muted => settings.GetInt(MutedKey) == 1;

    /// <summary>What the sound device gets.</summary>
    public float Effective => Muted ? 0f : Level;

    public void ToggleMute() => settings.SetInt(MutedKey, Muted ? 0 : 1);

    /// <summary>Turns the level up or down a step; changing it also ends a mute.</summary>
    public void Change(int steps)
    {
        var level = MathF.Round(Math.Clamp(Level + steps * Step, 0f, 1f) * 10f) / 10f;
        settings.SetFloat(VolumeKey, level);
        if (Muted)
        {
            settings.SetInt(MutedKey, 0);
        }
    }
}
