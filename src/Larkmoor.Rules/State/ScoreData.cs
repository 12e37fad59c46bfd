namespace Larkmoor.Rules.State;

/// <summary>The level's score, its star bar and the award counters of the current wave.</summary>
public sealed class ScoreData
{
    public int Total { get; internal set; }

    public int Stars { get; internal set; }

    /// <summary>The star bar's score: the score re-weighted so the bar's thirds meet the thresholds.</summary>
    public float BarScore { get; internal set; }

    public float[] Thresholds { get; internal set; } = new float[3];

    internal bool ThresholdsSet { get; set; }

    internal int Cars { get; set; }

    internal int Match3 { get; set; }

    internal int Match4 { get; set; }

    internal int Match5 { get; set; }

    internal ScoreData Copy()
    {
        var copy = (ScoreData)MemberwiseClone();
        copy.Thresholds = (float[])Thresholds.Clone();
        return copy;
    }
}
