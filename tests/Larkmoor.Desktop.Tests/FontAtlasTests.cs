/*
 * Checks the shipped font tables in three ways: by making them again with the art tool, by looking
 * characters up in the loaded tables, and by starting the game to see what it logs and writes.
 * ShippedTable loads the atlas table for the lookups, and GameTexts supplies the texts to look up.
 * Tests that make or damage files work on copies in a temporary folder, so the shipped files
 * beside the tests, which the tests share, stay unchanged.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Larkmoor.Engine.Drawing;
using SkiaSharp;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The font atlas ships beside the font: the art tool makes it, it holds every character the game's
/// texts use, it is refused when it was made from another font, and no start builds or writes one.
/// </summary>
public sealed class FontAtlasTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");
    private static readonly string Ttf = Path.Combine(Fonts, "Fredoka.ttf");
    private static readonly string Table = Path.Combine(Fonts, "Fredoka.atlas.json");
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-font-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Every test has the folder from the start, so Dispose can delete it without asking whether it
    /// exists.
    /// </summary>
    public FontAtlasTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_shipped_tables_and_atlas_are_what_the_art_tool_makes_of_the_shipped_font()
    {
        // The tool writes its results beside the font it is given, so it gets a copy; run on the
        // shipped font, it would overwrite the files it is compared with.
        var ttf = Path.Combine(folder, "Fredoka.ttf");
        File.Copy(Ttf, ttf);
        Assert.Equal(0, Larkmoor.ArtGen.Program.Run(["font", ttf], new StringWriter(), new StringWriter()));
        foreach (var made in new[] { "Fredoka.metrics.json", "Fredoka.atlas.json", "Fredoka.atlas.png" })
        {
            Assert.True(File.ReadAllBytes(Path.Combine(Fonts, made)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, made))),
                $"{made} is not what `larkmoor-artgen font` makes of the font; run it and commit the result");
        }
    }

    [Fact]
    public void Every_character_of_the_game_texts_and_resources_is_in_the_atlas_and_the_layout_table()
    {
        var atlas = ShippedTable();
        // A line logged while loading fails the test, so a table that loads with a complaint does
        // not pass.
        var metrics = FontMetrics.Load(Larkmoor.Engine.Storage.TextResources.Default(), line => Assert.Fail(line));
        // Sorted by character, and TryAdd keeps the first place each was found, so the failure
        // message names a missing character once, however often it is used.
        var missing = new SortedDictionary<char, string>();
        foreach (var text in GameTexts())
        {
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                // Control characters such as line breaks are not looked up. The check goes by
                // UTF-16 unit, so a character above U+FFFF would count as its two surrogate
                // halves.
                if (!char.IsControl(c) && !(atlas.Holds(c) && metrics.Holds(c)))
                {
                    // Up to 30 characters before and 29 after are quoted; at index 5 of a long
                    // text that is 0 to 34.
                    var from = Math.Max(0, i - 30);
                    missing.TryAdd(c, text[from..Math.Min(text.Length, i + 30)]);
                }
            }
        }
        Assert.True(missing.Count == 0, "not in the font's tables: " + string.Join("; ", missing.Select(m => $"U+{(int)m.Key:X4} in \"{m.Value}\"")));
        // The other direction: whatever the atlas can draw must also have a width for the layout.
        Assert.All(atlas.Codepoints, c => Assert.True(metrics.Holds((char)c), $"U+{c:X4} is in the atlas but has no advance"));
    }

    [Fact]
    public void The_atlas_holds_latin1_and_the_general_punctuation_the_font_draws_with_the_blocks_spaces_and_marks()
    {
        var atlas = ShippedTable();
        using var font = SKTypeface.FromFile(Ttf);
        // The second argument of Range is a count: these are U+0020 to U+007E and U+00A0 to
        // U+00FF, leaving out the control characters between, and the next line gives U+2000 to
        // U+206F.
        var latin1 = Enumerable.Range(0x20, 0x5F).Concat(Enumerable.Range(0xA0, 0x60));
        var punctuation = Enumerable.Range(0x2000, 0x70);
        var blanks = new[] { 0x2000, 0x2003, 0x2007, 0x2009, 0x200B, 0x200D, 0x2028, 0x202F, 0x2060 };
        // Glyph 0 means that the font lacks the character, so such ones are not demanded. The
        // blanks are added after the filter and must be in the atlas whatever the font says.
        foreach (var c in latin1.Concat(punctuation).Where(c => font.GetGlyph(c) != 0).Concat(blanks))
        {
            Assert.True(atlas.Holds((char)c), $"U+{c:X4} is missing");
        }
        atlas.Glyph('\u2026', out var ellipsis, out _);
        atlas.Glyph('?', out var question, out _);
        // The comparison with the question mark catches a lookup that answers with that picture
        // instead of the ellipsis.
        Assert.True(ellipsis.Width > 0 && !ellipsis.Equals(question), "the ellipsis has no picture of its own");
        atlas.Glyph('\u2009', out var thin, out _);
        Assert.Equal(0f, thin.Width);
    }

    /// <summary>
    /// The first value selects a case in the test's switch, where "missing" falls to the default; a
    /// misspelt name would therefore delete the table as well.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        // what is wrong with the table beside the font, and the start of the one log line
        { "another font", "Font: Fredoka.atlas.json was made from another font than Fredoka.ttf" },
        { "cut short", "Font: no usable atlas (" },
        { "missing", "Font: no usable atlas (" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_table_that_does_not_belong_to_the_font_beside_it_is_refused_in_one_line(string damage, string line)
    {
        var ttf = Path.Combine(folder, "Fredoka.ttf");
        var table = Path.Combine(folder, "Fredoka.atlas.json");
        var bytes = File.ReadAllBytes(Ttf);
        File.Copy(Table, table);
        switch (damage)
        {
            case "another font":
                // One changed byte leaves the font's length the same, so a check of the size alone
                // would not refuse it.
                bytes[^1] ^= 0xFF;
                break;
            case "cut short":
                // The first 200 characters leave JSON that breaks off before its end.
                File.WriteAllText(table, File.ReadAllText(table)[..200]);
                break;
            default:
                File.Delete(table);
                break;
        }
        // Written after the switch, because the first case changes the bytes only in memory.
        File.WriteAllBytes(ttf, bytes);
        var lines = new List<string>();
        Assert.Null(FontAtlasTable.Load(table, ttf, lines.Add));
        // Assert.Single returns the only line, so this checks both that there is just one and how
        // it starts.
        Assert.StartsWith(line, Assert.Single(lines));
    }

    [SkippableFact]
    public void A_first_start_draws_from_the_shipped_atlas_and_writes_no_cache()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var data = Path.Combine(folder, "data");
        var run = DesktopProcess.RunInWindow("--level", "1", "--no-sound", "--seed", "1", "--data-dir", data,
            "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "5");
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.False(Directory.Exists(Path.Combine(data, "cache")), "the start wrote a cache folder");
        // The refusal lines begin with "Font:", so their absence shows that the table was
        // accepted; a missing cache folder alone would not tell.
        Assert.DoesNotContain("Font:", File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    private static FontAtlasTable ShippedTable() =>
        FontAtlasTable.Load(Table, Ttf, line => Assert.Fail(line)) ?? throw new InvalidOperationException("no atlas");

    // Every string literal of the game's assemblies and every text resource: a superset of what is drawn.
    private static IEnumerable<string> GameTexts()
    {
        // One type from each assembly is enough to find its file on disk.
        var assemblies = new[]
        {
            typeof(Larkmoor.Engine.Runtime).Assembly,
            typeof(Larkmoor.Game.Scenes.GameApp).Assembly,
            typeof(Larkmoor.Bot.BotPlayer).Assembly,
            typeof(FontAtlas).Assembly,
        };
        foreach (var assembly in assemblies)
        {
            using var pe = new PEReader(File.OpenRead(assembly.Location));
            var reader = pe.GetMetadataReader();
            // Walks the metadata heap that holds the string literals used in code. Offset 0 is the
            // heap's empty entry, so the walk starts at 1, and GetNextHandle gives a nil handle
            // after the last.
            for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = reader.GetNextHandle(handle))
            {
                yield return reader.GetUserString(handle);
            }
        }
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        foreach (var file in Directory.EnumerateFiles(resources, "*", SearchOption.AllDirectories))
        {
            // Files are returned whole, so JSON keys count as text along with the values.
            if (file.EndsWith(".json", StringComparison.Ordinal) || file.EndsWith(".txt", StringComparison.Ordinal))
            {
                yield return File.ReadAllText(file, Encoding.UTF8);
            }
        }
    }
}
