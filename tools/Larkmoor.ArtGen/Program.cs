/*
 * Turns the command line into one of three verbs and its result into an exit code. Run builds the
 * commands, parses the arguments and invokes the chosen verb, whose action checks its paths, loads
 * the font and then draws and writes. The font must be loaded before anything that uses
 * Fonts.Fredoka, which throws until then. A problem is reported as a line on the error writer with
 * a nonzero code, and exceptions that leave a verb are turned into such a line by Run.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using Larkmoor.Desktop;
using SkiaSharp;

namespace Larkmoor.ArtGen;

/// <summary>
/// larkmoor-artgen: draws every game sprite (sprites) or the app icons (icons) into a folder given on
/// the command line, or the game font's layout table and atlas beside the font (font).
/// </summary>
internal static class Program
{
    /// <summary>
    /// Returned when the command line does not parse, and by the font verb when its font file does
    /// not exist.
    /// </summary>
    private const int BadInput = 2;
    /// <summary>
    /// Returned for a path that cannot be used and for any exception that ends a run.
    /// </summary>
    private const int BadPath = 1;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Takes its writers as parameters and hands them on to the verbs, so a caller can capture what
    /// a run prints.
    /// </summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Draws Larkmoor's art. Nothing is written unless a verb and its folder are given.")
        {
            SpritesCommand(),
            IconsCommand(),
            FontCommand(),
        };
        var parsed = root.Parse(args);
        if (parsed.Action is ParseErrorAction)
        {
            // The last error names what was wrong; the ones before it follow from it.
            error.WriteLine("larkmoor-artgen: " + parsed.Errors[^1].Message);
            return BadInput;
        }
        try
        {
            // The library's own exception handler is turned off so that exceptions reach the
            // catches below and come out as one line.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("larkmoor-artgen: " + e.Message.ReplaceLineEndings(" "));
            return BadPath;
        }
        catch (Exception stop)
        {
            // Whatever a verb meets that it did not foresee is still one line, never a stack trace.
            error.WriteLine($"larkmoor-artgen: the run stopped ({stop.GetType().Name}: {stop.Message.ReplaceLineEndings(" ")})");
            return BadPath;
        }
    }

    /// <summary>The line for the first path of a run that cannot be used, or null when all can.</summary>
    private static string? PathProblem(string folder, string? font, params FileInfo?[] outputs)
    {
        // A file standing where the folder should be is looked for first, so it gets its own
        // wording and FolderProblem is not asked.
        if ((File.Exists(folder) ? "it is a file" : WritablePaths.FolderProblem(folder)) is { } folderProblem)
        {
            return $"larkmoor-artgen: cannot write to {folder}: {folderProblem}";
        }
        if (font is not null && !File.Exists(font))
        {
            return $"larkmoor-artgen: no font at {font} (give --font)";
        }
        foreach (var file in outputs)
        {
            // An optional output that was not given arrives as null and is passed over.
            if (file is not null && WritablePaths.FileProblem(file.FullName) is { } fileProblem)
            {
                return $"larkmoor-artgen: cannot write {file}: {fileProblem}";
            }
        }
        return null;
    }

    private static Command SpritesCommand()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the PNG files and sprites.json go (the game's is src/Larkmoor.Game/Resources/Sprites)" };
        var font = new Option<FileInfo?>("--font") { Description = "Font for the lettering (default: ../Fonts/Fredoka.ttf beside the folder)", HelpName = "TTF" };
        var contact = new Option<FileInfo?>("--contact") { Description = "Also write a contact sheet of the sprites to this PNG", HelpName = "PNG" };
        var only = new Option<string?>("--only") { Description = "With --contact: only sprites whose names start with one of these prefixes", HelpName = "PREFIX,..." };
        var cell = WholeNumberOption.Create("--cell", 16, 1024, 160);
        cell.Description = "With --contact: cell size in pixels";
        cell.HelpName = "PX";
        var preview = new Option<FileInfo?>("--preview") { Description = "Also write a board preview made of the sprites to this PNG", HelpName = "PNG" };
        var command = new Command("sprites", "Draw every sprite as PNG plus the sprites.json manifest") { folder, font, contact, only, cell, preview };
        command.Validators.Add(r =>
        {
            // Both options only shape the contact sheet, so giving one without --contact counts as
            // a parse error and Run ends with BadInput before anything is drawn.
            if ((r.GetResult(only) is not null || r.GetResult(cell) is not null) && r.GetResult(contact) is null)
            {
                r.AddError("--only and --cell need --contact");
            }
        });
        command.SetAction(parsed =>
        {
            var output = parsed.InvocationConfiguration.Output;
            var outputDir = parsed.GetValue(folder)!.FullName;
            // Without --font, a folder of Resources/Sprites leads to Resources/Fonts/Fredoka.ttf.
            var fontPath = parsed.GetValue(font)?.FullName ?? Path.GetFullPath(Path.Combine(outputDir, "..", "Fonts", "Fredoka.ttf"));
            // The contact sheet and preview are written last but checked here, so a bad path for
            // either stops the run before any sprite is drawn.
            if (PathProblem(outputDir, fontPath, parsed.GetValue(contact), parsed.GetValue(preview)) is { } problem)
            {
                parsed.InvocationConfiguration.Error.WriteLine(problem);
                return BadPath;
            }
            Fonts.Load(fontPath);
            var sprites = Catalog.All();
            // A name is both the PNG's file name and a key in the preview's dictionary, so a
            // second sprite with the same name would overwrite the first one's picture and make
            // ToDictionary throw.
            var duplicates = sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            if (duplicates.Count > 0)
            {
                parsed.InvocationConfiguration.Error.WriteLine("larkmoor-artgen: duplicate sprite names: " + string.Join(", ", duplicates));
                return 1;
            }
            Directory.CreateDirectory(outputDir);
            // Keeps each bitmap after its PNG is written, because the contact sheet and the
            // preview are made from them.
            var rendered = new List<(SpriteDef, SKBitmap)>();
            foreach (var sprite in sprites)
            {
                var bitmap = SpriteWriter.Render(sprite);
                SpriteWriter.WritePng(bitmap, Path.Combine(outputDir, sprite.Name + ".png"));
                rendered.Add((sprite, bitmap));
            }
            // Written after the last PNG, so a run that fails while drawing leaves any earlier
            // manifest as it was.
            SpriteWriter.WriteManifest(sprites, Path.Combine(outputDir, "sprites.json"));
            if (parsed.GetValue(contact) is { } contactFile)
            {
                // The pieces are not trimmed, so "car,goal" gives two prefixes but a space after
                // the comma would become part of the second. Case matters in the match.
                var prefixes = parsed.GetValue(only)?.Split(',') ?? [""];
                var picked = rendered.Where(r => prefixes.Any(prefix => r.Item1.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
                ContactSheet.Write(picked, contactFile.FullName, parsed.GetValue(cell));
            }
            if (parsed.GetValue(preview) is { } previewFile)
            {
                BoardPreview.Write(rendered.ToDictionary(r => r.Item1.Name, r => r.Item2), previewFile.FullName);
            }
            output.WriteLine($"wrote {sprites.Count} sprites to {outputDir}");
            return 0;
        });
        return command;
    }

    private static Command FontCommand()
    {
        var ttf = new Argument<FileInfo>("ttf") { Description = "The game's font (src/Larkmoor.Game/Resources/Fonts/Fredoka.ttf); its tables and atlas are written beside it" };
        var command = new Command("font", "Write the font's advance table (NAME.metrics.json) and its distance-field atlas (NAME.atlas.png, NAME.atlas.json)") { ttf };
        command.SetAction(parsed =>
        {
            var path = parsed.GetValue(ttf)!.FullName;
            // The font is this verb's own argument, so a missing one gives BadInput, while the
            // other verbs report it through PathProblem with BadPath.
            if (!File.Exists(path))
            {
                parsed.InvocationConfiguration.Error.WriteLine($"larkmoor-artgen: no font at {path}");
                return BadInput;
            }
            Fonts.Load(path);
            // Both writers get this one list, so the advance table and the atlas cover the same
            // codepoints in the same order.
            var characters = FontCharacters.Of(Fonts.Fredoka);
            // A null extension removes the old one with its dot, so Fredoka.ttf leads to
            // Fredoka.metrics.json in the same folder.
            var stem = Path.ChangeExtension(path, null);
            FontMetricsFile.Write(Fonts.Fredoka.FamilyName, characters, stem + ".metrics.json");
            // Returns the glyph size that fitted: 64, 56 or 48. If none fits it throws, and by
            // then the metrics file has already been written.
            var size = FontAtlasFile.Write(File.ReadAllBytes(path), Fonts.Fredoka.FamilyName, characters, stem + ".atlas.png", stem + ".atlas.json");
            parsed.InvocationConfiguration.Output.WriteLine($"wrote the tables of {characters.Count} characters and their {size} px atlas beside {path}");
            return 0;
        });
        return command;
    }

    private static Command IconsCommand()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Where hicolor/NxN/apps/larkmoor.png and larkmoor.ico go (the release's is packaging/icons)" };
        // Required, as this verb has no default font; leaving it out is a parse error.
        var font = new Option<FileInfo>("--font") { Description = "Font for the letter", HelpName = "TTF", Required = true };
        var command = new Command("icons", "Draw the app icon in every desktop size and as a Windows .ico") { folder, font };
        command.SetAction(parsed =>
        {
            if (PathProblem(parsed.GetValue(folder)!.FullName, parsed.GetValue(font)!.FullName) is { } problem)
            {
                parsed.InvocationConfiguration.Error.WriteLine(problem);
                return BadPath;
            }
            // Loaded before IconFiles.Write so that the font is there when the icon's letter is
            // drawn.
            Fonts.Load(parsed.GetValue(font)!.FullName);
            var written = IconFiles.Write(parsed.GetValue(folder)!.FullName);
            parsed.InvocationConfiguration.Output.WriteLine($"wrote {written.Count} icon files to {parsed.GetValue(folder)!.FullName}");
            return 0;
        });
        return command;
    }
}
