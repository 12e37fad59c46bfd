/*
 * Redraws each presented frame from its draw list into a private texture and compares that with
 * the texture the frame cache produced. Compare does the drawing, reads both textures back and
 * counts the outcome; on the first mismatch it hands both images to Keep. Summary reports the
 * counters as one line. Dispose frees the private texture and needs the graphics context still
 * open.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Raylib_cs;
using EngineColor = Larkmoor.Engine.Drawing.Color;
using Image = Raylib_cs.Image;
using RayColor = Raylib_cs.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// Proves the frame cache exact: every frame is also drawn whole into a texture of its own and the
/// two are compared pixel for pixel. The first frame that differs is kept as two pictures beside
/// the screenshot. Slow; for tests.
/// </summary>
internal sealed class CacheCheck(CanvasRenderer renderer, string? keepBeside) : IDisposable
{
    /// <summary>
    /// Its Id stays 0 until the first usable Compare, which is how Compare and Dispose know there
    /// is nothing to unload.
    /// </summary>
    private RenderTexture2D whole;
    /// <summary>
    /// Counts the skipped calls too, unlike Frames, so after one empty texture a mismatch on the
    /// second call gives FirstDiffering 2 with Frames 1.
    /// </summary>
    private int frame;

    public int Frames { get; private set; }

    public int Differing { get; private set; }

    public int FirstDiffering { get; private set; } = -1;

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"frame cache: {Frames} frames checked, {Differing} differ from the whole frame{(FirstDiffering >= 0 ? $" (first: frame {FirstDiffering})" : "")}");

    public void Compare(Texture2D cached, DrawList list, EngineColor background, RayColor bars)
    {
        frame++;
        if (cached.Width <= 0 || cached.Height <= 0)
        {
            return;
        }
        if (whole.Texture.Width != cached.Width || whole.Texture.Height != cached.Height)
        {
            if (whole.Id != 0)
            {
                Raylib.UnloadRenderTexture(whole);
            }
            whole = Raylib.LoadRenderTexture(cached.Width, cached.Height);
        }
        Raylib.BeginTextureMode(whole);
        renderer.DrawWhole(list, background, Letterbox.Fit(cached.Width, cached.Height), bars);
        Raylib.EndTextureMode();
        var a = Raylib.LoadImageFromTexture(cached);
        var b = Raylib.LoadImageFromTexture(whole.Texture);
        Frames++;
        if (!Same(a, b))
        {
            Differing++;
            if (FirstDiffering < 0)
            {
                FirstDiffering = frame;
                Keep(a, "cached");
                Keep(b, "whole");
            }
        }
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
    }

    public void Dispose()
    {
        if (whole.Id != 0)
        {
            Raylib.UnloadRenderTexture(whole);
        }
    }

    private static unsafe bool Same(Image a, Image b)
    {
        // Four bytes a pixel holds only for the format tested below; the spans are built after
        // size and format match, so one length fits both.
        var bytes = a.Width * a.Height * 4;
        return a.Width == b.Width && a.Height == b.Height && a.Format == PixelFormat.UncompressedR8G8B8A8 && b.Format == a.Format
            && new ReadOnlySpan<byte>(a.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Data, bytes));
    }

    private void Keep(Image image, string kind)
    {
        if (keepBeside is null)
        {
            return;
        }
        var copy = Raylib.ImageCopy(image);
        // Render textures are read back bottom row first. The flip is done on a copy because
        // Compare still owns and unloads the image.
        Raylib.ImageFlipVertical(ref copy);
        Raylib.ExportImage(copy, Path.ChangeExtension(keepBeside, "." + kind + ".png"));
        Raylib.UnloadImage(copy);
    }
}
