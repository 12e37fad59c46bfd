using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>
/// Draws every game sprite into PNG files plus sprites.json.
/// Usage: ArtGen &lt;sprites-dir&gt; [--font path.ttf] [--contact sheet.png [--only prefix,prefix] [--cell px]] [--preview board.png]
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: ArtGen <sprites-dir> [--font path.ttf] [--contact sheet.png [--only prefix,...] [--cell px]] [--preview board.png]");
            return 2;
        }
        var outputDir = Path.GetFullPath(args[0]);
        var fontPath = OptionValue(args, "--font") ?? Path.GetFullPath(Path.Combine(outputDir, "..", "Fonts", "Fredoka.ttf"));
        var contactPath = OptionValue(args, "--contact");
        var contactOnly = OptionValue(args, "--only")?.Split(',') ?? [""];
        var contactCell = int.Parse(OptionValue(args, "--cell") ?? "160", System.Globalization.CultureInfo.InvariantCulture);
        Fonts.Load(fontPath);
        Directory.CreateDirectory(outputDir);

        var sprites = Catalog.All();
        var duplicates = sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (duplicates.Count > 0)
        {
            Console.Error.WriteLine("duplicate sprite names: " + string.Join(", ", duplicates));
            return 1;
        }

        var rendered = new List<(SpriteDef, SKBitmap)>();
        foreach (var sprite in sprites)
        {
            var bitmap = SpriteWriter.Render(sprite);
            SpriteWriter.WritePng(bitmap, Path.Combine(outputDir, sprite.Name + ".png"));
            rendered.Add((sprite, bitmap));
        }
        SpriteWriter.WriteManifest(sprites, Path.Combine(outputDir, "sprites.json"));
        FontMetricsFile.Write(Fonts.Fredoka, Path.ChangeExtension(fontPath, ".metrics.json"));
        if (contactPath is not null)
        {
            var picked = rendered.Where(r => contactOnly.Any(prefix => r.Item1.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
            ContactSheet.Write(picked, contactPath, contactCell);
        }
        if (OptionValue(args, "--preview") is string previewPath)
        {
            BoardPreview.Write(rendered.ToDictionary(r => r.Item1.Name, r => r.Item2), previewPath);
        }
        Console.WriteLine($"wrote {sprites.Count} sprites to {outputDir}");
        return 0;
    }

    private static string? OptionValue(string[] args, string option)
    {
        var index = Array.IndexOf(args, option);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
