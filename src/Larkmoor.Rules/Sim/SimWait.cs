namespace Larkmoor.Rules.Sim;

/// <summary>
/// What a sequence of the turn waits for: yield one of these; null waits one frame, an iterator
/// runs nested, a started sequence is waited for.
/// </summary>
internal abstract class SimWait
{
    public static SimWait Seconds(float seconds) => new WaitSeconds(seconds);

    public static SimWait Until(Func<bool> condition) => new WaitUntil(condition);

    public static readonly object? Frame = null;
}

internal sealed class WaitSeconds(float seconds) : SimWait
{
    public float Duration { get; } = seconds;
}

internal sealed class WaitUntil(Func<bool> condition) : SimWait
{
    public bool IsMet => condition();
}
