/*
 * Drives the map screen through the simulator's main verb and compares the state reported after
 * each action. A test usually sets up a save with Record, plays a list of actions with Main, and
 * flattens the JSON turns with Summary so that a whole state fits one expected string. Record and
 * Main are separate runs of the tool that share only the data folder, so state passes between them
 * through the save on disk. That is also how save show can confirm what a run left behind.
 */
using System.Globalization;
using System.Text.Json;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary><c>larkmoor-sim main</c>: the map driven by taps and keys, one JSON line per action.</summary>
public sealed class MainCommandTests : IDisposable
{
    /// <summary>
    /// A fixed clock keeps energy refills, which depend on elapsed time, the same on every run.
    /// </summary>
    private const string Now = "2026-03-02T09:00:00Z";
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), $"larkmoor-sim-main-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Tests that only pass bad input never create the folder, and deleting a missing one would
        // throw.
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
    /// Goes through the tool's own save verb and requires exit 0, so a misspelt field stops the
    /// test here and not in a later comparison. Fields that are not named keep their stored or
    /// starting values.
    /// </summary>
    private void Record(params string[] fields) =>
        Assert.Equal(0, Sim(["save", "set", "--data-dir", dataDir, .. fields]).Exit);

    /// <summary>
    /// The seed and clock are fixed so that a run can be repeated. Each output line is one action,
    /// so the element at index i belongs to the action at i, and the last element is the final
    /// state.
    /// </summary>
    private List<JsonElement> Main(string actions)
    {
        var (exit, output, error) = Sim("main", "--data-dir", dataDir, "--seed", "4", "--now", Now, "--do", actions);
        Assert.True(exit == 0, error);
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.Clone())];
    }

    /// <summary>
    /// A null popup becomes a dash, so "nothing open" is visible in the expected strings.
    /// </summary>
    private static string Summary(JsonElement turn) =>
        $"{turn.GetProperty("action").GetString()} {turn.GetProperty("accepted").GetBoolean()} "
        + $"coins={turn.GetProperty("coins").GetInt32()} energy={turn.GetProperty("energy").GetInt32()} "
        + $"boosters={string.Join(",", turn.GetProperty("boosters").EnumerateArray().Select(b => b.GetInt32()))} "
        + $"level={turn.GetProperty("currentLevel").GetInt32()} popup={turn.GetProperty("popup").GetString() ?? "-"} "
        + $"scene={turn.GetProperty("scene").GetString()}";

    [Fact]
    public void Tapping_a_level_and_play_spend_one_energy_and_load_the_level()
    {
        Record("currentLevel=3");

        var turns = Main("tap-level 3 play");

        Assert.Equal(
            [
                "tap-level 3 True coins=0 energy=5 boosters=0,0,0 level=3 popup=LevelPopUp scene=MainScene",
                "play True coins=0 energy=4 boosters=0,0,0 level=3 popup=- scene=Game 2",
            ],
            turns.Select(Summary));
        // Energy is stored as life. Reading it in a separate run shows that the spent point was
        // saved and not just displayed.
        Assert.Contains("\"life\": 4", Sim("save", "show", "--data-dir", dataDir).Output);
    }

    [Theory]
    // Above the frontier a level's button does nothing, and play has no popup to press.
    [InlineData("tap-level 4 play", 5, "play False coins=0 energy=5 boosters=0,0,0 level=3 popup=- scene=MainScene")]
    // With the gauge empty and no refill due, play offers energy instead of the level.
    [InlineData("tap-level 2 play", 0, "play False coins=0 energy=0 boosters=0,0,0 level=3 popup=GetEnegryPopup scene=MainScene")]
    public void Play_loads_nothing_without_an_open_level_or_without_energy(string actions, int life, string last)
    {
        // The stamp equals the run's own clock, so no time has passed towards a refill and a gauge
        // of 0 stays at 0.
        var stamp = DateTimeOffset.Parse(Now, CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        Record("currentLevel=3", $"life={life}", $"freeEnrgyTimeStamp={stamp}");

        var turns = Main(actions);

        Assert.Equal(last, Summary(turns[^1]));
    }

    [Theory]
    [InlineData("back", "QuitPopup")]
    [InlineData("back back", null)]
    // The level popup closes first, then the question opens.
    [InlineData("tap-level 1 back", "QuitPopup")]
    public void Back_asks_before_quitting_and_again_closes_the_question(string actions, string? popup)
    {
        var last = Main(actions)[^1];

        Assert.True(last.GetProperty("accepted").GetBoolean());
        Assert.Equal(popup, last.GetProperty("popup").GetString());
        Assert.Equal("MainScene", last.GetProperty("scene").GetString());
    }

    [Fact]
    public void Watching_ads_claims_the_ladder_step_by_step()
    {
        // Starts without a save, so from 0 coins at level 1. The first step pays 20 coins and the
        // second one booster of the first kind, leaving the coins at 20.
        var turns = Main("watch-ads watch-ads");

        Assert.Equal(
            [
                "watch-ads True coins=20 energy=5 boosters=0,0,0 level=1 popup=- scene=MainScene",
                "watch-ads True coins=20 energy=5 boosters=1,0,0 level=1 popup=- scene=MainScene",
            ],
            turns.Select(Summary));
        Assert.Contains("\"currentWatchAdsIndex\": 1", Sim("save", "show", "--data-dir", dataDir).Output);
    }

    [Theory]
    // Too early the box only shows its hint and a second tap meanwhile is ignored.
    [InlineData(5, "box box", "box False coins=0 energy=5 boosters=0,0,0 level=5 popup=- scene=MainScene")]
    // At its level it pays its coins, and the next panel's first level can be opened.
    [InlineData(11, "box tap-level 11", "tap-level 11 True coins=30 energy=5 boosters=0,0,0 level=11 popup=LevelPopUp scene=MainScene")]
    public void The_gift_box_waits_for_its_level(int frontier, string actions, string last)
    {
        Record($"currentLevel={frontier}", "currentlevelBox=11");

        var turns = Main(actions);

        // The first tap is accepted in both rows, even at level 5 where it pays nothing; only the
        // last action tells the two apart.
        Assert.True(turns[0].GetProperty("accepted").GetBoolean());
        Assert.Equal(last, Summary(turns[^1]));
    }

    /// <summary>
    /// The rows cover an unknown action, a missing argument, text for a number and values just past
    /// a limit: level 161 of 160, and 86401 seconds where a day has 86400.
    /// </summary>
    [Theory]
    [InlineData("--do", "tap-level 1 fly")]
    [InlineData("--do", "tap-level")]
    [InlineData("--do", "tap-level 161")]
    [InlineData("--do", "page x")]
    [InlineData("--do", "wait")]
    [InlineData("--do", "wait 86401")]
    [InlineData("--now", "yesterday")]
    public void Bad_input_is_one_error_line_and_exit_code_two(string option, string value)
    {
        // A bad --now still gets a valid --do, so the clock is the only thing wrong with that
        // line.
        string[] args = option == "--do" ? ["main", "--do", value] : ["main", option, value, "--do", "back"];

        var (exit, output, error) = Sim(args);

        Assert.Equal(2, exit);
        // In "tap-level 1 fly" the first action is valid, yet no turn may be printed for it.
        Assert.Empty(output);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
    [Fact]
    public void The_map_pointer_is_reported_while_it_points_at_the_first_gift_box()
    {
        // Level and box are both at 11, so the box is ready and the pointer shows. After the box
        // is tapped and two seconds pass, it must be gone.
        Record("currentLevel=11", "currentlevelBox=11");
        var atBox = Main("wait 0.5 box wait 2");

        Assert.True(atBox[0].GetProperty("pointer").GetBoolean());
        Assert.False(atBox[^1].GetProperty("pointer").GetBoolean());

        // The run above played on this same save, so both fields are set again. At level 5 the box
        // at 11 is not ready and the pointer stays off.
        Record("currentLevel=5", "currentlevelBox=11");
        Assert.All(Main("wait 0.5"), turn => Assert.False(turn.GetProperty("pointer").GetBoolean()));
    }
}
