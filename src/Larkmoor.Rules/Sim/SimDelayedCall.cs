/*
 * Holds one action until the clock reaches its due time; the 1e-7 slack absorbs rounding in the
 * summed frame times.
 */
namespace Larkmoor.Rules.Sim;

/// <summary>A call made once its game time has come.</summary>
internal sealed class SimDelayedCall(Action action, double dueTime)
{
    private Action? action = action;

    public bool IsDone => action is null;

    public bool IsDue(double time) => action is not null && time + 1e-7 >= dueTime;

    public double NextDue() => action is null ? double.PositiveInfinity : dueTime - 1e-7;

    public void TryRun(double now, SimWorld world)
    {
        if (action is null || now + 1e-7 < dueTime)
        {
            return;
        }
        world.Touch();
        var toRun = action;
        // Cleared before the call, so this already counts as done while the action runs.
        action = null;
        toRun();
    }
}
