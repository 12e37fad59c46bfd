using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Standing lines of cars and a way to run one scan and its clearing to the end.</summary>
internal static class MatchingFixture
{
    /// <summary><paramref name="count"/> cars in row <paramref name="y"/> from x0 on, facing up into walls, so they stand still.</summary>
    public static TestLevel StandingRow(this TestLevel level, int x0, int y, int count, CarType type = CarType.CarRed)
    {
        for (var x = x0; x < x0 + count; x++)
        {
            level.Add(x, y - 1, TestLevel.Wall).Car(x, y, type, CarDirection.Up);
        }
        return level;
    }

    /// <summary>Runs the full scan now and waits until the clearing it started has ended.</summary>
    public static void ScanAndClear(this PlayHost play)
    {
        play.Game.findMatch.FindAllMatchesCo(null);
        play.Host.RunUntil(() => !play.Game.findMatch.isMatched, 20, "the clearing to end");
    }

    public static IReadOnlyList<GameEvent> OfKind(this IEnumerable<GameEvent> events, string kind) =>
        events.Where(e => e.Kind == kind).ToList();
}

/// <summary>Keeps the game's events while a test runs.</summary>
internal sealed class EventLog : IDisposable
{
    public EventLog() => Events = GameEvents.StartRecording();

    public List<GameEvent> Events { get; }

    public void Dispose() => GameEvents.StopRecording();
}
