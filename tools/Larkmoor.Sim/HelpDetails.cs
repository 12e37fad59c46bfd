/*
 * Adds text to one verb's help by wrapping the action of the root's help option. Add puts a
 * WithDetails in place of the present action; when help is asked for, that runs the wrapped action
 * and then, for its own verb only, prints the details through WriteDetails and Wrap. A WithDetails
 * is itself a synchronous action, so Add can be called for several verbs: the wrappers nest, and
 * each checks for its own command.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Larkmoor.Sim;

/// <summary>
/// Long explanations of a verb: shown at the end of that verb's --help under "Details:", so the verb
/// list keeps one short line per verb.
/// </summary>
internal static class HelpDetails
{
    public static RootCommand Add(RootCommand root, string verb, string details)
    {
        // Single throws unless exactly one subcommand has this name, so the verb must be on the
        // root before Add is called.
        var command = root.Subcommands.Single(c => c.Name == verb);
        var help = root.Options.OfType<HelpOption>().Single();
        if (help.Action is SynchronousCommandLineAction standard)
        {
            help.Action = new WithDetails(standard, command, details);
        }
        // The same root comes back, so calls can be chained.
        return root;
    }

    private sealed class WithDetails(SynchronousCommandLineAction standard, Command command, string details) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Runs first so that the details end up below the standard help; its exit code is
            // passed on unchanged.
            var code = standard.Invoke(parseResult);
            // The command result is the innermost command on the line, so help for the root or
            // another verb prints no details here.
            if (parseResult.CommandResult.Command == command)
            {
                WriteDetails(parseResult.InvocationConfiguration.Output, details);
            }
            return code;
        }
    }

    private static void WriteDetails(TextWriter output, string details)
    {
        output.WriteLine("Details:");
        foreach (var paragraph in details.Split("\n\n"))
        {
            // 98 characters and the indent of two make lines of at most 100, unless a single word
            // is longer.
            foreach (var line in Wrap(paragraph, 98))
            {
                output.WriteLine("  " + line);
            }
            output.WriteLine();
        }
    }

    private static IEnumerable<string> Wrap(string text, int width)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 is the joining space. At a width of 10, "one three" has 9 characters and "six"
            // would make 13, so "six" starts a new line. The length test keeps an overlong first
            // word from yielding an empty line before it.
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }
        // The loop yields a line only when the next word doesn't fit, so the last one is still
        // held here.
        if (line.Length > 0)
        {
            yield return line;
        }
    }
}
