namespace Larkmoor.Desktop;

/// <summary>How much of each frame the frame cache drew again, for the measurement mode's report.</summary>
internal sealed class CacheStats
{
    private long redrawn;
    private long shown;

    public int Frames { get; private set; }

    /// <summary>Frames drawn whole: the first, and those after a resize or a change too large for parts.</summary>
    public int Whole { get; private set; }

    /// <summary>Frames in which nothing changed and nothing was drawn.</summary>
    public int Untouched { get; private set; }

    public int Passes { get; private set; }

    public double RedrawnShare => shown == 0 ? 0 : (double)redrawn / shown;

    public void Add(long redrawnPixels, long targetPixels, bool whole, int regions)
    {
        Frames++;
        redrawn += redrawnPixels;
        shown += targetPixels;
        Passes += whole ? 1 : regions;
        if (whole)
        {
            Whole++;
        }
        else if (regions == 0)
        {
            Untouched++;
        }
    }

    public void Clear()
    {
        (redrawn, shown, Frames, Whole, Untouched, Passes) = (0, 0, 0, 0, 0, 0);
    }
}
