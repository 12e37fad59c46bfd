/*
 * Carries out the level tool's commands, each of which reports through the writer it is given and
 * returns 0 for success. The text sources feed nearly everything: Draft writes them from plans,
 * Build renders them into the output folder, Check renders them again to compare with that folder,
 * and Play and Docs compile them in memory. Play only prints its bot results, while Docs rewrites
 * a page and keeps the end of the old one. A source whose rendering has changed needs Build before
 * Check returns 0 again.
 */
using System.Globalization;
using System.Text;
using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Draft;
using Larkmoor.LevelGen.Sim;
using Larkmoor.LevelGen.Source;

namespace Larkmoor.LevelGen;

/// <summary>The tool's verbs.</summary>
internal static class Commands
{
    /// <summary>
    /// Overwrites the output of each source and leaves other files in the folder alone. An
    /// exception while rendering ends the run with the earlier levels already written.
    /// </summary>
    public static int Build(RepoPaths paths, TextWriter output)
    {
        Directory.CreateDirectory(paths.Output);
        var sources = LevelFiles.Sources(paths.Sources);
        foreach (var (number, path) in sources)
        {
            File.WriteAllBytes(LevelFiles.OutputPath(paths.Output, number), LevelFiles.Render(path));
        }
        output.WriteLine($"wrote {sources.Count} levels to {paths.Output}");
        return 0;
    }

    /// <summary>
    /// Writes no file: each source is rendered in memory and compared byte for byte with its
    /// output, so a change in the renderer shows up just as an edited source does. Returns 1 if any
    /// level differs.
    /// </summary>
    public static int Check(RepoPaths paths, TextWriter output)
    {
        var stale = 0;
        foreach (var (number, path) in LevelFiles.Sources(paths.Sources))
        {
            var shipped = LevelFiles.OutputPath(paths.Output, number);
            // The existence test comes first because ReadAllBytes throws on a missing file; a
            // level that was never built counts as differing.
            if (!File.Exists(shipped) || !File.ReadAllBytes(shipped).AsSpan().SequenceEqual(LevelFiles.Render(path)))
            {
                output.WriteLine($"{Path.GetFileName(shipped)} differs from {Path.GetFileName(path)}");
                stale++;
            }
        }
        output.WriteLine(stale == 0 ? "all levels agree with their sources" : $"{stale} levels need a build");
        return stale == 0 ? 0 : 1;
    }

    public static int Play(RepoPaths paths, string[] args, TextWriter output)
    {
        var seeds = 200;
        var trace = false;
        var wanted = new HashSet<int>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--seeds" && i + 1 < args.Length)
            {
                // The ++i steps over the value so that it is not read again as a level number: `12
                // --seeds 50` wants level 12 alone, with 50 games.
                seeds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--trace")
            {
                trace = true;
            }
            else
            {
                // Anything that is not a known option must be a whole number, or int.Parse throws
                // and no level is played.
                wanted.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
            }
        }
        foreach (var (number, path) in LevelFiles.Sources(paths.Sources))
        {
            if (wanted.Count > 0 && !wanted.Contains(number))
            {
                continue;
            }
            var map = LevelCompiler.CompileFile(path);
            if (trace)
            {
                // The traced game is an extra one: its result is dropped, and the statistics come
                // from the runs below.
                PracticeBot.Play(map, number, 0, output);
            }
            // The list matters: the results are queried several times below, and without it each
            // query would play all the games again.
            var results = Enumerable.Range(0, seeds).Select(seed => PracticeBot.Play(map, number, seed)).ToList();
            var start = SimGame.FromMap(map, number);
            var unstable = start.UnstableCars();
            var waiting = start.LinesWaiting();
            var wins = results.Where(r => r.Won).Select(r => r.MovesUsed).Order().ToList();
            // Takes the upper middle of an even count: wins in 5, 6, 8 and 9 moves give index 2,
            // so 8. Median and worst look at won games only and show 0 when there are none.
            var median = wins.Count > 0 ? wins[wins.Count / 2] : 0;
            var worst = wins.Count > 0 ? wins[^1] : 0;
            var reasons = string.Join(", ", results.Where(r => !r.Won).GroupBy(r => r.Reason).Select(g => $"{g.Key} {g.Count()}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {number,2} {map.winType,-14} moves {map.numberOfMove,2}  bot wins {100.0 * wins.Count / seeds,5:0.0}%  median {median,2}  worst {worst,2}  {(unstable > 0 ? $"UNSTABLE {unstable} " : "")}{(waiting > 0 ? $"LINES WAITING {waiting} " : "")}{reasons}"));
        }
        return 0;
    }

    public static int Docs(RepoPaths paths, TextWriter output)
    {
        var text = new StringBuilder();
        text.AppendLine("# Levels");
        text.AppendLine();
        text.AppendLine("The 80 shipped levels, made from `levels/*.txt` by `tools/Larkmoor.LevelGen` (format: `levels/README.md`).");
        text.AppendLine("Cells are written (column, row) with row 0 at the top; a launch is named by its button cell.");
        text.AppendLine("Levels 1, 2, 3 and 7 are made by hand and their line says what each launch does. The others were");
        text.AppendLine("drafted to the level plan (`tools/Larkmoor.LevelGen/Draft/LevelPlans.cs`) and their line is one won game");
        text.AppendLine("of the practice bot: each offered colour and the button it was launched from. The bag's order is random");
        text.AppendLine("outside levels 1 and 2, so a player's game goes differently; `play N --trace` shows the board move by move.");
        text.AppendLine("Moves were set from the bot's slower games with room to spare, most room early and on the breathers,");
        text.AppendLine("then raised (and grass targets lowered) where the level bot, playing the real game, fell short (below).");
        text.AppendLine();
        text.AppendLine("| Level | Win type | Size | Moves | Introduces | Intended winning line |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var (number, path) in LevelFiles.Sources(paths.Sources))
        {
            var source = SourceParser.Parse(Path.GetFileName(path), File.ReadAllText(path));
            // Compiles from the parsed source, not straight from the file, because the row also
            // needs the title, the teaching note and the winning line.
            var map = LevelCompiler.Compile(source);
            var title = source.Title.Length > 0 ? $" *{source.Title}*" : "";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {number}{title} | {map.winType} | {map.width}x{map.height} | {map.numberOfMove} | {Cell(source.Teaches)} | {Cell(source.Line)} |"));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(paths.Docs)!);
        // Arguments are evaluated before the call, so KeptSections reads the old page before
        // WriteAllText empties it. Writing the table in an earlier step would lose the kept
        // sections.
        File.WriteAllText(paths.Docs, text.ToString() + KeptSections(paths.Docs));
        output.WriteLine($"wrote {paths.Docs}");
        return 0;
    }

    public static int Draft(RepoPaths paths, string[] args, TextWriter output)
    {
        var candidates = Drafter.DefaultCandidates;
        var wanted = new HashSet<int>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--candidates" && i + 1 < args.Length)
            {
                candidates = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else
            {
                wanted.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
            }
        }
        // Hand-made levels have no plan, so naming one, such as 7, drafts nothing. With no numbers
        // given, every plan is drafted.
        foreach (var plan in LevelPlans.All.Where(p => wanted.Count == 0 || wanted.Contains(p.Number)))
        {
            var text = Drafter.Draft(plan, output, candidates);
            // Null means that no candidate was accepted; the level's current source stays as it
            // was and the next plan is tried.
            if (text is null)
            {
                output.WriteLine($"level {plan.Number}: no candidate passed");
                continue;
            }
            // Replaces the level's source, including any edits made by hand since the last draft.
            // The number is padded to two digits, as in level04.txt.
            File.WriteAllText(Path.Combine(paths.Sources, $"level{plan.Number:00}.txt"), text);
        }
        return 0;
    }

    /// <summary>The sections after the level table (the bot's proof run) are written by hand and kept.</summary>
    private static string KeptSections(string docs)
    {
        if (!File.Exists(docs))
        {
            return "";
        }
        var text = File.ReadAllText(docs);
        // Looks for the first second-level heading at the start of a line; the page title has a
        // single # and does not match. The slice begins at the newline itself, which leaves a
        // blank line after the new table. Without such a heading nothing is kept.
        var at = text.IndexOf("\n## ", StringComparison.Ordinal);
        return at < 0 ? "" : text[at..];
    }

    /// <summary>
    /// A bare | would end the table cell early, so it is escaped; an empty text becomes a dash.
    /// </summary>
    private static string Cell(string text) => text.Length == 0 ? "—" : text.Replace("|", "\\|", StringComparison.Ordinal);
}
