namespace Larkmoor.Engine.Audio;

/// <summary>What a host does with sound: the window plays it, the headless host records it.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns a handle (0 when the clip cannot play).</summary>
    int Play(string clip, float volume, bool loop);

    void SetVolume(int handle, float volume);

    void Stop(int handle);

    bool IsPlaying(int handle);

    /// <summary>Called once a frame so a backend can keep its streams fed.</summary>
    void Update();

    /// <summary>Silences every voice where it stands, as when the player leaves the window.</summary>
    void PauseAll();

    /// <summary>Lets every paused voice go on from where it stood.</summary>
    void ResumeAll();
}
