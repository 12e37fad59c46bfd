using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Audio;

/// <summary>
/// A voice: one main clip (music or a looping sound) plus any number of one-shot clips
/// on top. Volume applies to everything the voice plays.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> oneShots = [];
    private int mainHandle;
    private float volume = 1f;

    public string Clip { get; set; } = "";

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            var backend = Runtime.Audio.Backend;
            if (mainHandle != 0)
            {
                backend.SetVolume(mainHandle, volume);
            }
            foreach (var handle in oneShots)
            {
                backend.SetVolume(handle, volume);
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            var backend = Runtime.Audio.Backend;
            if (mainHandle != 0 && backend.IsPlaying(mainHandle))
            {
                return true;
            }
            foreach (var handle in oneShots)
            {
                if (backend.IsPlaying(handle))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what the main clip played.</summary>
    public void Play()
    {
        var backend = Runtime.Audio.Backend;
        if (mainHandle != 0)
        {
            backend.Stop(mainHandle);
        }
        mainHandle = string.IsNullOrEmpty(Clip) ? 0 : backend.Play(Clip, volume, Loop);
        Runtime.Audio.Record(Clip, GameObject.Name, volume);
    }

    /// <summary>Plays a clip once without stopping anything the voice already plays.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (string.IsNullOrEmpty(clip))
        {
            return;
        }
        var backend = Runtime.Audio.Backend;
        oneShots.RemoveAll(h => !backend.IsPlaying(h));
        var handle = backend.Play(clip, volume * volumeScale, loop: false);
        if (handle != 0)
        {
            oneShots.Add(handle);
        }
        Runtime.Audio.Record(clip, GameObject.Name, volume * volumeScale);
    }

    public void Stop()
    {
        var backend = Runtime.Audio.Backend;
        if (mainHandle != 0)
        {
            backend.Stop(mainHandle);
            mainHandle = 0;
        }
        foreach (var handle in oneShots)
        {
            backend.Stop(handle);
        }
        oneShots.Clear();
    }

    protected override void OnDestroy() => Stop();
}
