namespace Larkmoor.Engine.Sequences;

/// <summary>
/// What a timed sequence can wait for. Yield one of these from a sequence's iterator;
/// yielding null waits one frame, yielding an iterator runs it as a nested sequence,
/// yielding a started <see cref="Sequence"/> waits until it has finished.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, expected: true);

    public static Wait While(Func<bool> condition) => new WaitUntil(condition, expected: false);

    public static readonly object? Frame = null;
}

/// <summary>
/// A game-time wait that a looping sequence yields again and again without allocating: the
/// sequence reads the length when it is yielded, so one instance serves every round.
/// </summary>
public sealed class RepeatedWait
{
    private readonly WaitSeconds wait = new(0f, realTime: false);

    public Wait Seconds(float seconds)
    {
        wait.Duration = seconds;
        return wait;
    }
}

internal sealed class WaitSeconds(float seconds, bool realTime) : Wait
{
    public float Duration { get; set; } = seconds;

    public bool RealTime { get; } = realTime;
}

internal sealed class WaitUntil(Func<bool> condition, bool expected) : Wait
{
    public bool IsMet => condition() == expected;
}
