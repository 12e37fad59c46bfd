using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Arrows that send a car back to an arrow it has turned on.</summary>
public sealed class ArrowLoopTests
{
    private static int Arrow(CarDirection way) => ContentIds.Arrow + (int)way;

    /// <summary>
    /// The level holds the first arrow only, so the validator lets it through; the second is laid on
    /// the built board, as a looping level that reached it some other way would have it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, 3, CarDirection.Right, 4, 3, CarDirection.Left)]
    [InlineData(0, 2, 3, 2, CarDirection.Down, 3, 4, CarDirection.Up)]
    public void ACarComingBackToAnArrowItTurnedOnStopsThereAndTheTurnEnds(
        int launchX, int launchY, int ax, int ay, CarDirection aWay, int bx, int by, CarDirection bWay)
    {
        var level = new TestLevel(7, 7, 5).Add(ax, ay, Arrow(aWay)).Parked(5, 4);
        using var play = new PlayHost(level.Map);
        play.WaitReady().Board.allTiles[bx, by].directionChange = bWay;

        Assert.True(play.Turn(launchX, launchY));

        // It stopped on the first arrow facing away from the second, and drove on out of the board.
        Assert.Equal([(CarType.CarPink, CarDirection.Down, 5, 4)], play.Cars());
        Assert.True(play.Turn(launchX, launchY));
        Assert.Equal(3, play.Game.moveCount);
    }

    public static TheoryData<string, int[], string> Loops => new()
    {
        { "facing in a row", [2, 3, 3040, 4, 3, 3041], "the arrows at (2, 3), (4, 3) send a car round in a loop" },
        { "facing in a column", [3, 2, 3043, 3, 4, 3042], "the arrows at (3, 2), (3, 4) send a car round in a loop" },
        { "a square", [1, 1, 3040, 4, 1, 3043, 4, 4, 3041, 1, 4, 3042], "the arrows at (1, 1), (4, 1), (4, 4), (1, 4) send a car round in a loop" },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void TheValidatorRefusesArrowsThatFormALoopNamingTheirCells(string shape, int[] arrows, string reason)
    {
        var level = new TestLevel(7, 7, 5).Parked(5, 5);
        for (var i = 0; i < arrows.Length; i += 3)
        {
            level.Add(arrows[i], arrows[i + 1], arrows[i + 2]);
        }

        var problems = LevelValidator.Validate(level.Map, Core.TestCatalogue.Load().Facts, "loop");

        Assert.True(problems.Count == 1, $"{shape}: {string.Join("; ", problems)}");
        Assert.Equal(new LevelProblem("loop", "mapIds", reason), problems[0]);
    }

    [Fact]
    public void AWallBetweenFacingArrowsBreaksTheLoop()
    {
        var level = new TestLevel(7, 7, 5).Add(2, 3, 3040).Add(3, 3, TestLevel.Wall).Add(4, 3, 3041).Parked(5, 5);

        Assert.Empty(LevelValidator.Validate(level.Map, Core.TestCatalogue.Load().Facts, "loop"));
    }
}
