/*
 * Composes two looping tracks by handing note strings and drum patterns to a MusicLoop, which
 * turns them into times and calls back at once to play instruments into the loop's clip. Lead,
 * bass, chords and drums all land in that one clip. Chords are looked up by bar number, so each
 * table needs a row per bar. Finish must come last because it scales the peak of the whole mix;
 * the gains before it only set the balance between layers.
 */
namespace Larkmoor.SoundGen;

/// <summary>The two music loops: a bouncy one for play and a gentler one for the level map.</summary>
internal static class MusicTracks
{
    /// <summary>C major, 147 BPM, eight bars: I–V–vi–IV | I–V–IV–V, off-beat chord stabs and a pluck lead.</summary>
    public static Clip Gameplay()
    {
        // 147 divides 22050 * 15 = 330750 exactly, giving 2250 samples per sixteenth; a tempo that
        // leaves a remainder makes the constructor throw.
        var loop = new MusicLoop(bpm: 147, bars: 8);
        var clip = loop.Clip;
        string[][] chords =
        [
            ["C4", "E4", "G4"], ["B3", "D4", "G4"], ["C4", "E4", "A4"], ["C4", "F4", "A4"],
            ["C4", "E4", "G4"], ["B3", "D4", "G4"], ["C4", "F4", "A4"], ["B3", "D4", "G4"],
        ];

        // Eight bars of eight tokens make the 64 that Line insists on. "E5 -" is one note of two
        // eighths, about 0.41 s, and the extra 0.1 s lets it ring into the next.
        loop.Line(
            "E5 - G5 - C6 - . G5 | D5 - G5 - B5 - A5 G5 | C5 - E5 - A5 - G5 E5 | A5 - G5 F5 E5 - D5 - " +
            "| E5 - G5 - C6 - D6 E6 | D6 - B5 - G5 - A5 B5 | C6 - A5 - F5 - A5 C6 | B5 - A5 - G5 - . .",
            (at, length, midi) =>
            {
                Instruments.Pluck(clip, at, length + 0.1, Pitch.Hz(midi), 0.5, decay: 0.2);
                Instruments.Marimba(clip, at, length + 0.1, Pitch.Hz(midi + 12), 0.08);
            });

        loop.Line(
            "C3 . C3 G2 C3 . G2 . | G2 . G2 D3 G2 . D3 . | A2 . A2 E3 A2 . E3 . | F2 . F2 C3 F2 . C3 . " +
            "| C3 . C3 G2 C3 . G2 . | G2 . G2 D3 G2 . D3 . | F2 . F2 C3 F2 . C3 . | G2 . G2 D3 G2 . B2 .",
            (at, length, midi) => Bass(clip, at, length, midi, 0.45));

        loop.Pattern("..x...x...x...x.", (at, bar) =>
        {
            foreach (var note in chords[bar])
            {
                Instruments.Pluck(clip, at, 0.2, Pitch.Hz(note), 0.1, decay: 0.07);
            }
        });

        loop.Pattern("x.......x.......", (at, _) => Instruments.Kick(clip, at, 0.5));
        // The seed changes with the bar, so both claps in a bar share one burst of noise and the
        // next bar gets another, yet every run renders the same.
        loop.Pattern("....x.......x...", (at, bar) => Instruments.Clap(clip, at, 0.22, seed: 300 + (uint)bar));
        loop.Pattern("x.x.x.x.x.x.x.x.", (at, bar) => Instruments.Hat(clip, at, 0.12, seed: 400 + (uint)bar));
        // Doubles the eighth-note hat already on step 14 as an accent; its own seed range keeps
        // the two from being the same noise.
        loop.Pattern("..............x.", (at, bar) => Instruments.Hat(clip, at, 0.1, seed: 500 + (uint)bar));
        return loop.Finish();
    }

    /// <summary>F major, 126 BPM, eight bars: I–vi–IV–V | I–iii–IV–V, a marimba lead over a soft pad.</summary>
    public static Clip MainScene()
    {
        var loop = new MusicLoop(bpm: 126, bars: 8);
        var clip = loop.Clip;
        string[][] chords =
        [
            ["F4", "A4", "C5"], ["F4", "A4", "D5"], ["F4", "Bb4", "D5"], ["E4", "G4", "C5"],
            ["F4", "A4", "C5"], ["E4", "A4", "C5"], ["F4", "Bb4", "D5"], ["E4", "G4", "C5"],
        ];

        loop.Line(
            "A5 - - C6 - - A5 G5 | F5 - - A5 - - F5 E5 | D5 - F5 - Bb5 - A5 G5 | G5 - - - . . E5 F5 " +
            "| A5 - - C6 - - D6 C6 | E6 - - C6 - - A5 - | Bb5 - A5 - G5 - F5 D5 | E5 - - - G5 - . .",
            (at, length, midi) =>
            {
                Instruments.Marimba(clip, at, length + 0.3, Pitch.Hz(midi), 0.5);
                Synth.Play(clip, at, length + 0.05, new Tone(Pitch.Hz(midi), new Envelope(0.02, 0.2, 0.4, 0.05)) { Timbre = Timbre.Triangle, Gain = 0.12 });
            });

        loop.Line(
            "F2 - - C3 - - F3 - | D3 - - A2 - - D3 - | Bb2 - - F2 - - Bb2 - | C3 - - G2 - - C3 - " +
            "| F2 - - C3 - - F3 - | A2 - - E3 - - A2 - | Bb2 - - F2 - - Bb2 - | C3 - - G2 - - E2 -",
            (at, length, midi) => Bass(clip, at, length, midi, 0.45));

        for (var bar = 0; bar < loop.Bars; bar++)
        {
            foreach (var note in chords[bar])
            {
                // A bar lasts about 1.90 s, so each chord sounds for 2.10 s and starts its 0.3 s
                // release 0.1 s before the bar ends, crossfading with the next chord's 0.15 s
                // attack.
                Synth.Play(clip, loop.BarStart(bar), loop.BarSeconds + 0.2, new Tone(Pitch.Hz(note), Envelope.Held(0.15, 0.3, 0.8))
                {
                    Timbre = Timbre.Triangle,
                    Gain = 0.07,
                    TremoloHz = 4,
                    TremoloDepth = 0.15,
                });
            }
        }

        var arpeggioTone = new[] { 0, 1, 2, 1 };
        // Counts hits across the whole loop. Eight hits a bar are two full rounds of the four-step
        // figure, so each bar starts on its chord's first note: bar 0 plays F5 A5 C6 A5 twice, an
        // octave above the table.
        var arpeggioStep = 0;
        loop.Pattern("x.x.x.x.x.x.x.x.", (at, bar) =>
        {
            var note = chords[bar][arpeggioTone[arpeggioStep++ % arpeggioTone.Length]];
            Instruments.Pluck(clip, at, 0.3, Pitch.Hz(Pitch.Midi(note) + 12), 0.06, decay: 0.1);
        });

        loop.Pattern("x.......x.......", (at, _) => Instruments.Kick(clip, at, 0.4));
        loop.Pattern("....x.......x...", (at, bar) => Instruments.Clap(clip, at, 0.15, seed: 600 + (uint)bar));
        loop.Pattern("..x...x...x...x.", (at, bar) => Instruments.Hat(clip, at, 0.08, seed: 700 + (uint)bar));
        return loop.Finish();
    }

    /// <summary>
    /// The length is used as given, so a bass note has faded out before the next one begins.
    /// </summary>
    private static void Bass(Clip clip, double at, double length, int midi, double gain) =>
        Synth.Play(clip, at, length, new Tone(Pitch.Hz(midi), new Envelope(0.005, 0.2, 0.6, 0.03)) { Timbre = Timbre.Warm, Gain = gain });
}
