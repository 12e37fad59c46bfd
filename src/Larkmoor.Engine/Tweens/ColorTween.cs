/*
 * Blends from the colour the renderer has when the tween starts to a fixed end colour; Tween calls
 * Begin first and Apply on each tick.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

/// <summary>Tweens the colour of a renderer.</summary>
public sealed class ColorTween : Tween
{
    private readonly Renderer target;
    private readonly Color end;
    private Color start;

    internal ColorTween(Renderer target, Color end, float duration)
        : base(target.GameObject, duration)
    {
        this.target = target;
        this.end = end;
    }

    protected override void Begin() => start = target.Color;

    protected override void Apply(float easedProgress) => target.Color = Color.Lerp(start, end, easedProgress);

    /// <summary>
    /// Only alpha counts, so a speed means alpha per second: 1 to 0 at speed 2 lasts half a second.
    /// </summary>
    protected override float Distance() => MathF.Abs(end.A - target.Color.A);
}
