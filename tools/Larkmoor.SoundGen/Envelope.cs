namespace Larkmoor.SoundGen;

/// <summary>Amplitude contour of one voice: a smooth attack, an exponential fall towards the
/// sustain level, and a smooth release over the last <see cref="Release"/> seconds.</summary>
/// <param name="Attack">Seconds to rise from silence to full level.</param>
/// <param name="Decay">Time constant, in seconds, of the fall from full level to the sustain level.</param>
/// <param name="Sustain">Level held after the decay, 0 for plucked or struck sounds.</param>
/// <param name="Release">Seconds at the end of the voice over which it fades to silence.</param>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Struck or plucked: near-instant attack, then a free decay.</summary>
    public static Envelope Pluck(double decay, double attack = 0.003) => new(attack, decay, 0, 0.01);

    /// <summary>Held tone: rises, then stays until released.</summary>
    public static Envelope Held(double attack, double release, double sustain = 1) =>
        new(attack, 0.1, sustain, release);

    public double Level(double t, double length)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }

        var level = t < Attack
            ? SmoothStep(t / Attack)
            : Sustain + ((1 - Sustain) * Math.Exp(-(t - Attack) / Decay));

        var untilEnd = length - t;
        if (Release > 0 && untilEnd < Release)
        {
            level *= SmoothStep(untilEnd / Release);
        }

        return level;
    }

    private static double SmoothStep(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1)));
}
