namespace Larkmoor.SoundGen;

/// <summary>Note names, equal-tempered frequencies and pitch contours.</summary>
internal static class Pitch
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    /// <summary>MIDI number of a name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int Midi(string note)
    {
        var letter = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: {note}"),
        };
        var rest = note[1..];
        var accidental = 0;
        if (rest.StartsWith('#'))
        {
            accidental = 1;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            accidental = -1;
            rest = rest[1..];
        }

        return (12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1)) + letter + accidental;
    }

    /// <summary>The <paramref name="degree"/>-th note (0-based, may pass the octave) of the major scale on <paramref name="tonic"/>.</summary>
    public static int MajorScale(int tonic, int degree) =>
        tonic + (12 * (degree / MajorSteps.Length)) + MajorSteps[degree % MajorSteps.Length];

    public static Func<double, double> Constant(double hz) => _ => hz;

    /// <summary>Exponential glide from one frequency to another over <paramref name="seconds"/>, then held.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));
}
