namespace Larkmoor.Game.Play;

/// <summary>One thing that happened in a turn, for tools and tests that watch a level being played.</summary>
public sealed record GameEvent(string Kind, IReadOnlyList<(string Key, object? Value)> Fields)
{
    public object? this[string key]
    {
        get
        {
            foreach (var (k, v) in Fields)
            {
                if (k == key)
                {
                    return v;
                }
            }
            return null;
        }
    }
}

/// <summary>
/// Where the game reports its events (matches, scores, goals, viruses, special vehicles, combos).
/// Nothing is kept unless a watcher has opened a recording, so normal play pays nothing.
/// </summary>
public static class GameEvents
{
    private static List<GameEvent>? recording;

    public static bool IsRecording => recording is not null;

    /// <summary>Starts keeping events; returns the list they are added to.</summary>
    public static List<GameEvent> StartRecording()
    {
        recording = [];
        return recording;
    }

    public static void StopRecording() => recording = null;

    public static void Record(string kind, params (string Key, object? Value)[] fields) =>
        recording?.Add(new GameEvent(kind, fields));
}
