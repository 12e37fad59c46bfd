/*
 * Checks how DirtyRegion gathers rectangles: each test fills a new region through Add, which is
 * also given the target's bounds, and reads the outcome from Count, the indexer and Area. The
 * expected values show that a PixelRect is left, top, right and bottom, not a width and height.
 */
namespace Larkmoor.Desktop.Tests;

/// <summary>The parts of a frame drawn again: rectangles that overlap join, the count stays small, nothing leaves the target.</summary>
public sealed class DirtyRegionTests
{
    private static readonly PixelRect Target = new(0, 0, 540, 960);

    [Fact]
    public void Overlapping_parts_join_and_apart_ones_stay_apart()
    {
        var region = new DirtyRegion();
        region.Add(new PixelRect(10, 10, 50, 50), Target);
        region.Add(new PixelRect(40, 40, 80, 80), Target);
        region.Add(new PixelRect(300, 500, 320, 520), Target);
        Assert.Equal(2, region.Count);
        Assert.Equal(new PixelRect(10, 10, 80, 80), region[0]);
        Assert.Equal(new PixelRect(300, 500, 320, 520), region[1]);

        // A part that bridges two joins all three.
        region.Add(new PixelRect(70, 70, 310, 510), Target);
        Assert.Equal(1, region.Count);
        Assert.Equal(new PixelRect(10, 10, 320, 520), region[0]);
    }

    [Fact]
    public void Past_the_limit_the_two_closest_parts_join_and_every_pixel_stays_covered()
    {
        var region = new DirtyRegion();
        var parts = new[]
        {
            new PixelRect(0, 0, 10, 10), new PixelRect(500, 0, 510, 10), new PixelRect(0, 900, 10, 910),
            new PixelRect(500, 900, 510, 910), new PixelRect(20, 0, 30, 10),
        };
        foreach (var part in parts)
        {
            region.Add(part, Target);
        }
        Assert.Equal(DirtyRegion.MaxRects, region.Count);
        // The fifth part lies 10 pixels from the first and hundreds from the others, so those two
        // become 0 to 30 across.
        Assert.Contains(new PixelRect(0, 0, 30, 10), Enumerable.Range(0, region.Count).Select(i => region[i]));
        // An intersection equal to the part means that one rectangle covers it wholly.
        Assert.All(parts, part => Assert.Contains(Enumerable.Range(0, region.Count), i => region[i].Intersect(part) == part));
    }

    [Fact]
    public void Parts_are_cut_to_the_target_and_empty_ones_are_dropped()
    {
        var region = new DirtyRegion();
        region.Add(new PixelRect(-20, -20, 15, 15), Target);
        // This one starts at x 600, past the right edge at 540, so cutting leaves nothing; only
        // the 15 by 15 corner of the first remains, which gives the area of 225.
        region.Add(new PixelRect(600, 100, 700, 200), Target);
        region.Add(default, Target);
        Assert.Equal(1, region.Count);
        Assert.Equal(new PixelRect(0, 0, 15, 15), region[0]);
        Assert.Equal(225, region.Area);
    }
}
