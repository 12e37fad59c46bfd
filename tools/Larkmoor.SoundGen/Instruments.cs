namespace Larkmoor.SoundGen;

/// <summary>Reusable sounding pieces shared by the effects and the music loops.</summary>
internal static class Instruments
{
    public static void Kick(Clip clip, double at, double gain) =>
        Synth.Play(clip, at, 0.3, new Tone(Pitch.Glide(160, 48, 0.09), new Envelope(0.002, 0.09, 0, 0.05)) { Gain = gain });

    public static void Hat(Clip clip, double at, double gain, uint seed) =>
        Synth.Play(clip, at, 0.06, new Noise(Envelope.Pluck(0.014, 0.001), FilterMode.Highpass, 7000) { Gain = gain, Seed = seed });

    /// <summary>Three quick bursts and a short tail, like hands clapping slightly apart.</summary>
    public static void Clap(Clip clip, double at, double gain, uint seed) =>
        Synth.Play(clip, at, 0.2, new Noise(Envelope.Pluck(0.05, 0.001), FilterMode.Bandpass, 1400)
        {
            Q = 1.2,
            Gain = gain,
            Seed = seed,
            Modulation = t => t < 0.03 ? 0.4 + (0.6 * Math.Exp(-(t % 0.01) / 0.002)) : 1,
        });

    /// <summary>Triangle pluck with a short bright octave on the attack.</summary>
    public static void Pluck(Clip clip, double at, double length, double hz, double gain, double decay = 0.18)
    {
        Synth.Play(clip, at, length, new Tone(hz, Envelope.Pluck(decay)) { Timbre = Timbre.Triangle, Gain = gain });
        Synth.Play(clip, at, Math.Min(length, 0.15), new Tone(2 * hz, Envelope.Pluck(0.03)) { Gain = 0.3 * gain });
    }

    /// <summary>Soft mallet on a wooden bar: FM with a quickly vanishing modulation.</summary>
    public static void Marimba(Clip clip, double at, double length, double hz, double gain) =>
        Synth.Play(clip, at, length, new Bell(hz, Envelope.Pluck(0.3, 0.002)) { Ratio = 4, Index = 1.2, IndexDecay = 0.02, Gain = gain });

    /// <summary>Glassy chime: an inharmonic strike settling onto a pure tone, with a faint octave.</summary>
    public static void Chime(Clip clip, double at, double length, double hz, double gain)
    {
        Synth.Play(clip, at, length, new Bell(hz, Envelope.Pluck(length / 3, 0.002)) { Ratio = 3.5, Index = 1.6, IndexDecay = 0.06, Gain = gain });
        Synth.Play(clip, at, length * 0.6, new Tone(2 * hz, Envelope.Pluck(length / 6, 0.002)) { Gain = 0.2 * gain });
    }

    /// <summary>Scattered tiny high blips at seeded random times and pitches.</summary>
    public static void Sparkle(Clip clip, double start, double span, int count, uint seed, double gain)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var at = start + (span * (i + (0.5 * (random.Next() + 1))) / count);
            var hz = 3000 + (1800 * random.Next());
            var level = gain * (0.7 + (0.3 * random.Next()));
            Synth.Play(clip, at, 0.09, new Tone(hz, Envelope.Pluck(0.025, 0.001)) { Gain = level });
        }
    }

    /// <summary>Puff of air: band-passed noise whose centre slides from one frequency to another.</summary>
    public static void Whoosh(Clip clip, double at, double length, double fromHz, double toHz, double gain, uint seed, double attack = 0.05) =>
        Synth.Play(clip, at, length, new Noise(new Envelope(attack, length / 3, 0, length / 2), FilterMode.Bandpass, Pitch.Glide(fromHz, toHz, length))
        {
            Q = 1.1,
            Gain = gain,
            Seed = seed,
            Stages = 2,
        });
}
