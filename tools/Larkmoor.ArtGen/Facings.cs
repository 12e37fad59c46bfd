using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>
/// Turns one right-facing drawing into the four facing sprites by rotating the art,
/// while the drop shadow stays cast downwards on screen.
/// </summary>
internal static class Facings
{
    private static readonly (string Suffix, float Degrees)[] Directions =
    [
        ("right", 0f), ("left", 180f), ("up", 270f), ("down", 90f),
    ];

    public static IEnumerable<SpriteDef> All(string baseName, Action<SKCanvas> drawFacingRight, int size = 128) =>
        Directions.Select(d => new SpriteDef($"{baseName}_{d.Suffix}", size, size, canvas =>
            Shapes.WithShadow(canvas, () =>
            {
                canvas.Save();
                canvas.RotateDegrees(d.Degrees, size / 2f, size / 2f);
                drawFacingRight(canvas);
                canvas.Restore();
            }, dy: 4f, sigma: 2.5f)));
}
