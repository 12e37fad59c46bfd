using System.Numerics;

namespace Larkmoor.Engine.Animation;

/// <summary>A named animation state: a short procedural motion of the object's pose.</summary>
public sealed class AnimationClip
{
    private readonly Func<float, Pose> evaluate;

    public AnimationClip(float seconds, Func<float, Pose> evaluate)
    {
        Seconds = seconds;
        this.evaluate = evaluate;
    }

    public float Seconds { get; }

    /// <summary>The pose at linear progress 0..1.</summary>
    public Pose Evaluate(float progress) => evaluate(Math.Clamp(progress, 0f, 1f));

    /// <summary>Grows from nothing past full size and back.</summary>
    public static AnimationClip Pop(float seconds = 0.3f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        var s = Tweens.Easing.Evaluate(Tweens.Ease.OutBack, t);
        p.Scale = new Vector2(s, s);
        return p;
    });

    /// <summary>Shrinks away to nothing.</summary>
    public static AnimationClip Vanish(float seconds = 0.25f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        var s = 1f - Tweens.Easing.Evaluate(Tweens.Ease.InBack, t);
        p.Scale = new Vector2(s, s);
        p.Alpha = 1f - t;
        return p;
    });

    /// <summary>Rocks left and right, fading out.</summary>
    public static AnimationClip Wiggle(float seconds = 0.5f, float degrees = 10f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        p.Rotation = degrees * MathF.Sin(t * MathF.PI * 6f) * (1f - t);
        return p;
    });

    /// <summary>Squashes and stretches once, like a car settling on its springs.</summary>
    public static AnimationClip Squash(float seconds = 0.35f, float amount = 0.12f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        var k = amount * MathF.Sin(t * MathF.PI * 2f) * (1f - t);
        p.Scale = new Vector2(1f + k, 1f - k);
        return p;
    });

    /// <summary>A slow breathing motion for idle loops.</summary>
    public static AnimationClip Idle(float seconds = 1.6f, float amount = 0.04f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        var k = amount * MathF.Sin(t * MathF.PI * 2f);
        p.Scale = new Vector2(1f - k * 0.5f, 1f + k);
        return p;
    });

    public static AnimationClip Fade(bool fadeIn, float seconds = 0.3f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        p.Alpha = fadeIn ? t : 1f - t;
        return p;
    });

    /// <summary>Flashes white and back.</summary>
    public static AnimationClip Flash(float seconds = 0.25f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        p.Flash = MathF.Sin(t * MathF.PI);
        return p;
    });

    /// <summary>Rises and fades, as floating score numbers do.</summary>
    public static AnimationClip Float(float seconds = 0.6f) => new(seconds, t =>
    {
        var p = Pose.Rest;
        var s = t < 0.2f ? 0.6f + 2.5f * t : 1.1f - 0.1f * t;
        p.Scale = new Vector2(s, s);
        p.Alpha = t < 0.7f ? 1f : (1f - t) / 0.3f;
        return p;
    });
}
