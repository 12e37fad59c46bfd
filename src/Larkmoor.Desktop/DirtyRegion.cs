namespace Larkmoor.Desktop;

/// <summary>
/// The parts of the target a frame must draw again, as a few rectangles: one that overlaps another
/// joins it, and past the limit the two whose union wastes least are joined, so a frame makes at
/// most a few passes over its draw list.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxRects = 4;
    private readonly PixelRect[] rects = new PixelRect[MaxRects + 1];

    public int Count { get; private set; }

    public PixelRect this[int index] => rects[index];

    public long Area
    {
        get
        {
            long area = 0;
            for (var i = 0; i < Count; i++)
            {
                area += rects[i].Area;
            }
            return area;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Adds the part of <paramref name="rect"/> inside <paramref name="target"/>.</summary>
    public void Add(PixelRect rect, PixelRect target)
    {
        rect = rect.Intersect(target);
        if (rect.IsEmpty)
        {
            return;
        }
        rects[Count++] = rect;
        JoinOverlapping();
        if (Count > MaxRects)
        {
            JoinCheapestPair();
            JoinOverlapping();
        }
    }

    private void JoinOverlapping()
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < Count && !joined; i++)
            {
                for (var j = i + 1; j < Count && !joined; j++)
                {
                    if (rects[i].Overlaps(rects[j]))
                    {
                        Join(i, j);
                        joined = true;
                    }
                }
            }
        }
    }

    private void JoinCheapestPair()
    {
        var (bestI, bestJ, bestWaste) = (0, 1, long.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var waste = rects[i].Union(rects[j]).Area - rects[i].Area - rects[j].Area;
                if (waste < bestWaste)
                {
                    (bestI, bestJ, bestWaste) = (i, j, waste);
                }
            }
        }
        Join(bestI, bestJ);
    }

    private void Join(int i, int j)
    {
        rects[i] = rects[i].Union(rects[j]);
        rects[j] = rects[--Count];
    }
}
