namespace Larkmoor.Engine;

/// <summary>
/// Which runtime the static entry points of the game (<c>X.Instance</c>, cross-scene values) reach:
/// the one last created or run on this thread of control. It follows async code across threads,
/// so one test or one bot game reaches only its own runtime while others run beside it.
/// </summary>
public sealed partial class Runtime
{
    private static readonly AsyncLocal<Runtime?> current = new();
    private static readonly AsyncLocal<UpcomingState?> upcoming = new();
    private Runtime? cameBefore;

    /// <summary>The runtime of this thread of control, or null when none runs here.</summary>
    public static Runtime? Current => current.Value;

    /// <summary>
    /// The current runtime's state; with no runtime yet, the state the next runtime created here
    /// starts with (a tool sets the level to play before it starts the game).
    /// </summary>
    public static RuntimeState CurrentState
    {
        get
        {
            if (current.Value is { } runtime)
            {
                return runtime.State;
            }
            var waiting = upcoming.Value;
            if (waiting?.State is { } state)
            {
                return state;
            }
            waiting = new UpcomingState(new RuntimeState());
            upcoming.Value = waiting;
            return waiting.State!;
        }
    }

    /// <summary>The current state if there is one, without making one (for resets).</summary>
    public static RuntimeState? CurrentStateIfAny => current.Value?.State ?? upcoming.Value?.State;

    public RuntimeState State { get; }

    /// <summary>Makes the static entry points on this thread of control reach this runtime.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this)
        {
            current.Value = this;
        }
    }

    private static RuntimeState TakeUpcomingState()
    {
        // Async code started before this runtime shares the holder; the first runtime takes it.
        var taken = upcoming.Value is { } waiting ? Interlocked.Exchange(ref waiting.State, null) : null;
        upcoming.Value = null;
        return taken ?? new RuntimeState();
    }

    /// <summary>Hands the thread of control back to the runtime that was current when this one started, if it still runs.</summary>
    private void ReleaseCurrent()
    {
        if (current.Value == this)
        {
            current.Value = cameBefore is { quitting: false } ? cameBefore : null;
        }
        cameBefore = null;
    }

    private sealed class UpcomingState(RuntimeState state)
    {
        public RuntimeState? State = state;
    }
}
