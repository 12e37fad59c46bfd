/*
 * Runs the game in a window to produce PNG files, and offers colour probes on the decoded pixels.
 * Take looks a name up in a shared dictionary and starts the run on first use; Capture builds the
 * command line, and the resulting Shot carries the process result beside the bitmap. Shot's
 * methods take canvas coordinates and turn them into pixel rows and columns, and ColourAssert does
 * the comparison with a tolerance.
 */
using SkiaSharp;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// Takes each screenshot the tests look at once per test run, each with its own data folder,
/// and keeps the decoded pixels.
/// </summary>
public sealed class Screenshots : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-shots-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Guarded by a lock on itself in Take. The key is the name alone, so a later call with the
    /// same name gets the first call's picture whatever extra arguments it passes.
    /// </summary>
    private readonly Dictionary<string, Lazy<Shot>> shots = [];

    public Shot Boot => Take("boot");

    public Shot Level1 => Take("level1", "--level", "1");

    public Shot Gallery => Take("gallery", "--gallery");

    public Shot Take(string name, params string[] extra)
    {
        Lazy<Shot> shot;
        // The lock covers only the lookup. The slow run happens at shot.Value outside it, so
        // different names can be captured side by side while callers of one name wait for a single
        // run.
        lock (shots)
        {
            if (!shots.TryGetValue(name, out shot!))
            {
                shot = new Lazy<Shot>(() => Capture(name, extra));
                shots[name] = shot;
            }
        }
        return shot.Value;
    }

    public void Dispose()
    {
        foreach (var shot in shots.Values)
        {
            // Reading Value on an entry that was never used would launch the game just to dispose
            // of its picture.
            if (shot.IsValueCreated)
            {
                shot.Value.Bitmap?.Dispose();
            }
        }
        // A missing folder also raises an IOException, so a run in which no picture was taken ends
        // quietly here.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private Shot Capture(string name, string[] extra)
    {
        var png = Path.Combine(folder, name + ".png");
        var args = new List<string>
        {
            "--screenshot", png, "--frames", "90", "--no-sound", "--seed", "7",
            "--data-dir", Path.Combine(folder, name + "-data"),
        };
        args.AddRange(extra);
        var result = DesktopProcess.RunInWindow([.. args]);
        // A missing file becomes null instead of failing here, so the error comes from Pixels,
        // which can quote the exit code and both output streams.
        var bitmap = File.Exists(png) ? SKBitmap.Decode(png) : null;
        return new Shot(png, result, bitmap);
    }
}

/// <summary>One screenshot: the run that made it and its pixels (null when no file was written).</summary>
public sealed record Shot(string Path, ProcessResult Run, SKBitmap? Bitmap)
{
    public SKBitmap Pixels => Bitmap ?? throw new Xunit.Sdk.XunitException(
        $"no screenshot at {Path}: exit {Run.ExitCode}\n{Run.Output}\n{Run.Error}");

    /// <summary>The pixel under a canvas point (origin at the centre, y up).</summary>
    public SKColor At(float canvasX, float canvasY) =>
        Pixels.GetPixel((int)MathF.Round(540f + canvasX), (int)MathF.Round(960f - canvasY));

    /// <summary>How many different colours a canvas-space box holds.</summary>
    public int DistinctColours(float minX, float minY, float maxX, float maxY)
    {
        var colours = new HashSet<uint>();
        for (var y = (int)(960f - maxY); y < (int)(960f - minY); y++)
        {
            for (var x = (int)(540f + minX); x < (int)(540f + maxX); x++)
            {
                colours.Add((uint)Pixels.GetPixel(x, y));
            }
        }
        return colours.Count;
    }

    /// <summary>
    /// The y axis flips, so maxY gives the first row, and the far edges are exclusive. A box from
    /// (-250, -540) to (460, -340) covers columns 290 to 999 and rows 1300 to 1499.
    /// </summary>
    public int CountNear(float minX, float minY, float maxX, float maxY, SKColor wanted, int tolerance)
    {
        var count = 0;
        for (var y = (int)(960f - maxY); y < (int)(960f - minY); y++)
        {
            for (var x = (int)(540f + minX); x < (int)(540f + maxX); x++)
            {
                if (ColourAssert.IsNear(Pixels.GetPixel(x, y), wanted, tolerance))
                {
                    count++;
                }
            }
        }
        return count;
    }
}

public static class ColourAssert
{
    /// <summary>
    /// Each channel is compared on its own, with the tolerance included; alpha is ignored.
    /// </summary>
    public static bool IsNear(SKColor actual, SKColor wanted, int tolerance) =>
        Math.Abs(actual.Red - wanted.Red) <= tolerance
        && Math.Abs(actual.Green - wanted.Green) <= tolerance
        && Math.Abs(actual.Blue - wanted.Blue) <= tolerance;

    public static void Near(SKColor wanted, SKColor actual, string where, int tolerance = 12)
    {
        Assert.True(IsNear(actual, wanted, tolerance), $"{where}: expected about {wanted}, found {actual}");
    }
}
