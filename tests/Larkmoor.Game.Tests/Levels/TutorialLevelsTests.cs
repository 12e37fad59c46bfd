using Larkmoor.Game.Core;
using Larkmoor.Sim.Play;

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

    [Theory]
    [InlineData(1, new[] { 4, 6, 0, 3 }, new[] { CarType.CarGreen, CarType.CarRed })]
    [InlineData(2, new[] { 0, 3 }, new[] { CarType.CarPink })]
    public void Scripted_bag_offers_the_cars_whose_launches_each_clear_a_line_in_the_real_game(int number, int[] cells, CarType[] offered)
    {
        using var session = new PlaySession(ShippedLevels.Load(number), LevelPaths.ResourcePath(number), number,
            new PlaySetup(Seed: 1) { PlayerLevel = number, Tutorial = false });
        for (var i = 0; i < offered.Length; i++)
        {
            var cell = new Tile(cells[2 * i], cells[2 * i + 1]);
            var turn = session.Launch(cell);
            Assert.True(turn.Accepted, $"{cell} took no launch");
            Assert.Equal(offered[i].ToString(), turn.Offered);
            Assert.Contains(turn.Events, e => e.Kind == "match" && (int)e["size"]! == 3);
        }
    }
}
