using System.CommandLine;
using System.CommandLine.Invocation;
using Larkmoor.Sim.Bot;
using Larkmoor.Sim.Commands;
using Larkmoor.Sim.Funnel;
using Larkmoor.Sim.Monkey;
using Larkmoor.Sim.Oracle;

namespace Larkmoor.Sim;

/// <summary>The verbs of larkmoor-sim and how a command line runs them.</summary>
internal static class SimCli
{
    public static RootCommand BuildRoot() => HelpDetails.Add(new("Headless tools for Larkmoor levels and rules.")
    {
        LevelCommand.Create(),
        SaveCommand.Create(),
        PlayCommand.Create(),
        MainCommand.Create(),
        BotCommand.Create(),
        EditorCommand.Create(),
        EncryptCommand.Create(),
        FunnelCommand.Create(),
        ShopCommand.Create(),
        MonkeyCommand.Create(),
        OracleCommand.Create(),
    }, "bot", BotCommand.Strategy);

    public static int Run(RootCommand root, string[] args, TextWriter output, TextWriter error)
    {
        var parseResult = root.Parse(args);
        if (parseResult.Action is ParseErrorAction)
        {
            // The library's own parse-error path exits 1; scripts tell usage errors by exit 2. All the
            // errors go on one line: which of them is the cause depends on the command line.
            error.WriteLine(string.Join(" ", parseResult.Errors.Select(e => e.Message)));
            return SimExit.BadInput;
        }
        try
        {
            return parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception stop)
        {
            // Whatever a verb meets that it did not foresee is still one line, never a stack trace.
            error.WriteLine($"larkmoor-sim: the run stopped ({stop.GetType().Name}: {stop.Message.ReplaceLineEndings(" ")})");
            return SimExit.BadPath;
        }
    }
}
