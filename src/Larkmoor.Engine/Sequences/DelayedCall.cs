namespace Larkmoor.Engine.Sequences;

/// <summary>A call made once a fixed amount of game time has passed; cancellable.</summary>
public sealed class DelayedCall
{
    private Action? action;

    internal DelayedCall(Action action, double dueTime)
    {
        this.action = action;
        DueTime = dueTime;
    }

    public double DueTime { get; }

    public bool IsDone => action is null;

    public void Cancel() => action = null;

    internal void TryRun(double now)
    {
        if (action is null || now + 1e-7 < DueTime)
        {
            return;
        }
        var toRun = action;
        action = null;
        toRun();
    }
}
