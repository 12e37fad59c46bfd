/*
 * Shapes the pace of tweens: Tween.Tick hands its curve and linear progress to Easing.Evaluate,
 * and the result goes on to the tween's Apply. Evaluate depends on its arguments alone, so a tween
 * can ask for any progress in any order, also backwards for a yoyo loop.
 */
namespace Larkmoor.Engine.Tweens;

public enum Ease
{
    /// <summary>Out-quad, the tweening default.</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InBack,
    OutBack,
    InOutBack,
    /// <summary>Quintic in: a strong acceleration.</summary>
    StrongIn,
    /// <summary>Quintic out: a strong deceleration.</summary>
    StrongOut,
    OutBounce,
    InOutSine,
}

public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>Maps linear progress 0..1 to eased progress; every curve gives 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned as exact values, so rounding in a formula cannot leave a tween
        // just short of its target.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.Default:
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                // The two halves meet at 0.5: 2 * 0.25 gives 0.5, and so does -1 + 3 * 0.5.
                return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InBack:
                // Dips below 0 before rising: 0.5 gives about -0.088.
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                {
                    // Here u runs from -1 to 0, which mirrors InBack: 0.5 gives about 1.088,
                    // beyond the end.
                    var u = t - 1f;
                    return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
                }
            case Ease.InOutBack:
                {
                    const float s = BackOvershoot * 1.525f;
                    var u = t * 2f;
                    if (u < 1f)
                    {
                        return 0.5f * (u * u * ((s + 1f) * u - s));
                    }
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            case Ease.StrongIn:
                return t * t * t * t * t;
            case Ease.StrongOut:
                {
                    var u = 1f - t;
                    return 1f - u * u * u * u * u;
                }
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // A value outside the enum plays as linear.
            default:
                return t;
        }
    }

    /// <summary>
    /// Joins four parabolas that touch 1 where they meet. Each later branch shifts t to the middle
    /// of its arc, where the curve is lowest: 0.75, then 0.9375, then 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
