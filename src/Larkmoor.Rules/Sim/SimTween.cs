namespace Larkmoor.Rules.Sim;

/// <summary>
/// A change over time owned by a thing of the turn, ticked as the game ticks its tweens: it starts
/// after its delay, a speed-based one takes its length from the distance when it starts, and it
/// completes in the first frame its time has run out.
/// </summary>
internal abstract class SimTween
{
    private const double Tolerance = 1e-7;
    private readonly double createdAt;
    private readonly float speed;
    private float delay;
    private Action? complete;

    protected SimTween(SimObject owner, float durationOrSpeed, bool speedBased)
    {
        Owner = owner;
        createdAt = owner.World.Clock.Time;
        if (speedBased)
        {
            speed = durationOrSpeed;
        }
        else
        {
            Duration = durationOrSpeed;
        }
        IsSpeedBased = speedBased;
    }

    public SimObject Owner { get; }

    public float Duration { get; private set; }

    public bool IsSpeedBased { get; }

    public bool IsStarted { get; private set; }

    public bool IsActive { get; private set; } = true;

    public SimTween Delay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    public SimTween OnComplete(Action callback)
    {
        complete = callback;
        return this;
    }

    public void Kill() => IsActive = false;

    protected abstract void Begin();

    /// <summary>Sets the value for a progress from 0 to 1 (the turn's moves are linear).</summary>
    protected abstract void Apply(float progress);

    protected abstract float Distance();

    /// <summary>Whether a tick at <paramref name="time"/> would start it, finish it or pass a waypoint.</summary>
    public bool IsDue(double time)
    {
        if (!IsActive)
        {
            return false;
        }
        var start = createdAt + delay;
        if (!IsStarted)
        {
            return time + Tolerance >= start;
        }
        var elapsed = time - start;
        return elapsed + Tolerance >= Duration || PassesWaypoint(Duration <= 0f ? 1f : (float)Math.Clamp(elapsed / Duration, 0d, 1d));
    }

    /// <summary>The earliest time a tick could start it, finish it or pass a waypoint (a little early is fine).</summary>
    public double NextDue()
    {
        if (!IsActive)
        {
            return double.PositiveInfinity;
        }
        var start = createdAt + delay;
        if (!IsStarted)
        {
            return start - Tolerance;
        }
        var end = start + Duration - Tolerance;
        return Math.Min(end, start + NextWaypointProgress() * Duration - 1e-4);
    }

    /// <summary>The progress at which the next reported waypoint is reached; past 1 when none is left.</summary>
    protected virtual double NextWaypointProgress() => double.PositiveInfinity;

    /// <summary>Whether moving on to this progress reaches a waypoint that reports itself.</summary>
    protected virtual bool PassesWaypoint(float progress) => false;

    internal void Tick(SimClock clock)
    {
        if (!IsActive)
        {
            return;
        }
        var start = createdAt + delay;
        if (clock.Time + Tolerance < start)
        {
            return;
        }
        if (!IsStarted)
        {
            IsStarted = true;
            Owner.World.Touch();
            Begin();
            if (IsSpeedBased)
            {
                Duration = speed > 0f ? Distance() / speed : 0f;
            }
        }
        var elapsed = clock.Time - start;
        var progress = Duration <= 0f ? 1f : (float)Math.Clamp(elapsed / Duration, 0d, 1d);
        if (elapsed + Tolerance >= Duration)
        {
            progress = 1f;
        }
        Apply(progress);
        if (progress < 1f || !IsActive)
        {
            return;
        }
        IsActive = false;
        Owner.World.Touch();
        complete?.Invoke();
    }
}

/// <summary>A wait that only runs out: scale pops, slides and flights whose path no rule reads.</summary>
internal sealed class SimTimer(SimObject owner, float seconds) : SimTween(owner, seconds, speedBased: false)
{
    protected override void Begin()
    {
    }

    protected override void Apply(float progress)
    {
    }

    protected override float Distance() => 0f;
}
