namespace Larkmoor.Engine.Audio;

/// <summary>The host's sound backend and the record of every clip the game started.</summary>
public sealed class AudioSystem
{
    private readonly List<PlayedSound> played = [];
    private readonly Clock clock;

    internal AudioSystem(IAudioBackend backend, Clock clock)
    {
        Backend = backend;
        this.clock = clock;
    }

    public IAudioBackend Backend { get; }

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Keeps the record from growing without bound in long runs.</summary>
    public int MaxRecorded { get; set; } = 10_000;

    public void ClearRecord() => played.Clear();

    internal void Record(string clip, string voice, float volume)
    {
        if (played.Count >= MaxRecorded)
        {
            played.RemoveAt(0);
        }
        played.Add(new PlayedSound(clip, voice, volume, clock.RealTime));
    }
}
