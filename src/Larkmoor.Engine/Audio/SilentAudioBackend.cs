namespace Larkmoor.Engine.Audio;

/// <summary>
/// Plays nothing, but keeps each clip "playing" for its real length on the engine's real
/// time, so "is playing" answers as it would with a sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, double> endsAt = [];
    private readonly Func<string, double> clipSeconds;
    private readonly Func<double> now;
    private int nextHandle = 1;
    private bool paused;

    public SilentAudioBackend(Func<string, double> clipSeconds, Func<double> now)
    {
        this.clipSeconds = clipSeconds;
        this.now = now;
    }

    public int Play(string clip, float volume, bool loop)
    {
        var handle = nextHandle++;
        endsAt[handle] = loop ? double.PositiveInfinity : now() + clipSeconds(clip);
        return handle;
    }

    public void SetVolume(int handle, float volume)
    {
    }

    public void Stop(int handle) => endsAt.Remove(handle);

    /// <summary>Nothing is heard while paused; the engine's real time stands still meanwhile, so a clip's end does not move.</summary>
    public bool IsPlaying(int handle) => !paused && endsAt.TryGetValue(handle, out var end) && now() < end;

    public void Update()
    {
    }

    public void PauseAll() => paused = true;

    public void ResumeAll() => paused = false;
}
