/*
 * Plays levels through the simulator's play command and compares each turn with one line of text.
 * Play runs the command and returns its JSON report; Summary folds a turn into its step, whether
 * it was accepted, the moves left and what the tutorial shows, using Focus for the highlighted
 * cell. The expected lists therefore read as a transcript in which refused steps matter as much as
 * accepted ones. Passing a player level equal to the level brings the tutorial in, and leaving it
 * out gives a plain replay.
 */
using System.Text.Json;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Tutorials;

/// <summary><c>larkmoor-sim play</c> through a level's tutorial: taps, waits, the focus and the tutorial member of each step.</summary>
public sealed class SimTutorialTests
{
    /// <summary>
    /// Adds the play command in front of the arguments and fails with the error text on a non-zero
    /// exit. Steps the game refuses do not change the exit code; they show up as False in the
    /// turns.
    /// </summary>
    private static JsonElement Play(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), ["play", .. args], output, error);
        Assert.True(exit == 0, error.ToString());
        return JsonDocument.Parse(output.ToString()).RootElement.Clone();
    }

    /// <summary>
    /// Gives one comparable line per turn, for example "0,3 True moves=8 none". A turn has either
    /// an action, which is used as it stands, or a launch cell, whose numbers are joined with a
    /// comma.
    /// </summary>
    private static string Summary(JsonElement turn)
    {
        var step = turn.TryGetProperty("action", out var action)
            ? action.GetString()
            : string.Join(",", turn.GetProperty("launch").EnumerateArray().Select(e => e.GetInt32()));
        var tutorial = turn.GetProperty("tutorial");
        // A null tutorial gives "none", while a running tutorial with nothing to show gives
        // dashes, so the two cases stay apart in the expected text.
        var shown = tutorial.ValueKind == JsonValueKind.Null
            ? "none"
            : $"line={tutorial.GetProperty("line").GetString() ?? "-"} focus={Focus(tutorial.GetProperty("focus"))} "
                + $"booster={tutorial.GetProperty("booster").GetString() ?? "-"}"
                + (tutorial.GetProperty("tapToContinue").GetBoolean() ? " (tap to continue)" : "");
        return $"{step} {turn.GetProperty("accepted").GetBoolean()} moves={turn.GetProperty("movesLeft").GetInt32()} {shown}";
    }

    private static string Focus(JsonElement focus) =>
        focus.ValueKind == JsonValueKind.Null ? "-" : string.Join(",", focus.EnumerateArray().Select(e => e.GetInt32()));

    [Fact]
    public void Level_one_at_the_players_frontier_is_played_through_its_tutorial()
    {
        // The script mixes steps that should work with steps that should not. It launches while a
        // line waits for a tap, launches from a cell outside the focus, and taps when only the
        // focused cell counts. The wait and its number form one turn, which gives twelve turns in
        // all.
        var report = Play("--level", "1", "--player-level", "1", "--launch", "4,6 tap tap tap 0,3 4,6 wait 0.5 tap tap 0,3 tap 0,4");

        // Moves drop from 10 to 7 through the three accepted launches alone; taps, waits and
        // refused launches leave the count as it was.
        Assert.Equal(
            [
                "4,6 False moves=10 line=Hi! Welcome to Larkmoor City! focus=- booster=- (tap to continue)",
                "tap True moves=10 line=Oh no, the street is stuck in a traffic jam. We need to do something. focus=- booster=- (tap to continue)",
                "tap True moves=10 line=A new car shows up, let's guide them! focus=- booster=- (tap to continue)",
                "tap True moves=10 line=- focus=4,6 booster=-",
                "0,3 False moves=10 line=- focus=4,6 booster=-",
                "4,6 True moves=9 line=A Red Car. Let's show it the way! focus=- booster=- (tap to continue)",
                "wait 0.5 True moves=9 line=A Red Car. Let's show it the way! focus=- booster=- (tap to continue)",
                "tap True moves=9 line=- focus=0,3 booster=-",
                "tap False moves=9 line=- focus=0,3 booster=-",
                "0,3 True moves=8 line=Amazing, good job! Let's keep doing your best. focus=- booster=- (tap to continue)",
                "tap True moves=8 line=- focus=- booster=-",
                "0,4 True moves=7 line=- focus=- booster=-",
            ],
            report.GetProperty("turns").EnumerateArray().Select(Summary));
        // Turn 9, counted from zero, is the accepted launch from 0,3, and the car it offered is
        // checked apart from the text because Summary leaves it out.
        Assert.Equal("CarRed", report.GetProperty("turns")[9].GetProperty("offered").GetString());
    }

    [Fact]
    public void Without_a_player_level_a_run_is_a_replay_with_no_tutorial()
    {
        var report = Play("--level", "1", "--launch", "4,6 tap wait 1 0,3");

        // With no line to dismiss the tap is refused, yet the wait is accepted, and the launches
        // go through without any focus to limit them.
        Assert.Equal(
            ["4,6 True moves=9 none", "tap False moves=9 none", "wait 1 True moves=9 none", "0,3 True moves=8 none"],
            report.GetProperty("turns").EnumerateArray().Select(Summary));
        Assert.Equal(JsonValueKind.Null, report.GetProperty("tutorial").ValueKind);
    }

    [Fact]
    public void A_booster_tutorial_takes_the_booster_step_on_its_focus_and_then_the_cell_it_shows()
    {
        // Each stage is tried with a wrong step before the right one: a booster before the line is
        // tapped away, another booster than the one shown, and a cell beside the focus.
        var report = Play("--level", "7", "--player-level", "7", "--launch", "booster:RainBow tap booster:TowTruck booster:RainBow 1,6 0,6 0,6");

        // The first 0,6 is accepted and clears the focus but leaves 12 moves; the second one is
        // the launch that brings them to 11.
        Assert.Equal(
            [
                "booster:RainBow False moves=12 line=The Rainbow Bus can changes to any Car's color. focus=- booster=- (tap to continue)",
                "tap True moves=12 line=- focus=- booster=RainBow",
                "booster:TowTruck False moves=12 line=- focus=- booster=RainBow",
                "booster:RainBow True moves=12 line=- focus=0,6 booster=-",
                "1,6 False moves=12 line=- focus=0,6 booster=-",
                "0,6 True moves=12 line=- focus=- booster=-",
                "0,6 True moves=11 line=- focus=- booster=-",
            ],
            report.GetProperty("turns").EnumerateArray().Select(Summary));
        // The last turn still offers the RainBow, so the vehicle chosen in the booster step is
        // kept through the tutorial's own 0,6 step.
        Assert.Equal("RainBow", report.GetProperty("turns")[6].GetProperty("offered").GetString());
    }

    [Fact]
    public void Level_three_refuses_launches_within_a_second_until_its_introduction_is_tapped_away()
    {
        var report = Play("--level", "3", "--player-level", "3", "--launch", "3,6 tap 3,6");

        // The refused launch reports 0 moves left. The count reads 8 once the introduction is
        // gone, and the same launch then takes it to 7.
        Assert.Equal(
            [
                "3,6 False moves=0 line=Look! We need free the way for the Fire Truck! focus=- booster=- (tap to continue)",
                "tap True moves=8 line=- focus=- booster=-",
                "3,6 True moves=7 line=- focus=- booster=-",
            ],
            report.GetProperty("turns").EnumerateArray().Select(Summary));
    }
}
