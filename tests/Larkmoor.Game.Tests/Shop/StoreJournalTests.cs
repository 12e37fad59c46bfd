/*
 * Plants a store journal in a fresh folder and checks what the store makes of it. One theory
 * starts the whole ShopGame on the same folder five times, so entries read from disk are also
 * granted as they are at launch. The id tests work on StoreTransactions alone, first adding a
 * purchase and then, where one is accepted, reading it back through a second store on that folder.
 * The journal has to be written before the store or game is built, because the constructor is
 * given the folder and nothing is loaded later by hand.
 */
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Game.Tests.Shop;

/// <summary>
/// The store's journal as a damaged disk or a hand edit leaves it: an entry that is not sound is set
/// aside and the game starts; each transaction is granted once, as the product it was bought as.
/// </summary>
public sealed class StoreJournalTests
{
    private const string Journal = StoreTransactions.FileName;

    /// <summary>
    /// Coins come only from entries that can still be granted. With T5 both finished as coins_750
    /// and pending as coins_400, the finished one wins in either order: 0 coins and one entry kept.
    /// Two pending T1 entries of 400 pay 400, not 800.
    /// </summary>
    public static TheoryData<string, string, int, int> Journals => new()
    {
        // what is wrong, the journal's entries, coins after five launches, entries kept
        { "a null id", "{\"id\":null,\"product\":\"coins_400\",\"state\":\"paid\"},{\"id\":\"T2\",\"product\":\"coins_120\",\"state\":\"paid\"}", 120, 1 },
        { "no id", "{\"product\":\"coins_400\",\"state\":\"paid\"}", 0, 0 },
        { "an id that is a number", "{\"id\":7,\"product\":\"coins_400\",\"state\":\"paid\"}", 0, 0 },
        { "a null product in a paid entry", "{\"id\":\"T1\",\"product\":null,\"state\":\"paid\"}", 0, 0 },
        { "an unknown state", "{\"id\":\"T1\",\"product\":\"coins_400\",\"state\":\"refunded\"}", 0, 0 },
        { "an entry that is not an object", "null,{\"id\":\"T2\",\"product\":\"coins_120\",\"state\":\"pending\"}", 120, 1 },
        { "one id twice, both pending", "{\"id\":\"T1\",\"product\":\"coins_400\",\"state\":\"pending\"},{\"id\":\"T1\",\"product\":\"coins_400\",\"state\":\"pending\"}", 400, 1 },
        { "one id twice, granted and pending as another pack", "{\"id\":\"T5\",\"product\":\"coins_750\",\"state\":\"finished\"},{\"id\":\"T5\",\"product\":\"coins_400\",\"state\":\"pending\"}", 0, 1 },
        { "one id twice, pending before granted", "{\"id\":\"T5\",\"product\":\"coins_400\",\"state\":\"pending\"},{\"id\":\"T5\",\"product\":\"coins_750\",\"state\":\"finished\"}", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Journals))]
    public void AnEntryThatIsNotSoundIsSetAsideTheGameStartsAndNothingIsGrantedTwice(string damage, string entries, int coins, int kept)
    {
        using var folder = new GameFolder();
        Directory.CreateDirectory(folder.Path);
        var text = "{\"nextId\":5,\"transactions\":[" + entries + "]}";
        File.WriteAllText(Path.Combine(folder.Path, Journal), text);

        for (var launch = 0; launch < 5; launch++)
        {
            // Disposed at the end of each pass, so the next launch starts from what this one left
            // on disk.
            using var game = new ShopGame(folder.Path);
            Assert.Equal(coins, game.Data.totalCoin);
            Assert.Equal(kept, game.Store.Record.All.Count);
            Assert.All(game.Store.Record.All, t => Assert.NotEqual(StoreTransaction.Paid, t.state));
            // Only the first launch may report damage; silence on the other four shows that a
            // sound journal replaced the bad one.
            Assert.Equal(launch == 0 ? 1 : 0, game.Host.Runtime.Log.Recent.Count(line => line.StartsWith("Store record: set aside", StringComparison.Ordinal)));
        }
        // Read after the fifth launch, so the copy must hold the exact first text and not be
        // overwritten later. The row's name is passed as the failure message.
        Assert.True(text == File.ReadAllText(Path.Combine(folder.Path, Journal + StoreTransactions.DamagedSuffix)), damage);
    }

    /// <summary>
    /// The new number is one above the larger of nextId and the highest id: 1 with T5 and T9 gives
    /// T10, -40 with T3 gives T4. 2147483648 needs more than 32 bits. The twenty-digit id does not
    /// fit a long and leaves the counter alone, so 12 gives T13.
    /// </summary>
    [Theory]
    [InlineData("{\"nextId\":1,\"transactions\":[{\"id\":\"T5\",\"product\":\"coins_750\",\"state\":\"finished\"},{\"id\":\"T9\",\"product\":\"coins_400\",\"state\":\"finished\"}]}", "T10")]
    [InlineData("{\"nextId\":-40,\"transactions\":[{\"id\":\"T3\",\"product\":\"coins_750\",\"state\":\"finished\"}]}", "T4")]
    [InlineData("{\"nextId\":2147483647,\"transactions\":[{\"id\":\"T2147483647\",\"product\":\"coins_750\",\"state\":\"finished\"}]}", "T2147483648")]
    [InlineData("{\"nextId\":12,\"transactions\":[{\"id\":\"T99999999999999999999\",\"product\":\"coins_750\",\"state\":\"finished\"}]}", "T13")]
    public void ANewIdLiesAboveEveryIdInTheJournalAndTheCounterNeverWraps(string journal, string next)
    {
        using var folder = new GameFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, Journal), journal);
        var log = new Log(null, false);

        var store = new StoreTransactions(new DataFolder(folder.Path), log);
        var added = store.Add("coins_120", StoreTransaction.Paid);

        Assert.Equal(next, added?.id);
        // A second store on the same folder finds the id only if Add has already written it to
        // disk.
        Assert.Equal(next, new StoreTransactions(new DataFolder(folder.Path), log).Find(next)?.id);
    }

    [Fact]
    public void ACounterAtItsEndRefusesANewPurchaseInsteadOfReusingAnId()
    {
        using var folder = new GameFolder();
        Directory.CreateDirectory(folder.Path);
        // One above long.MaxValue cannot be represented, so no unused number is left for a new id.
        File.WriteAllText(Path.Combine(folder.Path, Journal), $"{{\"nextId\":{long.MaxValue},\"transactions\":[]}}");

        var store = new StoreTransactions(new DataFolder(folder.Path), new Log(null, false));

        Assert.Null(store.Add("coins_120", StoreTransaction.Paid));
        // A refused purchase must leave no entry behind either.
        Assert.Empty(store.All);
    }
}
