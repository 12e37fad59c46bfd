/*
 * Plays the main command across several simulated days to check the daily gift, its refusals and
 * how it mixes with the video ladder. Each call to Main is a new launch with its own clock, and
 * progress passes from one launch to the next through the shared data directory, so launches must
 * run in date order. Summary and Daily turn a JSON turn into one line of text for comparison.
 */
using System.Text.Json;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

/// <summary><c>larkmoor-sim main</c> over several simulated days: the daily gift's steps and its "daily" member.</summary>
public sealed class MainDailyCommandTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), $"larkmoor-sim-daily-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// The caller picks the time, so moving to another day is just a later launch on the same save.
    /// </summary>
    private List<JsonElement> Main(string now, string actions)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), ["main", "--data-dir", dataDir, "--seed", "4", "--now", now, "--do", actions], output, error);
        Assert.True(exit == 0, error.ToString());
        return [.. output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement.Clone())];
    }

    /// <summary>
    /// Unlimited time is reduced to whether any is left, so the expected lines need no exact number
    /// of seconds.
    /// </summary>
    private static string Summary(JsonElement turn) =>
        $"{turn.GetProperty("action").GetString()} {turn.GetProperty("accepted").GetBoolean()} "
        + $"coins={turn.GetProperty("coins").GetInt32()} "
        + $"boosters={string.Join(",", turn.GetProperty("boosters").EnumerateArray().Select(b => b.GetInt32()))} "
        + $"unlimited={turn.GetProperty("unlimitedSeconds").GetInt32() > 0} daily={Daily(turn.GetProperty("daily"))}";

    /// <summary>
    /// Written as next step, claimable, then one mark per step. For example "1/False/x......" means
    /// that step 1, counted from 0, comes next, it can't be claimed now, and the first of seven is
    /// ticked. A closed gift gives "-".
    /// </summary>
    private static string Daily(JsonElement daily) => daily.ValueKind == JsonValueKind.Null
        ? "-"
        : $"{daily.GetProperty("next").GetInt32()}/{daily.GetProperty("claimable").GetBoolean()}/"
            + string.Concat(daily.GetProperty("ticks").EnumerateArray().Select(t => t.GetBoolean() ? 'x' : '.'));

    [Fact]
    public void Four_days_of_claims_land_and_survive_relaunches_and_the_ladder_is_not_offered_twice_on_day_one()
    {
        var firstDay = Main("2026-03-02T09:00:00Z", "daily claim watch-ads");
        var sameDay = Main("2026-03-02T15:00:00Z", "watch-ads daily");
        // SelectMany is lazy: these three launches run when the last assertion enumerates the
        // sequence, still after both first-day runs. Enumerating it a second time would launch
        // them all again on the changed save.
        var days = new[] { "2026-03-03T09:00:00Z", "2026-03-04T09:00:00Z", "2026-03-05T09:00:00Z" }
            .SelectMany(now => Main(now, "daily claim"));

        // Coins go from 0 to 50 with the gift and to 70 with the first video, which adds 20.
        Assert.Equal(
            [
                "daily True coins=0 boosters=0,0,0 unlimited=False daily=0/True/.......",
                "claim True coins=50 boosters=0,0,0 unlimited=False daily=-",
                "watch-ads True coins=70 boosters=0,0,0 unlimited=False daily=-",
            ],
            firstDay.Select(Summary));
        Assert.Equal(
            [
                // The second video of the day claims the ladder's second step, not its first again.
                "watch-ads True coins=70 boosters=1,0,0 unlimited=False daily=-",
                "daily True coins=70 boosters=1,0,0 unlimited=False daily=1/False/x......",
            ],
            sameDay.Select(Summary));
        // Day two adds one booster (1 to 2), day three 100 coins (70 to 170) and day four
        // unlimited time. A claim closes the gift, which is why the claim lines end in "-".
        Assert.Equal(
            [
                "daily True coins=70 boosters=1,0,0 unlimited=False daily=1/True/x......",
                "claim True coins=70 boosters=2,0,0 unlimited=False daily=-",
                "daily True coins=70 boosters=2,0,0 unlimited=False daily=2/True/xx.....",
                "claim True coins=170 boosters=2,0,0 unlimited=False daily=-",
                "daily True coins=170 boosters=2,0,0 unlimited=False daily=3/True/xxx....",
                "claim True coins=170 boosters=2,0,0 unlimited=True daily=-",
            ],
            days.Select(Summary));
    }

    [Fact]
    public void Claim_without_the_gift_open_or_twice_a_day_is_refused()
    {
        // The first claim comes before the gift is open. The third step claims it and closes it,
        // so the fourth is refused.
        var turns = Main("2026-03-02T09:00:00Z", "claim daily claim claim");

        Assert.Equal([false, true, true, false], turns.Select(turn => turn.GetProperty("accepted").GetBoolean()));
    }
}
