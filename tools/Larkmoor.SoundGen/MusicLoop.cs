namespace Larkmoor.SoundGen;

/// <summary>A bar-quantised canvas for a music loop.</summary>
/// <remarks>The tempo must give a whole number of samples per sixteenth note, so every bar and the
/// whole loop are sample-exact; the clip wraps note tails round to the start, so the loop point
/// has no gap and no click.</remarks>
internal sealed class MusicLoop
{
    public const int SampleRate = 22050;
    private const int StepsPerBar = 16;
    private const int StepsPerEighth = 2;
    private const double PeakDb = -3;

    private readonly int samplesPerStep;

    public MusicLoop(int bpm, int bars)
    {
        if (SampleRate * 15 % bpm != 0)
        {
            throw new ArgumentException($"{bpm} BPM does not give a whole number of samples per sixteenth note.", nameof(bpm));
        }

        samplesPerStep = SampleRate * 15 / bpm;
        Bars = bars;
        Clip = Clip.Looping(SampleRate, bars * StepsPerBar * samplesPerStep);
    }

    public Clip Clip { get; }

    public int Bars { get; }

    public double BarSeconds => StepsPerBar * StepSeconds;

    private double StepSeconds => samplesPerStep / (double)SampleRate;

    /// <summary>Plays a line written on an eighth-note grid: a note name starts a note, "-" holds it,
    /// "." rests and "|" only marks bar lines for the reader.</summary>
    public void Line(string score, Action<double, double, int> play)
    {
        var tokens = score.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
        if (tokens.Length != Bars * 8)
        {
            throw new FormatException($"A line needs {Bars * 8} eighth notes, got {tokens.Length}.");
        }

        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".")
            {
                continue;
            }

            var eighths = 1;
            while (i + eighths < tokens.Length && tokens[i + eighths] == "-")
            {
                eighths++;
            }

            play(TimeOf(i * StepsPerEighth), eighths * StepsPerEighth * StepSeconds, Pitch.Midi(tokens[i]));
        }
    }

    /// <summary>Repeats a one-bar sixteenth-note pattern ("x" hits) through the loop; the callback
    /// gets the hit time and the bar it falls in.</summary>
    public void Pattern(string bar, Action<double, int> hit)
    {
        if (bar.Length != StepsPerBar)
        {
            throw new FormatException($"A drum bar needs {StepsPerBar} steps, got {bar.Length}.");
        }

        for (var b = 0; b < Bars; b++)
        {
            for (var s = 0; s < StepsPerBar; s++)
            {
                if (bar[s] == 'x')
                {
                    hit(TimeOf((b * StepsPerBar) + s), b);
                }
            }
        }
    }

    public double BarStart(int bar) => TimeOf(bar * StepsPerBar);

    public Clip Finish()
    {
        Clip.NormalizePeak(PeakDb);
        return Clip;
    }

    private double TimeOf(int step) => step * StepSeconds;
}
