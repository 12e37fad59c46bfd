/*
 * Builds the --store option, whose validator puts the given word through StoreOutcome.TryParse, so
 * option and test store share one grammar.
 */
using System.CommandLine;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Sim.Shop;

/// <summary>The --store option of the verbs that reach the shop: how the test store answers Buy.</summary>
internal static class StoreOption
{
    public static Option<string?> Create()
    {
        var option = new Option<string?>("--store")
        {
            Description = "How the test store answers Buy: success (default), cancel, fail:N (failure code N) or pending "
                + "(completes at the next launch with the same --data-dir).",
        };
        // Runs during parsing, so a bad word becomes a parse error and SimCli.Run exits with
        // BadInput before any verb starts.
        option.Validators.Add(result =>
        {
            var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (!StoreOutcome.TryParse(token, out _))
            {
                result.AddError($"--store expects {StoreOutcome.Usage}, not '{token}'.");
            }
        });
        return option;
    }
}
