using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

/// <summary>
/// A record written when the game had 80 levels, loaded by the game of 160: nothing it held is lost,
/// its star list reaches the new levels, and a player who took the old final reward can go on.
/// </summary>
public sealed class SeasonUpgradeTests : IDisposable
{
    private const int FirstSeason = 80;
    private readonly StoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>A player of the first season: stars on every level up to the frontier, coins and boosters.</summary>
    private static GameData FirstSeasonPlayer(int frontier, int box, int panels) => new(FirstSeason)
    {
        currentLevel = frontier,
        totalCoin = 930,
        lsBoosters = [2, 0, 4],
        lsStars = [.. Enumerable.Range(0, FirstSeason).Select(i => i < frontier - 1 ? 1 + (i % 3) : 0)],
        currentlevelBox = box,
        lsBoolUnlockLevel = [.. Enumerable.Repeat(true, panels)],
    };

    public static TheoryData<string, int, int, int, int, int> Players => new()
    {
        // who, frontier, box, panels open; then panels and box after the upgrade
        { "finished the first season and took the final reward", 81, 91, 8, 9, 91 },
        { "finished the first season, final reward not taken", 81, 81, 8, 8, 81 },
        { "stands at the last box of the first season", 78, 81, 8, 8, 81 },
        { "is in the middle of the first season", 45, 51, 5, 5, 51 },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_first_season_record_keeps_all_it_held_and_reaches_the_new_levels(string who, int frontier, int box, int panels, int panelsAfter, int boxAfter)
    {
        var before = FirstSeasonPlayer(frontier, box, panels);
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(GameDataJson.Write(before)));

        fixture.Store.Load();

        var data = fixture.Store.Data;
        Assert.True(data.currentLevel == frontier, who);
        Assert.Equal(before.lsStars.Concat(new int[StoreFixture.LevelCount - FirstSeason]), data.lsStars);
        Assert.Equal(panelsAfter, data.lsBoolUnlockLevel.Count);
        Assert.Equal(boxAfter, data.currentlevelBox);
        Assert.Equal(930, data.totalCoin);
        Assert.Equal([2, 0, 4], data.lsBoosters);
        // An upgrade is no repair, and the file holds the upgraded record.
        Assert.DoesNotContain(fixture.Log.Recent, line => line.Contains("Repaired ", StringComparison.Ordinal));
        Assert.Equal(GameDataJson.Write(data), GameDataJson.Write(SaveBytes.ReadRecord(File.ReadAllBytes(fixture.DataPath))));
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void Loading_an_upgraded_record_again_changes_nothing(string who, int frontier, int box, int panels, int panelsAfter, int boxAfter)
    {
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(GameDataJson.Write(FirstSeasonPlayer(frontier, box, panels))));
        fixture.Store.Load();
        var once = File.ReadAllBytes(fixture.DataPath);

        var again = fixture.CreateStore();
        again.Load();

        Assert.True(once.AsSpan().SequenceEqual(File.ReadAllBytes(fixture.DataPath)), who);
        Assert.Equal((panelsAfter, boxAfter), (again.Data.lsBoolUnlockLevel.Count, again.Data.currentlevelBox));
    }

    [Fact]
    public void A_second_season_player_waiting_for_the_box_at_91_is_not_taken_for_a_first_season_one()
    {
        var record = new GameData(StoreFixture.LevelCount)
        {
            currentLevel = 81,
            currentlevelBox = 91,
            lsBoolUnlockLevel = [.. Enumerable.Repeat(true, 9)],
        };
        File.WriteAllBytes(fixture.DataPath, SaveBytes.FromJson(GameDataJson.Write(record)));

        fixture.Store.Load();

        Assert.Equal(9, fixture.Store.Data.lsBoolUnlockLevel.Count);
        Assert.Equal(91, fixture.Store.Data.currentlevelBox);
        Assert.DoesNotContain(fixture.Log.Recent, line => line.Contains("Upgraded", StringComparison.Ordinal));
    }
}
