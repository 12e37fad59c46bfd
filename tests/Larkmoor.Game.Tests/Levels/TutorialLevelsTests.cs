using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Sim;

namespace Larkmoor.Game.Tests.Levels;

public class TutorialLevelsTests
{
    /// <summary>The cells each level's tutorial focuses; each must carry a direction button.</summary>
    public static TheoryData<int, int, int> TutorialCells => new()
    {
        { 1, 4, 6 }, { 1, 0, 3 }, { 2, 0, 3 }, { 3, 0, 3 }, { 7, 0, 6 },
        { 11, 0, 3 }, { 17, 0, 3 }, { 27, 3, 7 }, { 42, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(TutorialCells))]
    public void Tutorial_cell_carries_a_direction_button(int number, int x, int y)
    {
        var map = ShippedLevels.Load(number);
        var tile = new Tile(x, y);
        Assert.True(map.Contains(tile) && !ShippedLevels.IsCorner(map, tile), $"{tile} is no edge cell of {map.width}x{map.height}");
        Assert.Contains(map.mapIds, m => m.tile == tile && ContentIds.IsEdgeButton(m.idContent));
    }

    [Theory]
    [InlineData(1, WinType.ClearAllCar)]
    [InlineData(3, WinType.Ambulance)]
    [InlineData(17, WinType.HelicopterPark)]
    public void Tutorial_level_has_the_win_type_its_script_explains(int number, WinType win)
    {
        Assert.Equal(win, ShippedLevels.Load(number).winType);
    }

    [Fact]
    public void Level_one_scripted_launches_each_make_a_match()
    {
        var game = SimGame.FromMap(ShippedLevels.Load(1), 1);
        var random = new Random(1);
        Launch(game, 4, 6, game.NextCar(random), CarType.CarGreen);
        Launch(game, 0, 3, game.NextCar(random), CarType.CarRed);
    }

    [Fact]
    public void Level_two_single_pink_from_the_left_makes_a_match()
    {
        var game = SimGame.FromMap(ShippedLevels.Load(2), 2);
        Launch(game, 0, 3, game.NextCar(new Random(1)), CarType.CarPink);
    }

    private static void Launch(SimGame game, int x, int y, CarType offered, CarType expected)
    {
        Assert.Equal(expected, offered);
        var matches = game.Matches;
        var button = game.Buttons.FindIndex(b => b.Cell == new Tile(x, y));
        Assert.True(button >= 0 && game.CanLaunch(new Tile(x, y)), $"({x}, {y}) cannot launch");
        game.Launch(button, offered);
        Assert.Equal(matches + 1, game.Matches);
    }
}
