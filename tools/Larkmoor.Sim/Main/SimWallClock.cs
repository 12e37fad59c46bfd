using Larkmoor.Engine;
using Larkmoor.Engine.Time;

namespace Larkmoor.Sim.Main;

/// <summary>
/// The calendar of a run: it starts at a given moment and moves on with the frames, so a
/// "wait" refills energy and runs timers down exactly as that much play would.
/// </summary>
internal sealed class SimWallClock(DateTimeOffset start) : IWallClock
{
    private Clock? frames;

    public DateTime UtcNow => start.UtcDateTime + Elapsed;

    public DateTime LocalNow => DateTime.SpecifyKind(start.DateTime + Elapsed, DateTimeKind.Local);

    private TimeSpan Elapsed => TimeSpan.FromSeconds(frames?.RealTime ?? 0);

    /// <summary>From now on the calendar follows this frame clock.</summary>
    public void Follow(Clock clock) => frames = clock;
}
