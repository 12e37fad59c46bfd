/*
 * Synthesises the game's sound effects, one clip per call. Each recipe hands Render a length in
 * seconds and a drawing step that mixes tones, noise and instruments into an empty one-shot clip;
 * Render then fades the edges and sets the level. Because the level is set last, a Gain inside a
 * recipe only balances its layers against each other. Noise seeds are fixed or derived from the
 * index, so a recipe asks for the same noise on every run.
 */
namespace Larkmoor.SoundGen;

/// <summary>One recipe per sound effect. All are bright, soft-edged and short, in C major where pitched.</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Turns seconds into samples: the 0.12 s button tap is 5292 samples long.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>Peak level of every effect; leaves headroom under full scale after 16-bit rounding.</summary>
    private const double PeakDb = -1.5;

    /// <summary>Loudness ceiling, so sustained sirens and horns sit level with short blips.</summary>
    private const double MaxRmsDb = -15;

    /// <summary>
    /// The tone drops an octave in 0.04 s under a much shorter noise click. The peak of -4 dB is
    /// about 0.63 of full scale, against 0.84 for the default -1.5 dB, so frequent taps stay
    /// softer.
    /// </summary>
    public static Clip ButtonTap() => Render(0.12, clip =>
    {
        Synth.Play(clip, 0, 0.08, new Tone(Pitch.Glide(1100, 550, 0.04), Envelope.Pluck(0.022, 0.002)));
        Synth.Play(clip, 0, 0.02, new Noise(Envelope.Pluck(0.004, 0.0005), FilterMode.Bandpass, 3200) { Q = 1.5, Gain = 0.8, Seed = 11 });
    }, peakDb: -4);

    public static Clip CarShowUp() => Render(0.2, clip =>
    {
        Synth.Play(clip, 0, 0.18, new Tone(Pitch.Glide(260, 780, 0.06), Envelope.Pluck(0.045, 0.003)) { Timbre = Timbre.Triangle });
        Synth.Play(clip, 0, 0.05, new Noise(Envelope.Pluck(0.012, 0.001), FilterMode.Lowpass, 1200) { Gain = 0.5, Seed = 12 });
    }, peakDb: -3);

    public static Clip PopUp() => Render(0.36, clip =>
    {
        Instruments.Whoosh(clip, 0, 0.3, 400, 4200, 1.4, seed: 13, attack: 0.12);
        Synth.Play(clip, 0.06, 0.28, new Tone(Pitch.Glide(420, 1250, 0.18), Envelope.Pluck(0.09, 0.02))
        {
            Gain = 0.7,
            VibratoHz = 28,
            VibratoSemitones = 1.2,
        });
    });

    public static Clip CarMoves() => Render(0.42, clip =>
    {
        // The filter centre follows half a sine: 350 Hz at the start, 1950 Hz at 0.21 s and 350 Hz
        // again at 0.42 s. Math.Min stops the sine from going negative past the end.
        Synth.Play(clip, 0, 0.42, new Noise(new Envelope(0.07, 0.12, 0, 0.2), FilterMode.Bandpass, t => 350 + (1600 * Math.Sin(Math.PI * Math.Min(t / 0.42, 1))))
        {
            Q = 1.2,
            Gain = 2,
            Seed = 14,
            Stages = 2,
        });
        Synth.Play(clip, 0, 0.38, new Tone(Pitch.Glide(85, 140, 0.2), new Envelope(0.03, 0.15, 0.3, 0.15))
        {
            Timbre = Timbre.Brass,
            Gain = 0.35,
            TremoloHz = 24,
            TremoloDepth = 0.5,
        });
    });

    /// <summary>A toy engine revving up: the firing rate and pitch climb together.</summary>
    public static Clip NormalCar() => Render(0.55, clip =>
    {
        // Climbs from 95 Hz to 205 Hz in 0.35 s and then holds. The power 0.7 puts more of the
        // rise early: at 0.175 s the pitch is about 163 Hz, where a straight line would give 150.
        Synth.Play(clip, 0, 0.55, new Tone(t => 95 + (110 * Math.Pow(Math.Min(t / 0.35, 1), 0.7)), new Envelope(0.03, 0.3, 0.7, 0.18))
        {
            Timbre = Timbre.Brass,
            TremoloHz = 32,
            TremoloDepth = 0.6,
        });
        Synth.Play(clip, 0, 0.5, new Noise(new Envelope(0.02, 0.2, 0.4, 0.15), FilterMode.Lowpass, Pitch.Glide(500, 1100, 0.35)) { Gain = 0.5, Seed = 15 });
    });

    /// <summary>Two friendly honks on a major third.</summary>
    public static Clip BusHorn() => Render(0.6, clip =>
    {
        // Start and length of each honk: the first ends at 0.16 s, leaving 0.06 s of silence
        // before the second, which ends at 0.58 s, just inside the clip.
        foreach (var (at, length) in new[] { (0.0, 0.16), (0.22, 0.36) })
        {
            foreach (var note in new[] { "F4", "A4" })
            {
                var hz = Pitch.Hz(note);
                // Each note starts 3% flat and slides up to pitch within 0.03 s.
                Synth.Play(clip, at, length, new Tone(Pitch.Glide(hz * 0.97, hz, 0.03), Envelope.Held(0.012, 0.05)) { Timbre = Timbre.SoftSquare, Gain = 0.5 });
            }
        }
    });

    /// <summary>Two quick up-and-down wails.</summary>
    public static Clip PoliceSiren() => Render(0.8, clip =>
        Synth.Play(clip, 0, 0.8, new Tone(t => 700 * Math.Pow(2, 0.75 * (0.5 - (0.5 * Math.Cos(2 * Math.PI * t / 0.4)))), Envelope.Held(0.03, 0.12))
        {
            // The pitch function above starts at 700 Hz, peaks near 1177 Hz (700 times 2 to the
            // 0.75) at 0.2 s and is back at 0.4 s, so 0.8 s holds exactly two wails. A new length
            // should stay a multiple of 0.4.
            Timbre = Timbre.SoftSquare,
        }));

    /// <summary>Hi-lo siren: A5 and E5 in turn, eased between so the switch never clicks, with a softer tone than the police wail.</summary>
    public static Clip AmbulanceSiren() => Render(0.84, clip =>
        Synth.Play(clip, 0, 0.84, new Tone(t => Pitch.Hz("E5") * Math.Pow(2, 5 / 12.0 * (0.5 + (0.5 * Math.Tanh(8 * Math.Sin(2 * Math.PI * t / 0.42))))), Envelope.Held(0.02, 0.1))
        {
            // In the pitch function above, 5/12 of an octave is the fourth from E5 to A5. Tanh
            // flattens the sine into two held levels: near A5 for the first 0.21 s, near E5 for
            // the next, twice over in 0.84 s.
            Timbre = Timbre.Triangle,
            VibratoHz = 7,
            VibratoSemitones = 0.15,
        }));

    /// <summary>Ratchet clicks winding the winch, then a metallic clank as the hook catches.</summary>
    public static Clip TowTruck() => Render(0.75, clip =>
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten clicks 35 ms apart; the last starts at 0.315 s and ends at 0.34 s, clear of the
            // clank at 0.4 s. Each has its own seed, so the noise bursts are not copies of one
            // another.
            var at = i * 0.035;
            Synth.Play(clip, at, 0.025, new Noise(Envelope.Pluck(0.004, 0.0005), FilterMode.Bandpass, 2600) { Q = 3, Gain = 1.6, Seed = 100 + (uint)i });
            Synth.Play(clip, at, 0.02, new Tone(1700, Envelope.Pluck(0.003, 0.0005)) { Gain = 0.15 });
        }

        // The two bells and the noise thud share the start at 0.4 s so that they are heard as one
        // hit; move them together.
        Synth.Play(clip, 0.4, 0.35, new Bell(190, Envelope.Pluck(0.09, 0.001)) { Ratio = 1.41, Index = 4, IndexDecay = 0.05 });
        Synth.Play(clip, 0.4, 0.3, new Bell(470, Envelope.Pluck(0.06, 0.001)) { Ratio = 2.76, Index = 2, IndexDecay = 0.04, Gain = 0.5 });
        Synth.Play(clip, 0.4, 0.1, new Noise(Envelope.Pluck(0.02, 0.001), FilterMode.Lowpass, 900) { Gain = 0.8, Seed = 16 });
    });

    /// <summary>Four steam chugs, then a two-note whistle.</summary>
    public static Clip Train() => Render(1.1, clip =>
    {
        for (var i = 0; i < 4; i++)
        {
            // Even chugs are louder than odd ones, giving a strong-weak beat. They start at 0,
            // 0.13, 0.26 and 0.39 s, and the last runs 10 ms into the whistle.
            var gain = i % 2 == 0 ? 1.6 : 1.0;
            Synth.Play(clip, i * 0.13, 0.12, new Noise(new Envelope(0.006, 0.04, 0, 0.03), FilterMode.Lowpass, Pitch.Glide(1100, 300, 0.1)) { Gain = gain, Seed = 200 + (uint)i });
        }

        foreach (var note in new[] { "G5", "B5" })
        {
            var hz = Pitch.Hz(note);
            // Both whistle notes start 5% flat and slide up, and end with the clip at 1.1 s.
            Synth.Play(clip, 0.5, 0.6, new Tone(Pitch.Glide(hz * 0.95, hz, 0.06), Envelope.Held(0.05, 0.2))
            {
                Gain = 0.3,
                VibratoHz = 5.5,
                VibratoSemitones = 0.1,
            });
        }

        Synth.Play(clip, 0.5, 0.6, new Noise(Envelope.Held(0.05, 0.2), FilterMode.Bandpass, 2000) { Q = 3, Gain = 0.15, Seed = 17 });
    });

    /// <summary>Rotor chop: low noise pulsed about sixteen times a second, with a turbine whine.</summary>
    public static Clip Helicopter() => Render(1.0, clip =>
    {
        // One envelope shapes the noise, the thumps and the whine, so the rotor swells and fades
        // as a whole.
        var swell = Envelope.Held(0.15, 0.3);
        // Modulation peaks at 1 sixteen times a second. The fourth power narrows each pulse: a
        // quarter of the way through a cycle it is down to 0.0625, and halfway it is 0.
        Synth.Play(clip, 0, 1.0, new Noise(swell, FilterMode.Lowpass, 700)
        {
            Gain = 2,
            Seed = 18,
            Modulation = t => Math.Pow(0.5 + (0.5 * Math.Cos(2 * Math.PI * 16 * t)), 4),
        });
        for (var i = 0; i < 16; i++)
        {
            // One thump falls on each modulation peak, i/16 s. A thump has only its own short
            // envelope, so its gain takes the swell's level at that moment.
            Synth.Play(clip, i / 16.0, 0.06, new Tone(Pitch.Glide(90, 60, 0.04), Envelope.Pluck(0.02, 0.002)) { Gain = 0.25 * swell.Level(i / 16.0, 1.0) });
        }

        Synth.Play(clip, 0, 1.0, new Tone(1850, swell) { Gain = 0.03 });
    });

    /// <summary>Soft noise puff and a bright major-sixth "pling" as the matched cars vanish.</summary>
    public static Clip ClearMatch() => Render(0.55, clip =>
    {
        Instruments.Whoosh(clip, 0, 0.25, 3000, 600, 1.2, seed: 19, attack: 0.005);
        Instruments.Chime(clip, 0.03, 0.5, Pitch.Hz("C6"), 0.5);
        // Starts together with the C6 chime, so the two sound as one interval and not as a melody.
        Instruments.Chime(clip, 0.03, 0.5, Pitch.Hz("A6"), 0.35);
        Instruments.Sparkle(clip, 0.08, 0.25, 4, seed: 20, gain: 0.12);
    });

    public static Clip TargetClaim() => Render(0.6, clip =>
    {
        Instruments.Chime(clip, 0, 0.6, Pitch.Hz("E6"), 0.7);
        // A fifth above the first chime, quieter and 0.06 s later.
        Instruments.Chime(clip, 0.06, 0.5, Pitch.Hz("B6"), 0.3);
        Instruments.Sparkle(clip, 0.02, 0.35, 8, seed: 21, gain: 0.15);
    });

    /// <summary>Power-up: a three-octave sweep with a shimmer, capped by a quick arpeggio.</summary>
    public static Clip Booster() => Render(0.9, clip =>
    {
        Synth.Play(clip, 0, 0.55, new Tone(Pitch.Glide(220, 1760, 0.5), new Envelope(0.03, 0.4, 0.6, 0.1))
        {
            Timbre = Timbre.Triangle,
            Gain = 0.6,
            VibratoHz = 12,
            VibratoSemitones = 0.4,
        });
        // A second sweep tuned about 1% sharp of the first. The two beat against each other, from
        // 2 Hz apart at the start to 18 Hz at the end, which thickens the sound.
        Synth.Play(clip, 0, 0.55, new Tone(Pitch.Glide(222, 1778, 0.5), new Envelope(0.03, 0.4, 0.6, 0.1)) { Timbre = Timbre.SoftSquare, Gain = 0.2 });
        Synth.Play(clip, 0, 0.5, new Noise(Envelope.Held(0.3, 0.15), FilterMode.Highpass, Pitch.Glide(800, 6000, 0.5)) { Gain = 0.15, Seed = 22 });
        var arpeggio = new[] { "C6", "E6", "G6", "C7" };
        for (var i = 0; i < arpeggio.Length; i++)
        {
            // The notes start at 0.5, 0.55, 0.6 and 0.65 s, so the last two would ring past 0.9 s;
            // Clip.Add drops samples beyond the end of a one-shot.
            Instruments.Pluck(clip, 0.5 + (i * 0.05), 0.35, Pitch.Hz(arpeggio[i]), 0.4, decay: 0.08);
        }
    });

    /// <summary>
    /// The combo sounds grow with the praise: 3, 4, 5 and then 7 notes, with the step shrinking
    /// from 0.075 to 0.05 s.
    /// </summary>
    public static Clip ComboGood() => Render(0.55, clip =>
        Arpeggio(clip, ["C5", "E5", "G5"], step: 0.075, gain: 0.6));

    public static Clip ComboGreat() => Render(0.75, clip =>
    {
        Arpeggio(clip, ["C5", "E5", "G5", "C6"], step: 0.065, gain: 0.55);
        // 0.195 s is three steps of 0.065, the moment the arpeggio reaches C6, which this chime
        // doubles. Change the step and this time together.
        Instruments.Chime(clip, 0.195, 0.5, Pitch.Hz("C6"), 0.3);
        Instruments.Sparkle(clip, 0.2, 0.3, 4, seed: 23, gain: 0.1);
    });

    public static Clip ComboPerfect() => Render(0.95, clip =>
    {
        Arpeggio(clip, ["C5", "E5", "G5", "C6", "E6"], step: 0.06, gain: 0.5);
        foreach (var note in new[] { "C5", "E5", "G5" })
        {
            Synth.Play(clip, 0.25, 0.7, new Tone(Pitch.Hz(note), new Envelope(0.06, 0.3, 0.5, 0.3)) { Timbre = Timbre.Triangle, Gain = 0.18 });
        }

        // Doubles the arpeggio's top note: E6 is the fifth note, at four steps of 0.06 s.
        Instruments.Chime(clip, 0.24, 0.7, Pitch.Hz("E6"), 0.3);
        Instruments.Sparkle(clip, 0.25, 0.5, 8, seed: 24, gain: 0.12);
    });

    /// <summary>The grandest word: a two-octave run over a riser, landing on a full brass chord.</summary>
    public static Clip ComboUnbelievable() => Render(1.2, clip =>
    {
        Synth.Play(clip, 0, 0.36, new Noise(new Envelope(0.3, 0.1, 1, 0.05), FilterMode.Bandpass, Pitch.Glide(500, 5000, 0.35)) { Q = 1.5, Gain = 0.5, Seed = 25 });
        // The seventh note starts at 0.3 s, so the chord, kick and chimes at 0.35 s land one step
        // later, just as the riser ends.
        Arpeggio(clip, ["C5", "E5", "G5", "C6", "E6", "G6", "C7"], step: 0.05, gain: 0.45);
        foreach (var note in new[] { "C3", "C4", "E4", "G4", "C5" })
        {
            Synth.Play(clip, 0.35, 0.85, new Tone(Pitch.Hz(note), new Envelope(0.04, 0.4, 0.55, 0.35))
            {
                Timbre = Timbre.Brass,
                Gain = 0.16,
                VibratoHz = 5,
                VibratoSemitones = 0.08,
            });
        }

        Instruments.Kick(clip, 0.35, 0.5);
        Instruments.Chime(clip, 0.35, 0.8, Pitch.Hz("G6"), 0.25);
        Instruments.Chime(clip, 0.35, 0.8, Pitch.Hz("C7"), 0.2);
        Instruments.Sparkle(clip, 0.35, 0.7, 14, seed: 26, gain: 0.12);
    });

    /// <summary>First, second and third star of the end panel: chimes on C6, E6 and G6.</summary>
    public static Clip Star(int star) => Render(0.8, clip =>
    {
        // Star must be 1, 2 or 3; any other number falls outside the array and throws.
        var hz = Pitch.Hz(new[] { "C6", "E6", "G6" }[star - 1]);
        Instruments.Chime(clip, 0, 0.8, hz, 0.7);
        // A fifth above the main note, and louder with each star: gain 0.15, 0.3, then 0.45.
        Instruments.Chime(clip, 0.03, 0.6, hz * 1.5, 0.15 * star);
        // The sparkle grows too: 0.35 and 6 for the first star, 0.5 and 9 for the second, 0.65 and
        // 12 for the third.
        Instruments.Sparkle(clip, 0.02, 0.2 + (0.15 * star), 3 + (3 * star), seed: 30 + (uint)star, gain: 0.1);
    });

    /// <summary>Cheerful brass fanfare on C major ending in a held chord with bells.</summary>
    public static Clip Win() => Render(1.5, clip =>
    {
        // The last note starts at 0.73 s and lasts to the clip's end at 1.5 s; the chord and
        // second kick start with it, so shifting it means shifting them.
        var phrase = new (string Note, double At, double Length)[]
        {
            ("G4", 0.0, 0.12), ("C5", 0.13, 0.12), ("E5", 0.26, 0.12), ("G5", 0.39, 0.2), ("E5", 0.6, 0.12), ("G5", 0.73, 0.77),
        };
        foreach (var (note, at, length) in phrase)
        {
            // The last envelope time is a third of a short note, 0.04 s for 0.12 s, and is capped
            // at 0.05 s for longer ones. Only the final held note is long enough for vibrato.
            Synth.Play(clip, at, length, new Tone(Pitch.Hz(note), new Envelope(0.015, 0.2, 0.7, Math.Min(0.05, length / 3)))
            {
                Timbre = Timbre.Brass,
                Gain = 0.45,
                VibratoHz = 5.5,
                VibratoSemitones = length > 0.5 ? 0.12 : 0,
            });
        }

        foreach (var note in new[] { "C4", "E4", "G4", "C5" })
        {
            Synth.Play(clip, 0.73, 0.77, new Tone(Pitch.Hz(note), new Envelope(0.03, 0.3, 0.6, 0.35)) { Timbre = Timbre.Brass, Gain = 0.14 });
        }

        Instruments.Kick(clip, 0, 0.4);
        Instruments.Kick(clip, 0.73, 0.55);
        Instruments.Chime(clip, 0.73, 0.77, Pitch.Hz("C6"), 0.2);
        Instruments.Chime(clip, 0.76, 0.74, Pitch.Hz("E6"), 0.15);
        Instruments.Sparkle(clip, 0.75, 0.6, 10, seed: 27, gain: 0.08);
    });

    /// <summary>Sad-but-soft "wah wah wah waah": four falling steps, the last one drooping.</summary>
    public static Clip Lose() => Render(1.2, clip =>
    {
        var steps = new[] { "G4", "F#4", "F4" };
        for (var i = 0; i < steps.Length; i++)
        {
            // Each step lasts 0.24 s of its 0.25 s slot, leaving a 10 ms gap between the notes.
            Synth.Play(clip, i * 0.25, 0.24, new Tone(Pitch.Hz(steps[i]), new Envelope(0.03, 0.15, 0.5, 0.08)) { Timbre = Timbre.Triangle });
        }

        var last = Pitch.Hz("E4");
        // Sliding to 0.94 of the pitch over the whole note makes it droop by about one semitone.
        Synth.Play(clip, 0.75, 0.45, new Tone(Pitch.Glide(last, last * 0.94, 0.45), new Envelope(0.03, 0.3, 0.6, 0.25))
        {
            Timbre = Timbre.Triangle,
            VibratoHz = 5,
            VibratoSemitones = 0.3,
        });
    }, peakDb: -3);

    /// <summary>Cars leaving the board, played in turn: each one a step higher up the C major scale.</summary>
    public static Clip CarOut(int index) => Render(0.3, clip =>
    {
        // The index picks the scale degree above C5, and also shifts the whoosh's seed so that
        // neighbouring cars do not share one noise.
        var hz = Pitch.Hz(Pitch.MajorScale(Pitch.Midi("C5"), index));
        Instruments.Pluck(clip, 0, 0.3, hz, 0.8, decay: 0.09);
        Instruments.Whoosh(clip, 0, 0.15, 1500, 4000, 0.25, seed: 40 + (uint)index, attack: 0.01);
    }, peakDb: -3);

    /// <summary>Moves turned into coins: a two-note coin blip climbing the E major scale.</summary>
    public static Clip MovePoint(int index) => Render(0.24, clip =>
    {
        var first = Pitch.MajorScale(Pitch.Midi("E5"), index);
        Synth.Play(clip, 0, 0.06, new Tone(Pitch.Hz(first), Envelope.Held(0.002, 0.01, 0.8)) { Timbre = Timbre.SoftSquare, Gain = 0.6 });
        // Adding 5 to the note number goes up five semitones, so E5 is followed by A5. This note
        // starts 5 ms before the first one ends, leaving no gap.
        Synth.Play(clip, 0.055, 0.185, new Tone(Pitch.Hz(first + 5), Envelope.Pluck(0.07, 0.002)) { Timbre = Timbre.SoftSquare });
    }, peakDb: -3);

    /// <summary>Plucked notes in quick succession, each ringing under the next.</summary>
    private static void Arpeggio(Clip clip, string[] notes, double step, double gain)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Pitch.Hz(notes[i]);
            // Each note rings to the end of the clip: the third note of ComboGood gets 0.55 - 0.15
            // = 0.4 s. The last note has to start before the clip ends, or its ring would be zero
            // or negative.
            var ring = clip.Seconds - (i * step);
            Instruments.Pluck(clip, i * step, ring, hz, gain, decay: 0.12);
            // A marimba at 40% of the gain doubles each pluck.
            Instruments.Marimba(clip, i * step, ring, hz, 0.4 * gain);
        }
    }

    /// <summary>
    /// The drawing step must leave some sound in the clip, because NormalizePeak throws on silence.
    /// </summary>
    private static Clip Render(double seconds, Action<Clip> draw, double peakDb = PeakDb)
    {
        var clip = Clip.OneShot(SampleRate, seconds);
        draw(clip);
        // Fading comes before normalising because the ramps can lower the peak; 0.004 s is 176
        // samples at each end.
        clip.FadeEdges(0.004);
        clip.NormalizePeak(peakDb);
        // Runs last and only turns down, so the final peak may end below peakDb. A clip peaking at
        // 0.84 with an RMS of 0.3 is scaled by about 0.59 to reach the ceiling of 0.178, and then
        // peaks near 0.5.
        clip.LimitRms(MaxRmsDb);
        return clip;
    }
}
