/*
 * Replays the proven line of every level and, only if all of them hold, writes the docs page
 * again. The new page is the generated heading, prose and table from Table, followed by the tail
 * of the old page that KeptSections saves. Table compiles each source once more to get the win
 * type, size and moves it prints.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Larkmoor.LevelGen.Proof;

namespace Larkmoor.LevelGen.Verbs;

/// <summary>
/// <c>docs [--jobs J]</c>: rewrites the level table of docs/levels.md. Each level's line is its proven
/// line replayed through the real game; a line that no longer wins stops the verb before it writes.
/// </summary>
internal static class DocsVerb
{
    public static Command Create()
    {
        var jobs = LevelArguments.Jobs();
        var command = new Command("docs", "Replay every level's proven line through the real game and rewrite the table of docs/levels.md.") { jobs };
        command.SetAction(parseResult =>
        {
            var paths = LevelArguments.Repo();
            var lines = ProvenLine.ReplayAll(LevelFiles.Sources(paths.Sources), parseResult.GetValue(jobs));
            // Every fault is printed before the verb gives up, and the page on disk is still
            // untouched at that point.
            var faults = lines.Where(l => !l.Holds).ToList();
            if (faults.Count > 0)
            {
                faults.ForEach(f => parseResult.InvocationConfiguration.Error.WriteLine(f.Fault));
                return LevelGenCli.Failed;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(paths.Docs)!);
            // KeptSections is evaluated before WriteAllText opens the file, so the old page is
            // read before it is overwritten. Keep that order, or the handwritten sections are
            // lost.
            File.WriteAllText(paths.Docs, Table(lines) + KeptSections(paths.Docs));
            parseResult.InvocationConfiguration.Output.WriteLine($"wrote {paths.Docs}");
            return LevelGenCli.Ok;
        });
        return command;
    }

    /// <summary>
    /// Keep lines that start with "## " out of this text: KeptSections would take one for the start
    /// of the handwritten part and the next run would double it.
    /// </summary>
    private static string Table(IReadOnlyList<ProvenLine> lines)
    {
        var text = new StringBuilder();
        text.AppendLine("# Levels");
        text.AppendLine();
        // The number of levels is the only value worked out in this introduction; the level
        // numbers, seeds and file names in the rest are fixed text, to be edited by hand when the
        // levels change.
        text.AppendLine($"The {lines.Count} shipped levels, made from `levels/*.txt` by `tools/Larkmoor.LevelGen` (format, and how a level is made,");
        text.AppendLine("tuned and proven: `levels/README.md`). Cells are written (column, row) with row 0 at the top; a launch is");
        text.AppendLine("named by its button cell. Each line is a won game of the real game, stored in the level's source with the");
        text.AppendLine("seed that deals its cars (`seed:`, `launches:`, `left:`); a test replays every one and checks that it wins");
        text.AppendLine("with those moves left. Levels 1, 2 and 3 are made by hand and their line says what each launch does. Level 7");
        text.AppendLine("is made by hand too, but its line in words takes the rainbow bus booster; the others were drafted to the");
        text.AppendLine("level plan (`tools/Larkmoor.LevelGen/Draft/LevelPlans.cs` and `SeasonTwoPlans.cs`), and levels 87, 111 and");
        text.AppendLine("135 were finished by hand after. For these the line is the level bot's game on that seed, without boosters,");
        text.AppendLine("each car as the game offered it. The bag's order is random outside levels 1 and 2, so a game on another seed");
        text.AppendLine("goes differently; `play N --trace` shows the board move by move.");
        text.AppendLine();
        text.AppendLine("Levels 1 to 80, the first season, had their moves set from the bot's slower games with room to spare, most");
        text.AppendLine("room early and on the breathers, then raised (and grass targets lowered) where the bot fell short. Levels 81");
        text.AppendLine("to 160, the second season, have their moves tuned to a share of the bot's games won on seeds 1 to 50 (`tune`,");
        text.AppendLine("`draft`): from just under level 80's share down to under half by level 160, each stretch starting a little");
        text.AppendLine("easier than it ends, and a breather (its plan line says so) after every stretch; see \"The bot's proof\" below.");
        text.AppendLine();
        text.AppendLine("| Level | Win type | Size | Moves | Introduces | Intended winning line |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var line in lines)
        {
            var source = line.Source;
            var map = Source.LevelCompiler.Compile(source);
            var title = source.Title.Length > 0 ? $" *{source.Title}*" : "";
            // A line written in the source wins over one made from the replayed launches. Replay
            // is read without a null check because Table is reached only after every line held.
            var said = source.Line.Length > 0 ? source.Line : LineText.Of(line.Replay!.Launches);
            // The proof follows the line in brackets, as in "(seed 12, 3 moves left)".
            var proof = string.Create(CultureInfo.InvariantCulture, $"{said} (seed {source.ProofSeed}, {source.ProofLeft} moves left)");
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {line.Level}{title} | {map.winType} | {map.width}x{map.height} | {map.numberOfMove} | {Cell(source.Teaches)} | {Cell(proof)} |"));
        }
        return text.ToString();
    }

    /// <summary>The sections after the level table (the bot's proof run) are written by hand and kept.</summary>
    private static string KeptSections(string docs)
    {
        // On a first run there is no page yet, so nothing is kept.
        if (!File.Exists(docs))
        {
            return "";
        }
        var text = File.ReadAllText(docs);
        // Finds the first second-level heading; "### " does not match because a space must follow
        // the two signs. The slice keeps the newline before the heading, which gives the blank
        // line after the table, and repeated runs do not add more.
        var at = text.IndexOf("\n## ", StringComparison.Ordinal);
        return at < 0 ? "" : text[at..];
    }

    /// <summary>
    /// A bare "|" would end the table column, so "a|b" is written as "a\|b"; an empty text shows as
    /// a dash.
    /// </summary>
    private static string Cell(string text) => text.Length == 0 ? "—" : text.Replace("|", "\\|", StringComparison.Ordinal);
}
