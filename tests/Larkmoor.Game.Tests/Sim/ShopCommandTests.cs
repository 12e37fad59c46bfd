/*
 * Checks the shop catalogue command and purchases made through the main and play commands, with
 * the store's answer chosen by --store. Sim runs the tool and captures its output, Main adds the
 * data directory and a fixed clock and parses the turns, and Summary flattens a turn for
 * comparison. Successive Main calls in a test share one save, so coins and a pending purchase
 * carry over from run to run.
 */
using System.Text.Json;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary><c>larkmoor-sim shop</c> and the shop steps of <c>main</c>: buying through the store, answered as <c>--store</c> says.</summary>
public sealed class ShopCommandTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), $"larkmoor-sim-shop-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static (int Exit, string Output, string Error) Sim(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), args, output, error);
        return (exit, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Extra arguments follow the script, which is how a test picks a store answer. Without them
    /// the purchases below succeed.
    /// </summary>
    private List<JsonElement> Main(string actions, params string[] more)
    {
        var (exit, output, error) = Sim(["main", "--data-dir", dataDir, "--now", "2026-03-02T09:00:00Z", "--do", actions, .. more]);
        Assert.True(exit == 0, error);
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.Clone())];
    }

    private static string Summary(JsonElement turn)
    {
        var store = turn.GetProperty("store");
        // The store member is null until something is bought in the run. The reason is printed
        // through JsonElement.ToString, which gives empty text for a JSON null, so a success ends
        // in a bare colon while a failure reads "fail:9".
        var answer = store.ValueKind == JsonValueKind.Null
            ? "-"
            : $"{store.GetProperty("product").GetString()}:{store.GetProperty("outcome").GetString()}:{store.GetProperty("reason")}";
        return $"{turn.GetProperty("action").GetString()} {turn.GetProperty("accepted").GetBoolean()} "
            + $"coins={turn.GetProperty("coins").GetInt32()} "
            + $"boosters={string.Join(",", turn.GetProperty("boosters").EnumerateArray().Select(b => b.GetInt32()))} "
            + $"store={answer} overlay={turn.GetProperty("overlay").GetString() ?? "-"}";
    }

    [Fact]
    public void The_catalogue_prints_each_entry_with_its_id_cost_coins_and_boosters()
    {
        var (exit, output, _) = Sim("shop");

        Assert.Equal(0, exit);
        var entries = JsonDocument.Parse(output).RootElement.GetProperty("entries").EnumerateArray().ToList();
        Assert.Equal(9, entries.Count);
        // Single also fails if two entries share the id, so this guards against duplicates of
        // bundle_rush.
        var rush = entries.Single(e => e.GetProperty("id").GetString() == "bundle_rush");
        Assert.Equal("Rush Hour", rush.GetProperty("name").GetString());
        Assert.Equal("3.99", rush.GetProperty("cost").GetString());
        Assert.Equal(350, rush.GetProperty("coins").GetInt32());
        // Each pair is a booster's index and its amount: two of booster 0, two of booster 1 and
        // one of booster 2.
        Assert.Equal("[[0,2],[1,2],[2,1]]", JsonSerializer.Serialize(rush.GetProperty("boosters")));
    }

    [Fact]
    public void A_malformed_catalogue_and_an_unknown_id_are_refused_with_exit_2()
    {
        // Lives outside the data directory, so Dispose would not remove it and the finally block
        // has to.
        var file = Path.Combine(Path.GetTempPath(), $"larkmoor-bad-shop-{Guid.NewGuid():N}.json");
        // Valid JSON with a cost that is not a number, so the refusal comes from the price check
        // and not from the parser. The message counts entries from 0.
        File.WriteAllText(file, "{\"listShops\": [{\"id\": \"a\", \"name\": \"Coin\", \"cost\": \"free\"}]}");
        try
        {
            var (exit, _, error) = Sim("shop", "--file", file);
            Assert.Equal(SimExit.BadInput, exit);
            Assert.Contains("shop entry 0: \"cost\" 'free' is not a price", error);
        }
        finally
        {
            File.Delete(file);
        }
        // The script is well formed and only the id is unknown, so this tests the catalogue
        // lookup.
        var unknown = Sim("main", "--data-dir", dataDir, "--do", "buy coins_9");
        Assert.Equal(SimExit.BadInput, unknown.Exit);
        Assert.Contains("no shop entry has the id 'coins_9'", unknown.Error);
        Assert.Equal(SimExit.BadInput, Sim("main", "--data-dir", dataDir, "--store", "maybe", "--do", "wait 1").Exit);
    }

    [Fact]
    public void Buying_reports_the_store_answer_and_a_pending_purchase_arrives_at_the_next_run()
    {
        // The first purchase gives 120 coins and the bundle 150 more, 270 in all. The store answer
        // stays in the turns after it, as the "more" line shows, until another purchase replaces
        // it.
        Assert.Equal(
            [
                "buy coins_120 True coins=120 boosters=0,0,0 store=coins_120:success: overlay=-",
                "more True coins=120 boosters=0,0,0 store=coins_120:success: overlay=-",
                "buy bundle_road True coins=270 boosters=1,1,0 store=bundle_road:success: overlay=-",
            ],
            Main("buy coins_120 more buy bundle_road").Select(Summary));
        // A refused purchase leaves the balance at 270. The Failed overlay is gone after the wait,
        // but the store answer remains.
        Assert.Equal(
            [
                "buy coins_400 False coins=270 boosters=1,1,0 store=coins_400:fail:9 overlay=Failed",
                "wait 8 True coins=270 boosters=1,1,0 store=coins_400:fail:9 overlay=-",
            ],
            Main("buy coins_400 wait 8", "--store", "fail:9").Select(Summary));
        // A pending purchase counts as accepted, yet no coins are paid in this run.
        Assert.Equal(
            ["buy coins_750 True coins=270 boosters=1,1,0 store=coins_750:pending: overlay=-"],
            Main("buy coins_750", "--store", "pending").Select(Summary));
        // The next launch pays what was pending: 270 + 750 = 1020. The store member is empty
        // because nothing was bought in this run.
        Assert.Equal(["wait 1 True coins=1020 boosters=1,1,0 store=- overlay=-"], Main("wait 1").Select(Summary));
        // The same launch once more must stay at 1020, which proves that the pending purchase is
        // paid only once.
        Assert.Equal(["wait 1 True coins=1020 boosters=1,1,0 store=- overlay=-"], Main("wait 1").Select(Summary));
    }

    [Fact]
    public void Play_buys_in_the_level_shop_and_reports_the_store_answer()
    {
        // The play command takes its actions through --launch and returns one object with a turns
        // array, unlike main with its line per action.
        var (exit, output, error) = Sim("play", "--level", "5", "--data-dir", dataDir, "--launch", "buy bundle_rush");
        Assert.True(exit == 0, error);
        var turn = JsonDocument.Parse(output).RootElement.GetProperty("turns")[0];

        Assert.Equal("buy bundle_rush", turn.GetProperty("action").GetString());
        Assert.True(turn.GetProperty("accepted").GetBoolean());
        Assert.Equal(350, turn.GetProperty("coins").GetInt32());
        // The save starts empty, so the amounts are exactly the bundle's own: [0,2], [1,2] and
        // [2,1] become 2, 2 and 1.
        Assert.Equal("[2,2,1]", JsonSerializer.Serialize(turn.GetProperty("boosters")));
        Assert.Equal(0, turn.GetProperty("unlimitedSeconds").GetInt32());
        Assert.Equal("success", turn.GetProperty("store").GetProperty("outcome").GetString());
        Assert.Equal(JsonValueKind.Null, turn.GetProperty("popup").ValueKind);
        // A buy step without an id is refused as bad input.
        Assert.Equal(SimExit.BadInput, Sim("play", "--level", "5", "--launch", "buy").Exit);
    }
}
