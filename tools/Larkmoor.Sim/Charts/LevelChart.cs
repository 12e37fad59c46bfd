/*
 * Draws the per-level chart on an in-memory canvas and saves it as a PNG. Save owns the surface
 * and the encoding, and Draw paints in layers, each over the last: grid and axis labels, the
 * optional band, bars, the line with its points, then titles. Shares from 0 to 1 are turned into
 * pixels by one formula, repeated in Draw and DrawBand, with y growing downwards. Columns are
 * placed by their position in the list, not by level number, so callers pass them in ascending
 * level order for the band to fall in the right place.
 */
using System.Globalization;
using SkiaSharp;

namespace Larkmoor.Sim.Charts;

/// <summary>One level's column: a bar of a share (0 to 1) in its colour, and a point of the line (0 to 1 of the right axis).</summary>
internal readonly record struct LevelColumn(int Level, float Bar, SKColor BarColor, float Line);

/// <summary>A stretch of levels whose bars should lie between two shares, shaded behind them; a mark is a share drawn as a dashed line over it.</summary>
internal sealed record LevelBand(int FirstLevel, int LastLevel, float Low, float High, float Mark, string Caption);

/// <summary>
/// The tools' per-level chart as a PNG: a bar per level against a percentage axis on the left and
/// a line against its own axis on the right, in the game's warm colours and font.
/// </summary>
internal static class LevelChart
{
    public static readonly SKColor GreenBar = new(0x7C, 0xC5, 0x8A);
    public static readonly SKColor AmberBar = new(0xF2, 0xB3, 0x4E);

    /// <summary>
    /// Sizes are in pixels. The margins leave a plot 1440 wide and 510 high, from y 70 at 100% down
    /// to y 580 at 0%; axis labels, titles and the legend are placed in the margins, so shrinking
    /// one can push text off the image.
    /// </summary>
    private const int Width = 1600;
    private const int Height = 640;
    private const float Left = 80;
    private const float Right = 80;
    private const float Top = 70;
    private const float Bottom = 60;

    private static readonly SKColor Background = new(0xFF, 0xFB, 0xF2);
    private static readonly SKColor Grid = new(0xE2, 0xDA, 0xC8);
    private static readonly SKColor Ink = new(0x3A, 0x34, 0x2C);
    private static readonly SKColor LineColor = new(0x3F, 0x6F, 0xD8);
    private static readonly SKColor BandColor = new(0xB0, 0x4A, 0x8C);

    /// <param name="rightAxis">The right axis's label at each quarter step, 0 to 4.</param>
    public static void Save(string path, IReadOnlyList<LevelColumn> columns, string title, string barName, string lineName,
        Func<int, string> rightAxis, LevelBand? band = null)
    {
        // The file is written only after drawing and encoding have finished, so an exception
        // before that leaves an existing file untouched.
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Draw(surface.Canvas, columns, title, barName, lineName, rightAxis, band);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<LevelColumn> columns, string title, string barName, string lineName,
        Func<int, string> rightAxis, LevelBand? band)
    {
        canvas.Clear(Background);
        // Only a font loaded from the file is disposed here; when LoadFont gives null, the using
        // does nothing and the library's shared default typeface is used without being disposed.
        using var fredoka = LoadFont();
        var typeface = fredoka ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 16) { Edging = SKFontEdging.Antialias };
        using var titleFont = new SKFont(typeface, 22) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        var plotWidth = Width - Left - Right;
        var plotHeight = Height - Top - Bottom;
        // Five grid lines at quarter steps, labelled on both axes: step 0 lies at y 580, step 2 at
        // 325 and step 4 at 70.
        for (var step = 0; step <= 4; step++)
        {
            var y = Top + plotHeight * (1 - step / 4f);
            canvas.DrawLine(Left, y, Width - Right, y, grid);
            canvas.DrawText($"{step * 25}%", Left - 10, y + 5, SKTextAlign.Right, font, ink);
            canvas.DrawText(rightAxis(step), Width - Right + 10, y + 5, SKTextAlign.Left, font, ink);
        }
        // Width of one column, for example 18 pixels for 80 levels. The minimum of 1 avoids
        // dividing by zero for an empty list, which then gives a chart with axes and titles only.
        var slot = plotWidth / Math.Max(1, columns.Count);
        // Drawn before the bars so that they cover the shading rather than being tinted by it.
        if (band is not null)
        {
            DrawBand(canvas, columns, band, slot, plotHeight, font);
        }
        using var bar = new SKPaint { IsAntialias = true };
        for (var i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            bar.Color = column.BarColor;
            var x = Left + slot * i;
            // The bar takes the middle 70% of its slot, leaving 15% free on each side. A share of
            // 0.5 starts at y 325 and is 255 high. Shares are not clamped, so a value above 1
            // would rise out of the plot.
            canvas.DrawRect(x + slot * 0.15f, Top + plotHeight * (1 - column.Bar), slot * 0.7f, plotHeight * column.Bar, bar);
            // Up to 20 columns each get a number; beyond that only levels divisible by 5 do, so
            // the labels do not run into each other.
            if (column.Level % 5 == 0 || columns.Count <= 20)
            {
                canvas.DrawText(column.Level.ToString(CultureInfo.InvariantCulture), x + slot / 2, Height - Bottom + 22, SKTextAlign.Center, font, ink);
            }
        }
        using var line = new SKPaint { Color = LineColor, IsAntialias = true, StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        using var dot = new SKPaint { Color = LineColor, IsAntialias = true };
        using var curve = new SKPath();
        for (var i = 0; i < columns.Count; i++)
        {
            // Points sit at the centre of the slot, in line with the middle of the bar.
            var point = new SKPoint(Left + slot * (i + 0.5f), Top + plotHeight * (1 - columns[i].Line));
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
        canvas.DrawText(title, Left, Top - 30, SKTextAlign.Left, titleFont, ink);
        canvas.DrawText("level", Left + plotWidth / 2, Height - 12, SKTextAlign.Center, font, ink);
        canvas.DrawText(barName, 10, Top - 14, SKTextAlign.Left, font, ink);
        canvas.DrawText(lineName, Width - 10, Top - 14, SKTextAlign.Right, font, ink);
    }

    private static void DrawBand(SKCanvas canvas, IReadOnlyList<LevelColumn> columns, LevelBand band, float slot, float plotHeight, SKFont font)
    {
        // Turns level numbers into list positions, so a run that lacks some levels still gets its
        // band. With columns 79 to 84 and a band from 81 to 160, first is 2 and last is 5; slots
        // are 240 wide, so the band runs from x 560 to 1520.
        var first = columns.ToList().FindIndex(c => c.Level >= band.FirstLevel);
        var last = columns.ToList().FindLastIndex(c => c.Level <= band.LastLevel);
        // No column lies in the band: levels 1 to 80 alone give first -1, and levels from 161 up
        // give last -1, which is below first 0.
        if (first < 0 || last < first)
        {
            return;
        }
        // A higher share has a smaller y, so the rectangle starts at High and its height is Y(Low)
        // minus Y(High). For 0.40 to 0.90 that is 376 - 121 = 255.
        float Y(float share) => Top + plotHeight * (1 - share);
        var left = Left + slot * first;
        var right = Left + slot * (last + 1);
        using var shade = new SKPaint { Color = BandColor.WithAlpha(0x38) };
        canvas.DrawRect(left, Y(band.High), right - left, Y(band.Low) - Y(band.High), shade);
        using var edge = new SKPaint { Color = BandColor, StrokeWidth = 1.5f, IsAntialias = true };
        canvas.DrawLine(left, Y(band.High), right, Y(band.High), edge);
        canvas.DrawLine(left, Y(band.Low), right, Y(band.Low), edge);
        // Dashes of 8 pixels with gaps of 6 set the mark apart from the solid edges of the band.
        using var mark = new SKPaint { Color = BandColor, StrokeWidth = 1.5f, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([8f, 6f], 0) };
        canvas.DrawLine(left, Y(band.Mark), right, Y(band.Mark), mark);
        using var divider = new SKPaint { Color = Ink.WithAlpha(0x60), StrokeWidth = 1.5f };
        canvas.DrawLine(left, Top, left, Top + plotHeight, divider);
        // The legend sits left of the axis name under the plot, with a swatch of the shading.
        canvas.DrawRect(Left, Height - 26, 22, 14, shade);
        // The paint fills by default, which makes no difference to the lines above but would cover
        // the swatch with solid colour; stroke style draws only its outline.
        edge.Style = SKPaintStyle.Stroke;
        canvas.DrawRect(Left, Height - 26, 22, 14, edge);
        using var ink = new SKPaint { Color = BandColor, IsAntialias = true };
        canvas.DrawText(band.Caption, Left + 30, Height - 13, SKTextAlign.Left, font, ink);
    }

    /// <summary>
    /// Looks for the font beside the running program and returns null when it is absent, so a chart
    /// can still be drawn. The caller disposes the result.
    /// </summary>
    private static SKTypeface? LoadFont()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "Fredoka.ttf");
        return File.Exists(path) ? SKTypeface.FromFile(path) : null;
    }
}
