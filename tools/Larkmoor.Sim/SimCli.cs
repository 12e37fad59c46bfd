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
            // The library's own parse-error path exits 1; scripts tell usage errors by exit 2.
            foreach (var parseError in parseResult.Errors)
            {
                error.WriteLine(parseError.Message);
            }
            return SimExit.BadInput;
        }
        return parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
