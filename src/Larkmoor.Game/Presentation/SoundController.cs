using Larkmoor.Engine;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// Plays the music and the effects of a scene and keeps the player's music and sound switches in
/// the stored settings. One per scene: the first one created is the instance, a later copy
/// removes its object, and the next scene's controller takes over once this scene is gone.
/// </summary>
public sealed class SoundController : Component
{
    public const string FirstPlayKey = "FirstPlay";
    public const string MusicOnKey = "MusicOn";
    public const string SoundOnKey = "SoundOn";

    private bool isTheInstance;

    public AudioSource? efxSource1;
    public AudioSource? efxSource2;
    public AudioSource? efxSource3;
    public AudioSource? musicSource;

    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    public static SoundController? Instance => Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    private static SoundController? LiveIn(Runtime runtime) =>
        runtime.State.Find<SoundController>() is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        if (LiveIn(Runtime) is null)
        {
            Runtime.State.Set(this);
            isTheInstance = true;
        }
        else
        {
            GameObject.Destroy();
        }
        var settings = Runtime.Settings;
        if (settings.GetInt(FirstPlayKey) == 0)
        {
            settings.SetInt(FirstPlayKey, 1);
            settings.SetInt(MusicOnKey, 1);
            settings.SetInt(SoundOnKey, 1);
        }
    }

    // The voices are wired after creation, so the stored switches are applied here: a player who
    // turned the music off keeps it off after a restart.
    protected override void Start()
    {
        if (!isTheInstance)
        {
            return;
        }
        var settings = Runtime.Settings;
        Music.Volume = settings.GetInt(MusicOnKey, 1) == 1 ? 1f : 0f;
        SetEffectsVolume(settings.GetInt(SoundOnKey, 1) == 1 ? 1f : 0f);
    }

    /// <summary>Plays a clip once on the first free effect voice; the third voice takes the overflow.</summary>
    public void PlaySingle(string clip)
    {
        if (Voice(efxSource1).IsPlaying)
        {
            if (Voice(efxSource2).IsPlaying)
            {
                PlayOnThirdVoice(clip);
            }
            else
            {
                Voice(efxSource2).PlayOneShot(clip);
            }
        }
        else
        {
            Voice(efxSource1).PlayOneShot(clip);
        }
    }

    /// <summary>Makes the clip the music and starts it from the beginning, at the music voice's volume.</summary>
    public void PlayMusic(string clip)
    {
        Music.Clip = clip;
        Music.Play();
    }

    public void Mute()
    {
        Music.Volume = 0f;
        Runtime.Settings.SetInt(MusicOnKey, 0);
    }

    public void ContinueMusic()
    {
        Music.Volume = 1f;
        Runtime.Settings.SetInt(MusicOnKey, 1);
    }

    public void ToggleSound(bool isOn)
    {
        SetEffectsVolume(isOn ? 1f : 0f);
        Runtime.Settings.SetInt(SoundOnKey, isOn ? 1 : 0);
    }

    protected override void OnDestroy()
    {
        if (Runtime.State.Find<SoundController>() == this)
        {
            Runtime.State.Set<SoundController>(null);
        }
    }

    private AudioSource Music => Voice(musicSource);

    private void PlayOnThirdVoice(string clip) => Voice(efxSource3).PlayOneShot(clip);

    private void SetEffectsVolume(float volume)
    {
        Voice(efxSource1).Volume = volume;
        Voice(efxSource2).Volume = volume;
        Voice(efxSource3).Volume = volume;
    }

    private AudioSource Voice(AudioSource? source) =>
        source ?? throw new InvalidOperationException($"'{GameObject.Name}' has a voice that is not set.");
}
