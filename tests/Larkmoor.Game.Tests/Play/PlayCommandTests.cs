/*
 * Runs the sim's play command in process and checks its exit code, its JSON report and its error
 * text. Each test passes its options to Run, which hands the command two new string writers, so
 * nothing carries over from one run to the next through them. The accepted cases parse the output
 * as JSON, and the rejected ones expect no output.
 */
using System.Text.Json;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Play;

public sealed class PlayCommandTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Play", "edge-leave.json");

    private static (int Exit, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), ["play", .. args], output, error);
        return (exit, output.ToString(), error.ToString());
    }

    [Fact]
    public void PlaysTheLevelThroughTheGameAndReportsEveryLaunch()
    {
        var (exit, output, _) = Run("--file", Fixture, "--seed", "3", "--launch", "1,0 0,2");

        Assert.Equal(0, exit);
        using var json = JsonDocument.Parse(output);
        var root = json.RootElement;
        var turns = root.GetProperty("turns").EnumerateArray().ToList();
        Assert.Equal(2, turns.Count);
        Assert.True(turns[0].GetProperty("accepted").GetBoolean());
        Assert.Equal("CarRed", turns[0].GetProperty("offered").GetString());
        Assert.Equal(4, turns[0].GetProperty("movesLeft").GetInt32());
        Assert.Equal([1, 0], turns[0].GetProperty("launch").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(JsonValueKind.Array, root.GetProperty("cars").ValueKind);
        Assert.Contains(root.GetProperty("result").GetString(), new[] { "won", "lost", "playing" });
    }

    [Fact]
    public void TheSameLevelSeedAndLaunchesGiveTheSameOutput()
    {
        string[] args = ["--file", Fixture, "--seed", "7", "--launch", "0,1 2,0 0,3 5,4"];

        // Compares the whole text of two separate runs, so anything that differs between runs,
        // such as a time stamp, would break it.
        Assert.Equal(Run(args).Output, Run(args).Output);
    }

    [Fact]
    public void ALevelClearedOnTheFirstTurnIsWonWithTheBonusAndLaterLaunchesAreRefused()
    {
        var (_, output, _) = Run("--file", Fixture, "--launch", "0,2 1,0");

        var root = JsonDocument.Parse(output).RootElement;
        Assert.Equal("won", root.GetProperty("result").GetString());
        // The cleared cars bring 60 + 70 + 80 = 210 and the bonus 4 × 500 = 2000, so 2210 in all.
        Assert.Equal(60 + 70 + 80 + 4 * 500, root.GetProperty("score").GetInt32());
        // A refused launch still gets its own entry in turns, otherwise index 1 would throw here.
        Assert.False(root.GetProperty("turns")[1].GetProperty("accepted").GetBoolean());
        Assert.Equal(0, root.GetProperty("cars").GetArrayLength());
    }

    /// <summary>
    /// FIXTURE marks where the path goes, because attribute arguments must be constants and the
    /// path is built at run time.
    /// </summary>
    [Theory]
    [InlineData("--level", "99999", "--launch", "0,1")]
    [InlineData("--file", "FIXTURE", "--launch", "9,9")]
    [InlineData("--file", "FIXTURE", "--launch", "1;2")]
    [InlineData("--file", "FIXTURE")]
    [InlineData("--file", "FIXTURE", "--level", "3", "--launch", "0,1")]
    public void BadArgumentsAreOneErrorLineAndExitCodeTwo(params string[] args)
    {
        var (exit, output, error) = Run(args.Select(a => a == "FIXTURE" ? Fixture : a).ToArray());

        Assert.Equal(2, exit);
        Assert.Empty(output);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
