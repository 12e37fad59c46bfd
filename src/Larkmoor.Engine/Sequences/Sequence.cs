using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Sequences;

/// <summary>
/// A resumable task on the frame loop, written as a C# iterator and owned by a component.
/// Timed waits resume at their exact due time: the next wait counts from there, not from
/// the frame that noticed it, so chains of waits do not drift with the frame rate.
/// </summary>
public sealed class Sequence
{
    private const double Tolerance = 1e-7;
    private readonly Stack<IEnumerator<object?>> stack = new();
    private double gameAnchor;
    private double realAnchor;
    private WaitSeconds? timedWait;
    private double resumeAt;
    private WaitUntil? conditionWait;
    private Sequence? awaited;
    private bool frameWait;

    internal Sequence(Component owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        stack.Push(routine);
        var clock = owner.Runtime.Clock;
        gameAnchor = clock.Time;
        realAnchor = clock.RealTime;
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
    }

    internal void Advance(Clock clock)
    {
        if (IsDone)
        {
            return;
        }
        if (!ReadyToResume(clock))
        {
            return;
        }
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            var more = top.MoveNext();
            // The routine may have stopped its own sequence while it ran.
            if (IsDone)
            {
                return;
            }
            if (!more)
            {
                stack.Pop();
                continue;
            }
            if (Suspend(top.Current, clock))
            {
                return;
            }
        }
        IsDone = true;
    }

    private bool ReadyToResume(Clock clock)
    {
        if (frameWait)
        {
            frameWait = false;
            gameAnchor = clock.Time;
            realAnchor = clock.RealTime;
            return true;
        }
        if (timedWait is not null)
        {
            var now = timedWait.RealTime ? clock.RealTime : clock.Time;
            if (now + Tolerance < resumeAt)
            {
                return false;
            }
            if (timedWait.RealTime)
            {
                realAnchor = resumeAt;
                gameAnchor = clock.Time;
            }
            else
            {
                gameAnchor = resumeAt;
                realAnchor = clock.RealTime;
            }
            timedWait = null;
            return true;
        }
        if (conditionWait is not null)
        {
            if (!conditionWait.IsMet)
            {
                return false;
            }
            conditionWait = null;
            gameAnchor = clock.Time;
            realAnchor = clock.RealTime;
            return true;
        }
        if (awaited is not null)
        {
            if (!awaited.IsDone)
            {
                return false;
            }
            awaited = null;
            gameAnchor = clock.Time;
            realAnchor = clock.RealTime;
            return true;
        }
        return true;
    }

    /// <summary>Returns true when the sequence must wait for a later frame.</summary>
    private bool Suspend(object? instruction, Clock clock)
    {
        switch (instruction)
        {
            case null:
                frameWait = true;
                return true;
            case WaitSeconds seconds:
                var anchor = seconds.RealTime ? realAnchor : gameAnchor;
                resumeAt = anchor + Math.Max(0f, seconds.Duration);
                timedWait = seconds;
                // A zero wait still yields to the next frame, as an engine's timed wait does.
                return true;
            case WaitUntil condition:
                if (condition.IsMet)
                {
                    return false;
                }
                conditionWait = condition;
                return true;
            case Sequence other:
                if (other.IsDone)
                {
                    return false;
                }
                awaited = other;
                return true;
            case IEnumerator<object?> nested:
                stack.Push(nested);
                return false;
            default:
                throw new InvalidOperationException($"A sequence cannot wait for {instruction.GetType().Name}.");
        }
    }
}
