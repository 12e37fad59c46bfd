using Larkmoor.Sim.Bot;

namespace Larkmoor.Game.Tests.Levels;

/// <summary>The first levels stay winnable: the level bot plays them through the real game and wins.</summary>
public class BotLevelsTests
{
    private const int Seed = 1;

    public static TheoryData<int> FirstLevels => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void Bot_wins_the_level_without_boosters(int number)
    {
        var result = new BotPlayer(ShippedLevels.Load(number), number, Seed, BotSettings.Default).Play();

        Assert.True(result.Won, $"level {number} lost on seed {Seed} after {result.MovesUsed} launches: {string.Join(" ", result.Line)}");
        Assert.InRange(result.Stars, 1, 3);
    }
}
