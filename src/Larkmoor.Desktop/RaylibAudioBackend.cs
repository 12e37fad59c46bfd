/*
 * Hands out integer handles for playing clips and maps each one to the raylib object that sounds
 * it. Play loads the clip on first use, takes its single stream or one alias from its pool, and
 * records the new handle both in the voice table and as owner of that slot. Reusing a slot first
 * drops the previous owner's handle, so an old handle cannot steer a newer sound. Update has to be
 * called regularly while loops play, and Dispose closes the device last.
 */
using Larkmoor.Engine.Audio;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Plays the game's WAV clips through raylib. Each one-shot clip is decoded once and played
/// through a small pool of aliases, so the same effect can overlap itself; looping clips stream.
/// Only created when the audio device opened, so no sound call ever meets an invalid device.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// A null value marks a clip that is missing or could not be decoded, so it is logged once here
    /// and not tried again.
    /// </summary>
    private readonly Dictionary<string, OneShotClip?> oneShots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StreamedClip?> streams = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only the streams that loaded, so Update and Dispose need no null checks.
    /// </summary>
    private readonly List<StreamedClip> streamList = [];
    private readonly Dictionary<int, Voice> voices = [];
    private readonly string folder;
    private readonly Action<string> log;
    /// <summary>
    /// Starts at 1 because 0 means "no voice", both as Play's failure result and as an owner.
    /// </summary>
    private int nextHandle = 1;

    private RaylibAudioBackend(string folder, Action<string> log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Opens the sound device; null when there is none (the device is closed again).</summary>
    public static RaylibAudioBackend? TryOpen(string soundsFolder, Action<string> log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        return new RaylibAudioBackend(soundsFolder, log);
    }

    /// <summary>
    /// Returns 0 when the clip cannot be loaded. A looping clip has one stream, so playing it again
    /// restarts it under a new handle: if the first call gave 1 and the second gives 2, Stop(1)
    /// then does nothing.
    /// </summary>
    public int Play(string clip, float volume, bool loop)
    {
        var handle = nextHandle++;
        if (loop)
        {
            var stream = Stream(clip);
            if (stream is null)
            {
                return 0;
            }
            Forget(stream.Owner);
            stream.Owner = handle;
            Raylib.StopMusicStream(stream.Music);
            Raylib.SetMusicVolume(stream.Music, volume);
            Raylib.PlayMusicStream(stream.Music);
            voices[handle] = new Voice(null, 0, stream);
            return handle;
        }
        var shot = OneShot(clip);
        if (shot is null)
        {
            return 0;
        }
        var index = shot.FreeVoice();
        // A finished one-shot keeps its table entry until its slot is reused or stopped. Dropping
        // it here limits the table to one entry per alias or stream.
        Forget(shot.Owners[index]);
        shot.Owners[index] = handle;
        // Handles only grow, so the handle doubles as the start order that FreeVoice compares.
        shot.StartedAt[index] = handle;
        var alias = shot.Aliases[index];
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        voices[handle] = new Voice(shot, index, null);
        return handle;
    }

    /// <summary>
    /// Unknown handles, including 0 and those whose slot was reused, are ignored.
    /// </summary>
    public void SetVolume(int handle, float volume)
    {
        if (!voices.TryGetValue(handle, out var voice))
        {
            return;
        }
        if (voice.Stream is not null)
        {
            Raylib.SetMusicVolume(voice.Stream.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Shot!.Aliases[voice.Index], volume);
        }
    }

    public void Stop(int handle)
    {
        if (!voices.TryGetValue(handle, out var voice))
        {
            return;
        }
        if (voice.Stream is not null)
        {
            Raylib.StopMusicStream(voice.Stream.Music);
            // Without an owner, Update stops feeding this stream.
            voice.Stream.Owner = 0;
        }
        else
        {
            Raylib.StopSound(voice.Shot!.Aliases[voice.Index]);
            voice.Shot.Owners[voice.Index] = 0;
        }
        voices.Remove(handle);
    }

    public bool IsPlaying(int handle)
    {
        if (!voices.TryGetValue(handle, out var voice))
        {
            return false;
        }
        return voice.Stream is not null
            ? Raylib.IsMusicStreamPlaying(voice.Stream.Music)
            : Raylib.IsSoundPlaying(voice.Shot!.Aliases[voice.Index]);
    }

    /// <summary>
    /// Refills the buffers of the owned streams. raylib does not do this by itself, so a loop runs
    /// dry if the calls stop.
    /// </summary>
    public void Update()
    {
        for (var i = 0; i < streamList.Count; i++)
        {
            var stream = streamList[i];
            if (stream.Owner != 0)
            {
                Raylib.UpdateMusicStream(stream.Music);
            }
        }
    }

    public void PauseAll()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Stream is not null)
            {
                Raylib.PauseMusicStream(voice.Stream.Music);
            }
            else
            {
                Raylib.PauseSound(voice.Shot!.Aliases[voice.Index]);
            }
        }
    }

    public void ResumeAll()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Stream is not null)
            {
                Raylib.ResumeMusicStream(voice.Stream.Music);
            }
            else
            {
                Raylib.ResumeSound(voice.Shot!.Aliases[voice.Index]);
            }
        }
    }

    /// <summary>
    /// Sounds and streams are unloaded while the device is still open; closing it comes last.
    /// </summary>
    public void Dispose()
    {
        foreach (var shot in oneShots.Values)
        {
            shot?.Unload();
        }
        foreach (var stream in streamList)
        {
            Raylib.UnloadMusicStream(stream.Music);
        }
        oneShots.Clear();
        streams.Clear();
        streamList.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Drops only the table entry and leaves the sound alone; callers restart the slot themselves.
    /// </summary>
    private void Forget(int handle)
    {
        if (handle != 0)
        {
            voices.Remove(handle);
        }
    }

    private OneShotClip? OneShot(string clip)
    {
        if (oneShots.TryGetValue(clip, out var shot))
        {
            return shot;
        }
        var path = ClipPath(clip);
        if (path is not null)
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound))
            {
                shot = new OneShotClip(sound);
            }
            else
            {
                log($"Audio: cannot decode {path}");
            }
        }
        oneShots[clip] = shot;
        return shot;
    }

    private StreamedClip? Stream(string clip)
    {
        if (streams.TryGetValue(clip, out var stream))
        {
            return stream;
        }
        var path = ClipPath(clip);
        if (path is not null)
        {
            var music = Raylib.LoadMusicStream(path);
            if (Raylib.IsMusicValid(music))
            {
                // Set before the wrapper is made, because Music is a struct and the wrapper keeps
                // its own copy.
                music.Looping = true;
                stream = new StreamedClip(music);
                streamList.Add(stream);
            }
            else
            {
                log($"Audio: cannot stream {path}");
            }
        }
        // Stored even when null, so a failed load is remembered.
        streams[clip] = stream;
        return stream;
    }

    private string? ClipPath(string clip)
    {
        var path = Path.Combine(folder, clip + ".wav");
        if (File.Exists(path))
        {
            return path;
        }
        log($"Audio: no clip named '{clip}'");
        return null;
    }

    /// <summary>
    /// Exactly one of Shot and Stream is set; Index has meaning only with Shot.
    /// </summary>
    private readonly record struct Voice(OneShotClip? Shot, int Index, StreamedClip? Stream);

    private sealed class StreamedClip(Music music)
    {
        public Music Music { get; } = music;

        public int Owner { get; set; }
    }

    private sealed class OneShotClip(Sound sound)
    {
        /// <summary>
        /// With four aliases busy, a fifth overlapping play of the clip cuts off the one that
        /// started first.
        /// </summary>
        private const int PoolSize = 4;
        /// <summary>
        /// Slots below this count hold loaded aliases; the rest are still default values and must
        /// not reach raylib.
        /// </summary>
        private int created;

        public Sound[] Aliases { get; } = new Sound[PoolSize];

        public int[] Owners { get; } = new int[PoolSize];

        public int[] StartedAt { get; } = new int[PoolSize];

        /// <summary>An idle alias (made on demand), else the one that started longest ago.</summary>
        public int FreeVoice()
        {
            for (var i = 0; i < created; i++)
            {
                if (!Raylib.IsSoundPlaying(Aliases[i]))
                {
                    return i;
                }
            }
            if (created < PoolSize)
            {
                Aliases[created] = Raylib.LoadSoundAlias(sound);
                return created++;
            }
            // With StartedAt of 9, 6, 7 and 8, index 1 wins, since 6 is the smallest handle. The
            // caller then drops that slot's old owner.
            var oldest = 0;
            for (var i = 1; i < PoolSize; i++)
            {
                if (StartedAt[i] < StartedAt[oldest])
                {
                    oldest = i;
                }
            }
            Raylib.StopSound(Aliases[oldest]);
            return oldest;
        }

        /// <summary>
        /// Aliases share the sample data of the source sound, so they go before it.
        /// </summary>
        public void Unload()
        {
            for (var i = 0; i < created; i++)
            {
                Raylib.UnloadSoundAlias(Aliases[i]);
            }
            Raylib.UnloadSound(sound);
        }
    }
}
