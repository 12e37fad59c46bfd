/*
 * Checks how border sizes are read from a sprite manifest, both from a JSON string through Parse
 * and from a file through Load, which reports trouble to a callback.
 */
namespace Larkmoor.Desktop.Tests;

public sealed class SpriteBordersTests
{
    [Fact]
    public void Only_entries_with_a_positive_whole_border_are_sliced()
    {
        // Only "panel" qualifies. The others lack a border, have zero or a fraction, lack a name,
        // or are not objects, and they are skipped without spoiling the good entry.
        const string manifest = """
            [
              { "name": "panel", "width": 96, "height": 96, "border": 24 },
              { "name": "car_red", "width": 128, "height": 64 },
              { "name": "zero", "border": 0 },
              { "name": "fraction", "border": 2.5 },
              { "border": 8 },
              "stray"
            ]
            """;
        var borders = SpriteBorders.Parse(manifest);
        Assert.Equal(new Dictionary<string, int> { ["panel"] = 24 }, borders);
    }

    [Fact]
    public void A_missing_or_broken_manifest_gives_no_borders_and_says_why_once()
    {
        var folder = Directory.CreateTempSubdirectory("larkmoor-borders-");
        try
        {
            var logged = new List<string>();
            Assert.Empty(SpriteBorders.Load(Path.Combine(folder.FullName, "absent.json"), logged.Add));
            Assert.Empty(logged);
            var broken = Path.Combine(folder.FullName, "sprites.json");
            // The JSON breaks off in the middle of an object, so parsing fails. This is logged
            // once, while the absent file above logs nothing.
            File.WriteAllText(broken, "[{ \"name\": ");
            Assert.Empty(SpriteBorders.Load(broken, logged.Add));
            Assert.Single(logged);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
