using System.Globalization;
using SkiaSharp;

namespace Larkmoor.Sim.Funnel;

/// <summary>
/// The funnel as a PNG, drawn like the bot's difficulty curve: per level a bar of the win rate and
/// a line of the share of players who reached the level, so drop-off shows as the line falling.
/// </summary>
internal static class FunnelChart
{
    private const int Width = 1600;
    private const int Height = 640;
    private const float Left = 80;
    private const float Right = 80;
    private const float Top = 70;
    private const float Bottom = 60;

    private static readonly SKColor Background = new(0xFF, 0xFB, 0xF2);
    private static readonly SKColor Grid = new(0xE2, 0xDA, 0xC8);
    private static readonly SKColor Ink = new(0x3A, 0x34, 0x2C);
    private static readonly SKColor WinBar = new(0x7C, 0xC5, 0x8A);
    private static readonly SKColor ReachedLine = new(0x3F, 0x6F, 0xD8);

    public static void Save(FunnelCounts counts, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Draw(surface.Canvas, counts);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void Draw(SKCanvas canvas, FunnelCounts counts)
    {
        var levels = counts.Levels.Values.ToList();
        canvas.Clear(Background);
        var fontPath = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Fredoka.ttf");
        using var fredoka = File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : null;
        var typeface = fredoka ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 16) { Edging = SKFontEdging.Antialias };
        using var title = new SKFont(typeface, 22) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        var plotWidth = Width - Left - Right;
        var plotHeight = Height - Top - Bottom;
        for (var step = 0; step <= 4; step++)
        {
            var y = Top + plotHeight * (1 - step / 4f);
            canvas.DrawLine(Left, y, Width - Right, y, grid);
            canvas.DrawText($"{step * 25}%", Left - 10, y + 5, SKTextAlign.Right, font, ink);
            canvas.DrawText($"{step * 25}%", Width - Right + 10, y + 5, SKTextAlign.Left, font, ink);
        }
        var slot = plotWidth / Math.Max(1, levels.Count);
        using var bar = new SKPaint { Color = WinBar, IsAntialias = true };
        using var line = new SKPaint { Color = ReachedLine, IsAntialias = true, StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        using var dot = new SKPaint { Color = ReachedLine, IsAntialias = true };
        using var curve = new SKPath();
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var x = Left + slot * i;
            var rate = (float)level.WinRate;
            canvas.DrawRect(x + slot * 0.15f, Top + plotHeight * (1 - rate), slot * 0.7f, plotHeight * rate, bar);
            if (level.Level % 5 == 0 || levels.Count <= 20)
            {
                canvas.DrawText(level.Level.ToString(CultureInfo.InvariantCulture), x + slot / 2, Height - Bottom + 22, SKTextAlign.Center, font, ink);
            }
            var point = new SKPoint(x + slot / 2, Top + plotHeight * (1 - (float)counts.Reached(level)));
            if (i == 0)
            {
                curve.MoveTo(point);
            }
            else
            {
                curve.LineTo(point);
            }
            canvas.DrawCircle(point, 3.5f, dot);
        }
        canvas.DrawPath(curve, line);
        canvas.DrawText("Win rate per level (bars: wins per start) and players who reached the level (line)", Left, Top - 30, SKTextAlign.Left, title, ink);
        canvas.DrawText("level", Left + plotWidth / 2, Height - 12, SKTextAlign.Center, font, ink);
        canvas.DrawText("win rate", 10, Top - 14, SKTextAlign.Left, font, ink);
        canvas.DrawText("reached", Width - 10, Top - 14, SKTextAlign.Right, font, ink);
    }
}
