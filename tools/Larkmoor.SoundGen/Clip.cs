namespace Larkmoor.SoundGen;

/// <summary>A mono sample buffer that voices are mixed into.</summary>
/// <remarks>A looping clip wraps writes past its end back to the start, so note tails that
/// overhang the last bar ring on into the first one and the loop point stays seamless.</remarks>
internal sealed class Clip
{
    private readonly double[] samples;

    private Clip(int sampleRate, int length, bool loops)
    {
        SampleRate = sampleRate;
        samples = new double[length];
        Loops = loops;
    }

    public int SampleRate { get; }

    public bool Loops { get; }

    public int Length => samples.Length;

    public double Seconds => samples.Length / (double)SampleRate;

    public IReadOnlyList<double> Samples => samples;

    public static Clip OneShot(int sampleRate, double seconds) =>
        new(sampleRate, (int)Math.Round(seconds * sampleRate), loops: false);

    public static Clip Looping(int sampleRate, int length) => new(sampleRate, length, loops: true);

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, double value)
    {
        if (Loops)
        {
            samples[((index % samples.Length) + samples.Length) % samples.Length] += value;
        }
        else if (index >= 0 && index < samples.Length)
        {
            samples[index] += value;
        }
    }

    public double Peak() => samples.Length == 0 ? 0 : samples.Max(Math.Abs);

    /// <summary>Scales the clip so its loudest sample sits at <paramref name="dbfs"/>.</summary>
    public void NormalizePeak(double dbfs)
    {
        var peak = Peak();
        if (peak == 0)
        {
            throw new InvalidOperationException("Cannot normalise a silent clip.");
        }

        var gain = Math.Pow(10, dbfs / 20) / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    public double Rms() => samples.Length == 0 ? 0 : Math.Sqrt(samples.Average(s => s * s));

    /// <summary>Turns the clip down, never up, until its RMS level is at most <paramref name="dbfs"/>.</summary>
    public void LimitRms(double dbfs)
    {
        var ceiling = Math.Pow(10, dbfs / 20);
        var rms = Rms();
        if (rms <= ceiling)
        {
            return;
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= ceiling / rms;
        }
    }

    /// <summary>Short ramps at both ends so a one-shot never starts or stops with a click.</summary>
    public void FadeEdges(double seconds)
    {
        var n = Math.Min(IndexOf(seconds), samples.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var ramp = 0.5 - (0.5 * Math.Cos(Math.PI * i / n));
            samples[i] *= ramp;
            samples[samples.Length - 1 - i] *= ramp;
        }
    }
}
