/*
 * Reads the start value through the getter when the tween starts, then writes a straight-line
 * blend towards the fixed end through the setter on each tick.
 */
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

/// <summary>Tweens a single float read and written through two delegates.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float end;
    private float start;

    internal FloatTween(GameObject owner, Func<float> getter, Action<float> setter, float end, float durationOrSpeed)
        : base(owner, durationOrSpeed)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    protected override void Begin() => start = getter();

    /// <summary>
    /// Not clamped, so a back curve can overshoot: from 0 to 10, progress 1.1 writes 11.
    /// </summary>
    protected override void Apply(float easedProgress) => setter(start + (end - start) * easedProgress);

    protected override float Distance() => MathF.Abs(end - getter());
}
