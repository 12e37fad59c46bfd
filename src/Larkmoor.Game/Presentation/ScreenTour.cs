using Larkmoor.Engine;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// Walks through every screen and popup of the game, one stop at a time, and holds at each until
/// its host has looked at it (the window saves a screenshot, a test measures the draw list).
/// It survives scene loads and runs on real time, since in-level popups stop game time.
/// </summary>
public sealed class ScreenTour : Component
{
    private readonly List<ScreenStop> stops = [];
    private int index = -1;

    /// <summary>The stop waiting to be looked at, or null while the tour moves on.</summary>
    public ScreenStop? Waiting { get; private set; }

    public bool IsDone { get; private set; }

    public IReadOnlyList<ScreenStop> Stops => stops;

    public static ScreenTour Begin(Runtime runtime)
    {
        var obj = runtime.Create(nameof(ScreenTour));
        runtime.KeepAcrossScenes(obj);
        var tour = obj.AddComponent<ScreenTour>();
        tour.stops.AddRange(ScreenStops.All());
        return tour;
    }

    /// <summary>The host has taken the waiting stop; the tour goes on to the next.</summary>
    public void Taken() => Waiting = null;

    protected override void Start() => StartSequence(Walk());

    private IEnumerator<object?> Walk()
    {
        foreach (var stop in stops)
        {
            index++;
            var steps = stop.Open(Runtime);
            while (steps.MoveNext())
            {
                yield return steps.Current;
            }
            yield return Wait.RealSeconds(stop.Settle);
            Waiting = stop;
            yield return Wait.Until(() => Waiting is null);
        }
        IsDone = true;
    }
}

/// <summary>One screen or popup as the tour shows it: a file name, a caption, and how to get there.</summary>
public sealed record ScreenStop(string Name, string Caption, Func<Runtime, IEnumerator<object?>> Open, float Settle = 0.8f)
{
    /// <summary>The stop is about a popup, which must be open and wholly shown when it is looked at.</summary>
    public bool ShowsPopup { get; init; }
}
