/*
 * Exports a tour of screens as pairs of PNG files plus an HTML index. AfterFrame saves the canvas
 * whenever the tour waits at a stop, then calls Taken so the tour can go on, and writes the index
 * once the tour is done. The stops saved so far collect in taken, whose order becomes the order of
 * the page. A true result covers both success and failure, so the caller has to look at Failure to
 * tell them apart.
 */
using System.Net;
using System.Text;
using Larkmoor.Game.Presentation;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// Saves each stop of the screen tour twice, at the canvas's 1080 × 1920 and at 540 × 960 (what a
/// small window shows), and ends with an index page that puts them all side by side.
/// </summary>
internal sealed class ScreenGallery(string folder, ScreenTour tour)
{
    public const int SmallWidth = 540;
    public const int SmallHeight = 960;
    private readonly List<ScreenStop> taken = [];

    public string? Failure { get; private set; }

    /// <summary>Called after each drawn frame; true once the tour is over (or a file could not be written).</summary>
    public bool AfterFrame(Texture2D canvas)
    {
        if (tour.Waiting is { } stop)
        {
            if (!Save(canvas, stop.Name))
            {
                // Stopping here leaves the pictures already saved but writes no index page.
                Failure = $"could not write {Path.Combine(folder, stop.Name)}.png";
                return true;
            }
            taken.Add(stop);
            tour.Taken();
        }
        if (!tour.IsDone)
        {
            return false;
        }
        File.WriteAllText(Path.Combine(folder, "index.html"), IndexPage());
        return true;
    }

    private bool Save(Texture2D canvas, string name)
    {
        Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(canvas);
        // Render textures are read back bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = Raylib.ExportImage(image, Path.Combine(folder, name + ".png"));
        // The resize changes the image in place, so the full-size export has to come before it.
        Raylib.ImageResize(ref image, SmallWidth, SmallHeight);
        // The export stands left of the &&, so the small picture is attempted even when the large
        // one failed, and both must succeed.
        saved = Raylib.ExportImage(image, Path.Combine(folder, name + "-540.png")) && saved;
        Raylib.UnloadImage(image);
        return saved;
    }

    private string IndexPage()
    {
        var page = new StringBuilder();
        page.Append("<!DOCTYPE html>\n<html><head><meta charset=\"utf-8\"><title>Larkmoor screens</title>\n")
            .Append("<style>body{font-family:sans-serif;background:#2b2b33;color:#eee}figure{display:inline-block;margin:12px;text-align:center}")
            .Append("img{border:1px solid #555}</style></head><body>\n<h1>Larkmoor screens</h1>\n")
            .Append("<p>Each screen at 540 × 960; click for 1080 × 1920.</p>\n");
        foreach (var stop in taken)
        {
            // Names and captions land inside attributes and text, where a raw quote or ampersand
            // could break the markup.
            var name = WebUtility.HtmlEncode(stop.Name);
            page.Append("<figure><a href=\"").Append(name).Append(".png\"><img src=\"").Append(name)
                .Append("-540.png\" width=\"270\" height=\"480\" alt=\"").Append(WebUtility.HtmlEncode(stop.Caption))
                .Append("\"></a><figcaption>").Append(WebUtility.HtmlEncode(stop.Caption)).Append("</figcaption></figure>\n");
        }
        page.Append("</body></html>\n");
        return page.ToString();
    }
}
