using Larkmoor.Engine.Sequences;

namespace Larkmoor.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: at once, when the component is added.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: whenever the object becomes shown or hidden.</item>
/// <item><see cref="Start"/>: before the component's first <see cref="Update"/>; components added during a
/// frame start on the next frame.</item>
/// <item><see cref="Update"/>: every frame while the object is active and the component enabled.</item>
/// <item><see cref="OnApplicationPause"/>: the application was paused (true) or resumed (false).</item>
/// <item><see cref="OnApplicationQuit"/>: the application is quitting; runs before the final destroy.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the object or component was destroyed;
/// its sequences and delayed calls end with it.</item>
/// </list>
/// </summary>
public abstract class Component : IFrameWork
{
    // Most components never run a sequence or a delayed call, so their lists come with the first.
    private List<Sequence>? sequences;
    private List<DelayedCall>? delayedCalls;
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    internal bool DestroyRequested { get; private set; }

    internal FrameHooks Hooks { get; private set; }

    /// <summary>The order in which the component joined the frame; 0 until it has.</summary>
    internal long JoinOrder { get; private set; }

    long IFrameWork.WorkOrder => JoinOrder;

    bool IFrameWork.InWorkList { get; set; }

    bool IFrameWork.HasWork => HasTimedWork;

    internal bool HasTimedWork => !IsDestroyed && (sequences is { Count: > 0 } || delayedCalls is { Count: > 0 });

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (GameObject.ActiveInHierarchy)
            {
                if (value)
                {
                    OnEnable();
                }
                else
                {
                    OnDisable();
                }
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<object?> routine)
    {
        var sequence = new Sequence(this, routine);
        (sequences ??= []).Add(sequence);
        Runtime.NoteTimedWork(this);
        sequence.Advance(Runtime.Clock);
        return sequence;
    }

    public void StopSequence(Sequence? sequence)
    {
        sequence?.Stop();
    }

    public void StopAllSequences()
    {
        if (sequences is null)
        {
            return;
        }
        foreach (var sequence in sequences)
        {
            sequence.Stop();
        }
        sequences.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public DelayedCall Invoke(Action action, float seconds)
    {
        var call = new DelayedCall(action, Runtime.Clock.Time + seconds);
        (delayedCalls ??= []).Add(call);
        Runtime.NoteTimedWork(this);
        return call;
    }

    public void CancelInvoke(DelayedCall? call) => call?.Cancel();

    public void CancelAllInvokes()
    {
        if (delayedCalls is null)
        {
            return;
        }
        foreach (var call in delayedCalls)
        {
            call.Cancel();
        }
        delayedCalls.Clear();
    }

    public bool IsInvoking
    {
        get
        {
            if (delayedCalls is null)
            {
                return false;
            }
            foreach (var call in delayedCalls)
            {
                if (!call.IsDone)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Removes just this component at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (DestroyRequested)
        {
            return;
        }
        DestroyRequested = true;
        Runtime.QueueDestroy(this);
    }

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void RunAwake() => Awake();

    internal void Join(long order, FrameHooks hooks)
    {
        JoinOrder = order;
        Hooks = hooks;
    }

    /// <summary>Which of the frame steps this component's type overrides, read off the virtual calls themselves.</summary>
    internal FrameHooks FindHooks()
    {
        Action start = Start;
        Action update = Update;
        var hooks = FrameHooks.None;
        if (start.Method.DeclaringType != typeof(Component))
        {
            hooks |= FrameHooks.Start;
        }
        if (update.Method.DeclaringType != typeof(Component))
        {
            hooks |= FrameHooks.Update;
        }
        return hooks;
    }

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    internal void OnActiveChanged(bool isActive)
    {
        if (!enabled || IsDestroyed)
        {
            return;
        }
        if (isActive)
        {
            OnEnable();
        }
        else
        {
            StopAllSequences();
            OnDisable();
        }
    }

    internal void TickTimedWork(Clock clock)
    {
        if (sequences is { Count: > 0 })
        {
            // Sequences started during this pass already ran up to their first wait.
            var count = sequences.Count;
            for (var i = 0; i < count && i < sequences.Count; i++)
            {
                sequences[i].Advance(clock);
            }
            sequences.RemoveAll(static s => s.IsDone);
        }
        if (delayedCalls is { Count: > 0 })
        {
            var count = delayedCalls.Count;
            for (var i = 0; i < count && i < delayedCalls.Count && !IsDestroyed; i++)
            {
                delayedCalls[i].TryRun(clock.Time);
            }
            delayedCalls.RemoveAll(static c => c.IsDone);
        }
    }

    internal void RunDestroy(bool wasActive)
    {
        if (IsDestroyed)
        {
            return;
        }
        StopAllSequences();
        CancelAllInvokes();
        if (wasActive && enabled)
        {
            OnDisable();
        }
        IsDestroyed = true;
        OnDestroy();
        Runtime.UnregisterComponent(this);
    }
}
