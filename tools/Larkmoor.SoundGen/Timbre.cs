namespace Larkmoor.SoundGen;

/// <summary>Additive timbre: relative amplitudes of the harmonics 1, 2, 3, ...</summary>
/// <remarks>Harmonics that would land near or above Nyquist are skipped, so every tone is
/// band-limited and high notes never alias.</remarks>
internal sealed class Timbre
{
    private readonly double[] harmonics;

    private Timbre(params double[] weights)
    {
        var total = weights.Sum(Math.Abs);
        harmonics = weights.Select(w => w / total).ToArray();
    }

    public static Timbre Sine { get; } = new(1);

    /// <summary>Odd harmonics falling with the square of their number, alternating in sign.</summary>
    public static Timbre Triangle { get; } = new(1, 0, -1 / 9.0, 0, 1 / 25.0, 0, -1 / 49.0);

    /// <summary>A square wave with its upper harmonics tamed, for horns and coin blips.</summary>
    public static Timbre SoftSquare { get; } = new(1, 0, 0.25, 0, 0.1, 0, 0.04, 0, 0.015);

    /// <summary>Rich but rounded spectrum for brass-like fanfares and engine rumble.</summary>
    public static Timbre Brass { get; } = new(1, 0.65, 0.45, 0.3, 0.2, 0.12, 0.07, 0.04);

    /// <summary>Warm fundamental with a little octave and twelfth, for bass lines.</summary>
    public static Timbre Warm { get; } = new(1, 0.35, 0.12, 0.05);

    /// <summary>Value at <paramref name="phase"/> (in cycles) of a tone at <paramref name="hz"/>.</summary>
    public double Sample(double phase, double hz, int sampleRate)
    {
        var limit = 0.45 * sampleRate;
        var sum = 0.0;
        for (var k = 0; k < harmonics.Length; k++)
        {
            var n = k + 1;
            if (n * hz >= limit)
            {
                break;
            }

            if (harmonics[k] != 0)
            {
                sum += harmonics[k] * Math.Sin(2 * Math.PI * n * phase);
            }
        }

        return sum;
    }
}
