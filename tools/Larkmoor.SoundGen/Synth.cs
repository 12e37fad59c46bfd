/*
 * Mixes one voice into a clip, sample by sample, with an overload for tones, FM bells and filtered
 * noise. All three turn the start and length into sample positions, measure time from the start of
 * the voice, and scale the sound by its gain and envelope. A length that rounds to zero samples
 * adds nothing.
 */
namespace Larkmoor.SoundGen;

/// <summary>Renders voices into a clip, starting at a time in seconds and lasting a given length.</summary>
internal static class Synth
{
    public static void Play(Clip clip, double start, double length, Tone tone)
    {
        var rate = clip.SampleRate;
        var first = clip.IndexOf(start);
        var count = (int)Math.Round(length * rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var hz = tone.Frequency(t);
            if (tone.VibratoSemitones != 0)
            {
                hz *= Math.Pow(2, tone.VibratoSemitones * Math.Sin(2 * Math.PI * tone.VibratoHz * t) / 12);
            }

            // Starts at 1 and dips to 1 - TremoloDepth: a depth of 0.15 at 4 Hz reaches 0.85 after
            // 0.125 s.
            var tremolo = 1 - (tone.TremoloDepth * (0.5 - (0.5 * Math.Cos(2 * Math.PI * tone.TremoloHz * t))));
            var level = tone.Gain * tremolo * tone.Envelope.Level(t, length);
            clip.Add(first + i, level * tone.Timbre.Sample(phase, hz, rate));

            // Phase is summed step by step because the frequency may change; computing hz * t
            // would bend glides wrongly. Dropping whole cycles is harmless, since harmonics are
            // whole multiples.
            phase += hz / rate;
            phase -= Math.Floor(phase);
        }
    }

    public static void Play(Clip clip, double start, double length, Bell bell)
    {
        var rate = clip.SampleRate;
        var first = clip.IndexOf(start);
        var count = (int)Math.Round(length * rate);
        var modulatorHz = bell.Hz * bell.Ratio;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            // The modulation fades faster than the note, leaving a plain sine: an index of 1.2
            // with a decay of 0.02 s is about 0.44 after 0.02 s and 0.008 after 0.1 s.
            var index = bell.Index * Math.Exp(-t / bell.IndexDecay);
            var modulator = index * Math.Sin(2 * Math.PI * modulatorHz * t);
            var level = bell.Gain * bell.Envelope.Level(t, length);
            clip.Add(first + i, level * Math.Sin((2 * Math.PI * bell.Hz * t) + modulator));
        }
    }

    public static void Play(Clip clip, double start, double length, Noise noise)
    {
        var rate = clip.SampleRate;
        var first = clip.IndexOf(start);
        var count = (int)Math.Round(length * rate);
        var source = new NoiseSource(noise.Seed);
        // Filters carry state from sample to sample, so each voice gets its own set; the stages
        // run in series, and zero stages would leave the noise unfiltered.
        var filters = Enumerable.Range(0, noise.Stages).Select(_ => new StateVariableFilter(noise.Mode, noise.Q, rate)).ToArray();
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            var cutoff = noise.Cutoff(t);
            var filtered = source.Next();
            foreach (var filter in filters)
            {
                filtered = filter.Process(filtered, cutoff);
            }
            var level = noise.Gain * noise.Envelope.Level(t, length) * (noise.Modulation?.Invoke(t) ?? 1);
            clip.Add(first + i, level * filtered);
        }
    }
}
