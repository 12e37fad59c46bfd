/*
 * Runs the simulator's command line in-process and checks its JSON report and the saves it leaves
 * behind. The constructor writes the level to a temporary folder; Play stores the coins there with
 * "save set", runs "play" on the same data directory and returns the parsed report. Steps are
 * separated by spaces, either a cell such as "1,5" or an action such as "buy-moves", and the
 * report holds one turn for each step in order. Tests compare whole turns through Summary, or
 * single properties by turn index.
 */
using System.Text.Json;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.EndPanel;

/// <summary><c>larkmoor-sim play</c> with the actions around the board, on the one-move level played as level 4 (which has no tutorial).</summary>
public sealed class SimPlayActionsTests : IDisposable
{
    private const int Level = 4;
    /// <summary>
    /// The test framework makes a new instance for each case, so the unique name keeps one case's
    /// saves from reaching another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"larkmoor-actions-{Guid.NewGuid():N}");

    public SimPlayActionsTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(LevelFile, LevelJson.Write(EndPanelSteps.OneMoveLevel()));
    }

    private string LevelFile => Path.Combine(folder, $"Level{Level}.json");

    private string DataDir => Path.Combine(folder, "data");

    /// <summary>
    /// Removes the level together with the saves under the data directory.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Calls the command with its output captured in strings, so exit code, report and error text
    /// can be checked apart.
    /// </summary>
    private (int Exit, string Output, string Error) Sim(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), args, output, error);
        return (exit, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The coins have to be saved first, because the play run loads its record from the same
    /// directory. Other saved values, such as a life set by the caller beforehand, are kept. A run
    /// that fails stops the test with the command's error text.
    /// </summary>
    private JsonElement Play(string steps, int coins, int playerLevel = Level)
    {
        Assert.Equal(0, Sim("save", "set", "--data-dir", DataDir, $"totalCoin={coins}").Exit);
        var (exit, output, error) = Sim("play", "--file", LevelFile, "--player-level", playerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", DataDir,
            "--seed", "1", "--launch", steps);
        Assert.True(exit == 0, error);
        // The clone remains valid independently of the parsed document, which goes out of reach
        // here.
        return JsonDocument.Parse(output).RootElement.Clone();
    }

    /// <summary>
    /// Puts a turn on one line for comparison, such as "launch True moves=0 boosters=0,0,0 coins=30
    /// popup=NoMoves". A turn without an "action" property is a launch, and a null popup is written
    /// as "-".
    /// </summary>
    private static string Summary(JsonElement turn) =>
        $"{(turn.TryGetProperty("action", out var action) ? action.GetString() : "launch")} {turn.GetProperty("accepted").GetBoolean()} "
        + $"moves={turn.GetProperty("movesLeft").GetInt32()} boosters={string.Join(",", SimPlayRun.Numbers(turn.GetProperty("boosters")))} "
        + $"coins={turn.GetProperty("coins").GetInt32()} popup={turn.GetProperty("popup").GetString() ?? "-"}";

    [Fact]
    public void CoinsBuyMovesAndBoostersThatAreTakenAndGivenBack()
    {
        // The first launch spends the only move. Ten of the 30 coins then buy five moves and the
        // boosters 1,0,2; choosing a booster takes it from stock at once, and "unbooster" puts it
        // back.
        var report = Play("5,2 buy-moves booster:RainBow unbooster booster:TowTruck offer-buy booster:Police 1,5", coins: 30, playerLevel: 50);

        Assert.Equal(
            [
                "launch True moves=0 boosters=0,0,0 coins=30 popup=NoMoves",
                "buy-moves True moves=5 boosters=1,0,2 coins=20 popup=-",
                "booster:RainBow True moves=5 boosters=0,0,2 coins=20 popup=-",
                "unbooster True moves=5 boosters=1,0,2 coins=20 popup=-",
                // None owned: the offer opens; 20 coins are short of its 30, so buying opens the shop, which the run closes.
                "booster:TowTruck False moves=5 boosters=1,0,2 coins=20 popup=BoosterUnlock",
                "offer-buy False moves=5 boosters=1,0,2 coins=20 popup=-",
                "booster:Police True moves=5 boosters=1,0,1 coins=20 popup=-",
                "launch True moves=4 boosters=1,0,1 coins=20 popup=-",
            ],
            report.GetProperty("turns").EnumerateArray().Select(Summary));
        // Turn 7 is the last launch, counted from 0; the police car chosen in the turn before is
        // what it offers.
        Assert.Equal("Police", report.GetProperty("turns")[7].GetProperty("offered").GetString());
    }

    [Theory]
    // 59 coins are short of the police offer: the shop opens and nothing changes; 60 buy three police cars.
    [InlineData(59, false, new[] { 0, 0, 0 }, 59)]
    [InlineData(60, true, new[] { 0, 0, 3 }, 0)]
    public void TheBoosterOfferBuysThreeForItsPriceOrOpensTheShop(int coins, bool bought, int[] boosters, int left)
    {
        var turns = Play("booster:Police offer-buy", coins, playerLevel: 50).GetProperty("turns");

        Assert.Equal("BoosterUnlock", turns[0].GetProperty("popup").GetString());
        Assert.Equal(bought, turns[1].GetProperty("accepted").GetBoolean());
        Assert.Equal(boosters, SimPlayRun.Numbers(turns[1].GetProperty("boosters")));
        Assert.Equal(left, turns[1].GetProperty("coins").GetInt32());
        // The property must be present with a null value, since GetProperty throws when it is
        // missing.
        Assert.All(turns.EnumerateArray(), turn => Assert.Equal(JsonValueKind.Null, turn.GetProperty("daily").ValueKind));
    }

    [Theory]
    // Paused, the board takes no launch; resumed, the freeing launch wins the frontier level.
    [InlineData("pause 1,5 resume 1,5", "won", 1, Level + 1)]
    [InlineData("5,2 give-up", "lost", 0, Level)]
    // Two moves for the stand-in's video, watched to its end.
    [InlineData("5,2 watch-moves", "playing", 0, Level)]
    // Ten coins are not more than the price: the shop stand-in opens and closes, the offer stays.
    [InlineData("5,2 buy-moves", "playing", 0, Level)]
    public void TheFinalRecordHoldsTheStoredStarsAndTheFrontier(string steps, string result, int stars, int frontier)
    {
        // The player stands at level 4, so a win moves the frontier to 5, while a loss or an
        // unfinished level leaves it at 4 with no stars.
        var report = Play(steps, coins: 10);

        Assert.Equal(result, report.GetProperty("result").GetString());
        var record = report.GetProperty("record");
        Assert.Equal(stars, record.GetProperty("stars").GetInt32());
        Assert.Equal(frontier, record.GetProperty("frontier").GetInt32());
    }

    [Theory]
    // With no energy, restart opens the energy popup: 30 coins give five, a video gives one.
    [InlineData("energy-coins", 5, 0)]
    [InlineData("energy-video", 1, 30)]
    public void RestartWithNoEnergyOpensTheEnergyPopupWhoseButtonsGiveEnergy(string step, int life, int coins)
    {
        // Saved before Play, whose own "save set" touches only the coins, so the run starts with
        // an empty gauge.
        Assert.Equal(0, Sim("save", "set", "--data-dir", DataDir, "life=0").Exit);
        var turns = Play("pause restart " + step, coins: 30).GetProperty("turns");

        Assert.Equal("GetEnegryPopup", turns[1].GetProperty("popup").GetString());
        // Restart is reported as not accepted even though it opened the popup; the step after it
        // gives the energy.
        Assert.False(turns[1].GetProperty("accepted").GetBoolean());
        Assert.True(turns[2].GetProperty("accepted").GetBoolean());
        Assert.Equal(coins, turns[2].GetProperty("coins").GetInt32());
        // Reads the save after the run has ended, so the energy must have been stored and not just
        // shown.
        Assert.Contains($"\"life\": {life}", Sim("save", "show", "--data-dir", DataDir).Output);
    }

    [Fact]
    public void AStepThatIsNeitherACellNorAnActionIsBadInput()
    {
        var (exit, output, error) = Sim("play", "--file", LevelFile, "--launch", "1,5 booster:Ambulance");

        Assert.Equal(2, exit);
        // The first step is a valid cell, yet no report is written: one bad step rejects the whole
        // run.
        Assert.Equal("", output);
        Assert.Contains("booster:Ambulance", error);
    }
}
