using System.CommandLine;
using System.CommandLine.Invocation;
using Larkmoor.LevelGen.Source;
using Larkmoor.LevelGen.Verbs;

namespace Larkmoor.LevelGen;

/// <summary>
/// larkmoor-levelgen: compiles levels/*.txt into the shipped level texts, checks that they agree,
/// lets the level bot play them, proves their lines in the real game, writes docs/levels.md,
/// drafts new level sources from the level plan and tunes their moves. Every verb that writes is named.
/// </summary>
internal static class LevelGenCli
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadInput = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Builds, checks, plays and documents the Larkmoor level sources in levels/.")
        {
            BuildVerb.Create(),
            CheckVerb.Create(),
            PlayVerb.Create(),
            ProveVerb.Create(),
            DocsVerb.Create(),
            DraftVerb.Create(),
            TuneVerb.Create(),
        };
        if (args.Length == 0)
        {
            error.WriteLine($"a command is needed: {string.Join(", ", root.Subcommands.Select(c => c.Name))} (see --help)");
            return BadInput;
        }
        var parseResult = root.Parse(args);
        if (parseResult.Action is ParseErrorAction)
        {
            // The library's own parse-error path exits 1; scripts tell usage errors by exit 2. The last
            // error is the most particular one ("unrecognized 'x'" comes after "a command is required").
            error.WriteLine(parseResult.Errors[^1].Message);
            return BadInput;
        }
        try
        {
            return parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (SourceException ex)
        {
            error.WriteLine(ex.Message);
            return Failed;
        }
        catch (DirectoryNotFoundException ex)
        {
            error.WriteLine(ex.Message);
            return Failed;
        }
        catch (Exception stop)
        {
            // Whatever a verb meets that it did not foresee is still one line, never a stack trace.
            error.WriteLine($"larkmoor-levelgen: the run stopped ({stop.GetType().Name}: {stop.Message.ReplaceLineEndings(" ")})");
            return Failed;
        }
    }
}
