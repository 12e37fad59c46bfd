namespace Larkmoor.SoundGen;

/// <summary>An additive oscillator voice with an optional pitch contour, vibrato and tremolo.</summary>
internal sealed record Tone(Func<double, double> Frequency, Envelope Envelope)
{
    public Tone(double hz, Envelope envelope)
        : this(Pitch.Constant(hz), envelope)
    {
    }

    public Timbre Timbre { get; init; } = Timbre.Sine;

    public double Gain { get; init; } = 1;

    public double VibratoHz { get; init; }

    public double VibratoSemitones { get; init; }

    public double TremoloHz { get; init; }

    /// <summary>0 for none, 1 for full on/off amplitude pulsing.</summary>
    public double TremoloDepth { get; init; }
}

/// <summary>Two-operator FM voice; the modulation index fades faster than the tone, like a struck bar.</summary>
internal sealed record Bell(double Hz, Envelope Envelope)
{
    /// <summary>Modulator frequency over carrier frequency; non-integer ratios sound metallic.</summary>
    public double Ratio { get; init; } = 3.5;

    public double Index { get; init; } = 2;

    public double IndexDecay { get; init; } = 0.1;

    public double Gain { get; init; } = 1;
}

/// <summary>Filtered white noise, for whooshes, puffs, hisses and engine grit.</summary>
internal sealed record Noise(Envelope Envelope, FilterMode Mode, Func<double, double> Cutoff)
{
    public Noise(Envelope envelope, FilterMode mode, double cutoffHz)
        : this(envelope, mode, Pitch.Constant(cutoffHz))
    {
    }

    public double Q { get; init; } = 0.707;

    public double Gain { get; init; } = 1;

    public uint Seed { get; init; } = 1;

    /// <summary>Filters in series; two give steeper skirts and a softer, less hissy band.</summary>
    public int Stages { get; init; } = 1;

    /// <summary>Extra amplitude factor over time, e.g. a rotor's chop.</summary>
    public Func<double, double>? Modulation { get; init; }
}
