namespace Larkmoor.Rules.Sim;

/// <summary>
/// A resumable step of the turn, written as an iterator. A timed wait resumes at its exact due
/// time and the next wait counts from there, so chains of waits keep their length.
/// </summary>
internal sealed class SimSequence
{
    private const double Tolerance = 1e-7;
    private readonly SimWorld world;
    private readonly SimClock clock;
    // The routine under way; routines it runs nested wait below it.
    private IEnumerator<object?>? top;
    private List<IEnumerator<object?>>? below;
    private double anchor;
    private double resumeAt;
    private bool timedWait;
    private WaitUntil? conditionWait;
    private SimSequence? awaited;
    private bool frameWait;

    public SimSequence(SimWorld world, IEnumerator<object?> routine)
    {
        this.world = world;
        clock = world.Clock;
        top = routine;
        anchor = clock.Time;
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        top = null;
        below = null;
    }

    public void Advance()
    {
        if (IsDone || !ReadyToResume())
        {
            return;
        }
        world.Touch();
        while (top is not null && !IsDone)
        {
            var routine = top;
            var more = routine.MoveNext();
            if (IsDone)
            {
                return;
            }
            if (!more)
            {
                Pop();
                continue;
            }
            if (Suspend(routine.Current))
            {
                return;
            }
        }
        IsDone = true;
    }

    /// <summary>Whether it would go on at <paramref name="time"/> with nothing else changed: its wait has run out, or it waits a frame.</summary>
    public bool IsDue(double time) => !IsDone && (frameWait || (timedWait && time + Tolerance >= resumeAt));

    /// <summary>The earliest time it could go on by itself, or infinity when only a change elsewhere can move it.</summary>
    public double NextDue() => IsDone ? double.PositiveInfinity : frameWait ? double.NegativeInfinity : timedWait ? resumeAt - Tolerance : double.PositiveInfinity;

    private bool ReadyToResume()
    {
        if (frameWait)
        {
            frameWait = false;
            anchor = clock.Time;
            return true;
        }
        if (timedWait)
        {
            if (clock.Time + Tolerance < resumeAt)
            {
                return false;
            }
            anchor = resumeAt;
            timedWait = false;
            return true;
        }
        if (conditionWait is not null)
        {
            if (!conditionWait.IsMet)
            {
                return false;
            }
            conditionWait = null;
            anchor = clock.Time;
            return true;
        }
        if (awaited is not null)
        {
            if (!awaited.IsDone)
            {
                return false;
            }
            awaited = null;
            anchor = clock.Time;
            return true;
        }
        return true;
    }

    private void Pop()
    {
        if (below is { Count: > 0 })
        {
            top = below[^1];
            below.RemoveAt(below.Count - 1);
        }
        else
        {
            top = null;
        }
    }

    /// <summary>True when the sequence must wait for a later frame.</summary>
    private bool Suspend(object? instruction)
    {
        switch (instruction)
        {
            case null:
                frameWait = true;
                return true;
            case WaitSeconds seconds:
                resumeAt = anchor + Math.Max(0f, seconds.Duration);
                timedWait = true;
                return true;
            case WaitUntil condition:
                if (condition.IsMet)
                {
                    return false;
                }
                conditionWait = condition;
                return true;
            case SimSequence other:
                if (other.IsDone)
                {
                    return false;
                }
                awaited = other;
                return true;
            case IEnumerator<object?> nested:
                (below ??= []).Add(top!);
                top = nested;
                return false;
            default:
                throw new InvalidOperationException($"A sequence cannot wait for {instruction.GetType().Name}.");
        }
    }
}
