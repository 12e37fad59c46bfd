namespace Larkmoor.Rules.Sim;

/// <summary>
/// The frame loop of a turn, in the game's order: parts that joined since the last frame join,
/// every part takes its frame step, then sequences and delayed calls run, then tweens tick, and
/// what was destroyed goes.
/// </summary>
internal sealed class SimWorld
{
    private readonly List<SimComponent> added = [];
    private readonly List<SimComponent> updating = new(64);
    private readonly OrderedList<SimComponent> timed;
    private readonly OrderedList<SimObject> tweening;
    private readonly List<SimObject> destroyQueue = [];
    private long nextOrder;

    public SimWorld(long firstOrder)
    {
        nextOrder = firstOrder;
        timed = new OrderedList<SimComponent>(c => c.Order, c => c.HasTimedWork, (c, on) => c.InTimedList = on);
        tweening = new OrderedList<SimObject>(o => o.Order, o => !o.IsDestroyed && o.HasTweens, (o, on) => o.InTweenList = on);
    }

    public SimClock Clock { get; } = new();

    public long NextOrder() => ++nextOrder;

    /// <summary>Something ran in the frame under way: a step resumed, a call or a tween fired, a car set off.</summary>
    public bool Active { get; private set; }

    public void Touch() => Active = true;

    /// <summary>
    /// Whether a frame at <paramref name="time"/> would do anything after a frame that did nothing: only
    /// what waits for a time (or a frame) can start again, as nothing else has changed.
    /// </summary>
    /// <summary>The earliest time anything could be due (a little early is fine); infinity when nothing waits for time.</summary>
    public double NextDue()
    {
        if (added.Count > 0)
        {
            return double.NegativeInfinity;
        }
        var due = double.PositiveInfinity;
        for (var i = 0; i < timed.Count; i++)
        {
            if (!timed[i].IsDestroyed)
            {
                due = Math.Min(due, timed[i].NextDue());
            }
        }
        for (var i = 0; i < tweening.Count; i++)
        {
            if (!tweening[i].IsDestroyed)
            {
                due = Math.Min(due, tweening[i].NextTweenDue());
            }
        }
        foreach (var component in updating)
        {
            if (!component.IsDestroyed && component.Enabled)
            {
                due = Math.Min(due, component.NextDueInUpdate());
            }
        }
        return due;
    }

    public bool AnythingDue(double time)
    {
        if (added.Count > 0)
        {
            return true;
        }
        for (var i = 0; i < timed.Count; i++)
        {
            if (!timed[i].IsDestroyed && timed[i].HasWorkDue(time))
            {
                return true;
            }
        }
        for (var i = 0; i < tweening.Count; i++)
        {
            if (!tweening[i].IsDestroyed && tweening[i].HasTweenDue(time))
            {
                return true;
            }
        }
        foreach (var component in updating)
        {
            if (!component.IsDestroyed && component.Enabled && component.IsDueInUpdate(time))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Nothing is waiting to run: no sequence, delayed call or tween, and no part still to join.</summary>
    public bool IsIdle => added.Count == 0 && timed.IsEmpty && tweening.IsEmpty;

    /// <summary>The order the next thing made will get, kept with the state so later turns go on from it.</summary>
    public long LastOrder => nextOrder;

    public void Join(SimComponent component) => added.Add(component);

    public void NoteTimedWork(SimComponent component)
    {
        if (component.Joined && !component.InTimedList && !component.IsDestroyed)
        {
            timed.Add(component);
        }
    }

    public void NoteTweens(SimObject obj)
    {
        if (!obj.InTweenList)
        {
            tweening.Add(obj);
        }
    }

    public void QueueDestroy(SimObject obj) => destroyQueue.Add(obj);

    /// <summary>A part that was made before the turn: it has joined already, in its order.</summary>
    public void JoinExisting(SimComponent component)
    {
        component.Joined = true;
        if (component.Updates)
        {
            var index = updating.FindLastIndex(other => other.Order < component.Order) + 1;
            updating.Insert(index, component);
        }
    }

    /// <summary>Runs one frame's passes; <paramref name="input"/> runs where the game dispatches input.</summary>
    public void Frame(Action? input = null)
    {
        Active = input is not null;
        JoinAdded();
        input?.Invoke();
        UpdatePass();
        TimedPass();
        TweenPass();
        FlushDestroyed();
    }

    public void Advance() => Clock.Advance();

    private void JoinAdded()
    {
        if (added.Count == 0)
        {
            return;
        }
        foreach (var component in added)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            component.Joined = true;
            if (component.Updates)
            {
                var index = updating.Count > 0 && updating[^1].Order > component.Order
                    ? updating.FindLastIndex(other => other.Order < component.Order) + 1
                    : updating.Count;
                updating.Insert(index, component);
            }
            if (component.HasTimedWork)
            {
                timed.Add(component);
            }
        }
        added.Clear();
    }

    private void UpdatePass()
    {
        var count = updating.Count;
        var kept = 0;
        for (var next = 0; next < count; next++)
        {
            var component = updating[next];
            if (component.IsDestroyed)
            {
                continue;
            }
            updating[kept++] = component;
            if (component.Enabled)
            {
                component.Update();
            }
        }
        updating.RemoveRange(kept, count - kept);
    }

    private void TimedPass()
    {
        timed.BeginPass();
        while (timed.Next(long.MaxValue, out var component))
        {
            if (!component.IsDestroyed)
            {
                component.TickTimedWork(Clock);
            }
        }
        timed.EndPass();
    }

    private void TweenPass()
    {
        var createdBefore = nextOrder + 1;
        tweening.BeginPass();
        while (tweening.Next(createdBefore, out var obj))
        {
            if (!obj.IsDestroyed && obj.HasTweens)
            {
                obj.TickTweens(Clock);
            }
        }
        tweening.EndPass();
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            destroyQueue[i].FinishDestroy();
        }
        destroyQueue.Clear();
    }
}
