using Larkmoor.Engine;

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
    public static bool IsRecording => Recording is not null;

    private static List<GameEvent>? Recording => Runtime.CurrentStateIfAny?.Find<EventRecording>()?.Events;

    /// <summary>Starts keeping the events of this runtime's game; returns the list they are added to.</summary>
    public static List<GameEvent> StartRecording()
    {
        var recording = new EventRecording();
        Runtime.CurrentState.Set(recording);
        return recording.Events;
    }

    public static void StopRecording() => Runtime.CurrentStateIfAny?.Set<EventRecording>(null);

    public static void Record(string kind, params (string Key, object? Value)[] fields) =>
        Recording?.Add(new GameEvent(kind, fields));
}

internal sealed class EventRecording
{
    public List<GameEvent> Events { get; } = [];
}
