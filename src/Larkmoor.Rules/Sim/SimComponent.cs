namespace Larkmoor.Rules.Sim;

/// <summary>
/// A part of the turn with work in time: sequences and delayed calls, and for some a step in every
/// frame. Parts take their turn in the order they joined, as the game's components do.
/// </summary>
internal abstract class SimComponent
{
    private List<SimSequence>? sequences;
    private List<SimDelayedCall>? delayedCalls;

    /// <summary>A part made now; it joins at the start of the next frame.</summary>
    protected SimComponent(SimWorld world)
        : this(world, world.NextOrder(), joined: false)
    {
    }

    /// <summary>A part made before the turn, with the order it was made in.</summary>
    protected SimComponent(SimWorld world, long order, bool joined)
    {
        World = world;
        Order = order;
        if (joined)
        {
            world.JoinExisting(this);
        }
        else
        {
            world.Join(this);
        }
    }

    public SimWorld World { get; }

    public long Order { get; }

    public bool Joined { get; internal set; }

    public bool Enabled { get; set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the part has a step in every frame.</summary>
    public virtual bool Updates => false;

    internal bool HasTimedWork => !IsDestroyed && (sequences is { Count: > 0 } || delayedCalls is { Count: > 0 });

    internal bool InTimedList { get; set; }

    public SimSequence StartSequence(IEnumerator<object?> routine)
    {
        var sequence = new SimSequence(World, routine);
        (sequences ??= []).Add(sequence);
        World.NoteTimedWork(this);
        sequence.Advance();
        return sequence;
    }

    public void Invoke(Action action, float seconds)
    {
        (delayedCalls ??= []).Add(new SimDelayedCall(action, World.Clock.Time + seconds));
        World.NoteTimedWork(this);
    }

    public virtual void Update()
    {
    }

    /// <summary>Whether any of its sequences or delayed calls would run at <paramref name="time"/>.</summary>
    internal bool HasWorkDue(double time)
    {
        if (sequences is not null)
        {
            foreach (var sequence in sequences)
            {
                if (sequence.IsDue(time))
                {
                    return true;
                }
            }
        }
        if (delayedCalls is not null)
        {
            foreach (var call in delayedCalls)
            {
                if (call.IsDue(time))
                {
                    return true;
                }
            }
        }
        return IsDueInUpdate(time);
    }

    /// <summary>The earliest time any of its sequences, delayed calls or its own frame step could run.</summary>
    internal double NextDue()
    {
        var due = NextDueInUpdate();
        if (sequences is not null)
        {
            foreach (var sequence in sequences)
            {
                due = Math.Min(due, sequence.NextDue());
            }
        }
        if (delayedCalls is not null)
        {
            foreach (var call in delayedCalls)
            {
                due = Math.Min(due, call.NextDue());
            }
        }
        return due;
    }

    internal virtual double NextDueInUpdate() => double.PositiveInfinity;

    /// <summary>Whether its frame step has something of its own to do at <paramref name="time"/>.</summary>
    internal virtual bool IsDueInUpdate(double time) => false;

    internal void TickTimedWork(SimClock clock)
    {
        if (sequences is { Count: > 0 })
        {
            var count = sequences.Count;
            for (var i = 0; i < count && i < sequences.Count; i++)
            {
                sequences[i].Advance();
            }
            sequences.RemoveAll(static s => s.IsDone);
        }
        if (delayedCalls is { Count: > 0 })
        {
            var count = delayedCalls.Count;
            for (var i = 0; i < count && i < delayedCalls.Count && !IsDestroyed; i++)
            {
                delayedCalls[i].TryRun(clock.Time, World);
            }
            delayedCalls.RemoveAll(static c => c.IsDone);
        }
    }

    internal void FinishDestroy()
    {
        delayedCalls?.Clear();
        IsDestroyed = true;
    }
}
