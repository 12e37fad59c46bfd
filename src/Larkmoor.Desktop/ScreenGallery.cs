/*
 * Drives the screen tour one drawn frame at a time. When a stop is waiting, AfterFrame redraws the
 * frame's list at three scales, saves each as a PNG and tells the tour to move on. Once the tour
 * is done it writes the index page from the stops collected so far. A failed save ends the run
 * early through Failure, without an index.
 */
using System.Net;
using System.Text;
using Larkmoor.Engine.Drawing;
using Color = Larkmoor.Engine.Drawing.Color;
using Larkmoor.Game.Presentation;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Saves each stop of the screen tour three times, drawn as windows of 1080 × 1920, 540 × 960 and
/// the smallest window, 360 × 640, would draw it, and ends with an index page that puts them all
/// side by side.
/// </summary>
internal sealed class ScreenGallery(string folder, ScreenTour tour) : IDisposable
{
    private const float HalfScale = 0.5f;
    /// <summary>
    /// A third of 1080 × 1920 gives 360 × 640.
    /// </summary>
    private const float SmallestScale = 1f / 3f;
    private readonly List<ScreenStop> taken = [];
    /// <summary>
    /// Passed by ref to the renderer and reused for later stops; an Id of 0 means there is nothing
    /// to unload.
    /// </summary>
    private RenderTexture2D half;
    private RenderTexture2D smallest;

    /// <summary>
    /// AfterFrame returns true for both success and failure, so callers must check this for null to
    /// tell them apart.
    /// </summary>
    public string? Failure { get; private set; }

    /// <summary>Called after each drawn frame; true once the tour is over (or a file could not be written).</summary>
    public bool AfterFrame(CanvasRenderer renderer, DrawList list, Color background)
    {
        if (tour.Waiting is { } stop)
        {
            // The single & does not short-circuit, so all three sizes are attempted even if an
            // earlier one fails.
            var saved = Save(renderer.DrawCanvas(list, background), stop.Name)
                & Save(renderer.DrawCanvas(list, background, HalfScale, ref half), stop.Name + "-540")
                & Save(renderer.DrawCanvas(list, background, SmallestScale, ref smallest), stop.Name + "-360");
            if (!saved)
            {
                Failure = $"could not write {Path.Combine(folder, stop.Name)}.png";
                return true;
            }
            taken.Add(stop);
            // Reached only after the three files are saved, so the tour does not advance past an
            // unsaved stop.
            tour.Taken();
        }
        if (!tour.IsDone)
        {
            return false;
        }
        File.WriteAllText(Path.Combine(folder, "index.html"), IndexPage());
        return true;
    }

    public void Dispose()
    {
        if (half.Id != 0)
        {
            Raylib.UnloadRenderTexture(half);
        }
        if (smallest.Id != 0)
        {
            Raylib.UnloadRenderTexture(smallest);
        }
    }

    private bool Save(Texture2D drawn, string name)
    {
        Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(drawn);
        // Render textures come back bottom row first, and the format change on the next line drops
        // alpha.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, Path.Combine(folder, name + ".png"));
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>
    /// Links are bare file names, so the folder can be moved as a whole. Names and captions are
    /// HTML-encoded, as they land in attributes and text. Each 540 × 960 picture is shown in a 270
    /// × 480 box and links to the full-size one.
    /// </summary>
    private string IndexPage()
    {
        var page = new StringBuilder();
        page.Append("<!DOCTYPE html>\n<html><head><meta charset=\"utf-8\"><title>Larkmoor screens</title>\n")
            .Append("<style>body{font-family:sans-serif;background:#2b2b33;color:#eee}figure{display:inline-block;margin:12px;text-align:center}")
            .Append("img{border:1px solid #555}</style></head><body>\n<h1>Larkmoor screens</h1>\n")
            .Append("<p>Each screen at 540 × 960; click for 1080 × 1920. The smallest window's pictures end in -360.</p>\n");
        foreach (var stop in taken)
        {
            var name = WebUtility.HtmlEncode(stop.Name);
            page.Append("<figure><a href=\"").Append(name).Append(".png\"><img src=\"").Append(name)
                .Append("-540.png\" width=\"270\" height=\"480\" alt=\"").Append(WebUtility.HtmlEncode(stop.Caption))
                .Append("\"></a><figcaption>").Append(WebUtility.HtmlEncode(stop.Caption)).Append("</figcaption></figure>\n");
        }
        page.Append("</body></html>\n");
        return page.ToString();
    }
}
