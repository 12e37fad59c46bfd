using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change of one value over time, owned by the object it animates and killed with it.
/// The value at any frame is computed from the tween's start time and the clock, so it is
/// exact whatever the frame rate. From-values are taken when the tween starts (after its delay).
/// </summary>
public abstract class Tween
{
    private double createdAt;
    private float delay;
    private int loopsDone;

    protected Tween(GameObject owner, float durationOrSpeed)
    {
        Owner = owner;
        Duration = durationOrSpeed;
        createdAt = owner.Runtime.Clock.Time;
    }

    public GameObject Owner { get; }

    /// <summary>Seconds per loop; for a speed-based tween it is set from the distance when it starts.</summary>
    public float Duration { get; private set; }

    public Ease Ease { get; private set; } = Ease.Default;

    public bool UsesRealTime { get; private set; }

    public bool IsSpeedBased { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>-1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    internal Action? CompleteCallback { get; private set; }

    internal Action? UpdateCallback { get; private set; }

    private double StartTime => createdAt + delay;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays on real time, so it runs while the time scale is 0.</summary>
    public Tween SetUpdate(bool realTime)
    {
        if (realTime != UsesRealTime)
        {
            UsesRealTime = realTime;
            createdAt = Owner.Runtime.Clock.Now(realTime);
        }
        return this;
    }

    /// <summary>Reads the tween's duration argument as a speed in units per second.</summary>
    public Tween SetSpeedBased()
    {
        IsSpeedBased = true;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        CompleteCallback = callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        UpdateCallback = callback;
        return this;
    }

    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            if (!IsStarted)
            {
                Begin();
                IsStarted = true;
            }
            Apply(LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f);
            IsComplete = true;
            CompleteCallback?.Invoke();
            return;
        }
        IsKilled = true;
    }

    /// <summary>Captures the from-values when the tween starts.</summary>
    protected abstract void Begin();

    /// <summary>Sets the animated value for eased progress (may leave 0..1 for back curves).</summary>
    protected abstract void Apply(float easedProgress);

    /// <summary>Distance covered, used to turn a speed into a duration.</summary>
    protected abstract float Distance();

    internal void Tick(Clock clock)
    {
        if (!IsActive)
        {
            return;
        }
        var now = clock.Now(UsesRealTime);
        if (now + 1e-7 < StartTime)
        {
            return;
        }
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
            if (IsSpeedBased)
            {
                Duration = Duration > 0f ? Distance() / Duration : 0f;
            }
        }
        var elapsed = now - StartTime - (double)loopsDone * Duration;
        var progress = Duration <= 0f ? 1f : (float)Math.Clamp(elapsed / Duration, 0d, 1d);
        if (elapsed + 1e-7 >= Duration)
        {
            progress = 1f;
        }
        var forward = LoopType != LoopType.Yoyo || loopsDone % 2 == 0;
        Apply(Easing.Evaluate(Ease, forward ? progress : 1f - progress));
        UpdateCallback?.Invoke();
        if (progress < 1f || !IsActive)
        {
            return;
        }
        loopsDone++;
        if (Loops < 0 || loopsDone < Loops)
        {
            if (LoopType == LoopType.Restart)
            {
                Begin();
            }
            return;
        }
        IsComplete = true;
        CompleteCallback?.Invoke();
    }
}
