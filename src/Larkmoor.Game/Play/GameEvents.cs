using Larkmoor.Engine;

namespace Larkmoor.Game.Play;

/// <summary>One thing that happened in a turn, at a frame of the game's clock, for tools and tests that watch a level being played.</summary>
public sealed record GameEvent(string Kind, IReadOnlyList<(string Key, object? Value)> Fields)
{
    public long Frame { get; init; }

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
/// Where the game reports its events (cars put on the board, drives, turns, cars out and cleared,
/// matches, scores, goals, locks opened, the target, the slot's offers, viruses, special vehicles,
/// combos, the end). Nothing is kept unless a watcher has opened a recording, so normal play pays
/// nothing: the typed overloads box their values only while a recording is open.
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
        Recording?.Add(new GameEvent(kind, fields) { Frame = Runtime.Current?.Clock.FrameCount ?? 0 });

    public static void Record<T1>(string kind, string key1, T1 value1)
    {
        if (IsRecording)
        {
            Record(kind, (key1, value1));
        }
    }

    public static void Record<T1, T2>(string kind, string key1, T1 value1, string key2, T2 value2)
    {
        if (IsRecording)
        {
            Record(kind, (key1, value1), (key2, value2));
        }
    }

    public static void Record<T1, T2, T3>(string kind, string key1, T1 value1, string key2, T2 value2, string key3, T3 value3)
    {
        if (IsRecording)
        {
            Record(kind, (key1, value1), (key2, value2), (key3, value3));
        }
    }
}

internal sealed class EventRecording
{
    public List<GameEvent> Events { get; } = [];
}
