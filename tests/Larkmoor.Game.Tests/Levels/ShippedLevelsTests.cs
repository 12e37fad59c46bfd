using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tests.Core;
using Larkmoor.LevelGen;
using Larkmoor.LevelGen.Check;
using Larkmoor.LevelGen.Source;

namespace Larkmoor.Game.Tests.Levels;

public class ShippedLevelsTests
{
    public static TheoryData<int> Numbers => ShippedLevels.Numbers();

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Level_parses_and_uses_only_catalogued_items_inside_its_grid(int number)
    {
        var map = ShippedLevels.Load(number);
        Assert.Empty(LevelValidator.Validate(map, TestCatalogue.Load().Facts, $"Level{number}"));
        Assert.InRange(map.width, LevelCompiler.MinSize, LevelCompiler.MaxColumns);
        Assert.InRange(map.height, LevelCompiler.MinSize, LevelCompiler.MaxRows);
        Assert.True(map.numberOfMove > 0, "a level needs moves");
        Assert.All(map.mapIds.Select(m => m.tile).Concat(map.lsGoalsHelicopter).Concat(map.lsTrainMove),
            tile => Assert.True(map.Contains(tile), $"{tile} lies outside {map.width}x{map.height}"));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Edge_ring_is_full_of_buttons_and_corners_are_empty(int number)
    {
        var map = ShippedLevels.Load(number);
        Assert.DoesNotContain(map.mapIds, m => ShippedLevels.IsCorner(map, m.tile));
        foreach (var edge in ShippedLevels.EdgeCells(map))
        {
            var here = map.mapIds.Where(m => m.tile == edge).Select(m => m.idContent).ToList();
            // The whole content is compared, so an edge cell fails with a wrong button, with none,
            // or with a second item beside the right one.
            Assert.True(here.SequenceEqual([ShippedLevels.ButtonFor(map, edge)]),
                $"edge cell {edge} holds [{string.Join(", ", here)}], not just its button {ShippedLevels.ButtonFor(map, edge)}");
        }
        // The reverse rule: an edge button must not lie anywhere inside the ring.
        Assert.DoesNotContain(map.mapIds, m => ContentIds.IsEdgeButton(m.idContent) && !ShippedLevels.EdgeCells(map).Contains(m.tile));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Board_has_what_its_win_type_needs(int number)
    {
        var map = ShippedLevels.Load(number);
        var ids = map.mapIds.Select(m => m.idContent).ToList();
        var carCells = map.mapIds.Where(m => ContentIds.IsCar(m.idContent)).Select(m => m.tile).ToHashSet();
        // A win type is checked only through its own case, so a new one needs a case here.
        switch (map.winType)
        {
            case WinType.ClearAllCar:
                Assert.Contains(ids, ContentIds.IsCar);
                // A rescued ambulance stays in the board's car list, so the board could never be empty.
                Assert.DoesNotContain(ids, ContentIds.IsAmbulance);
                break;
            case WinType.Ambulance:
                Assert.Contains(ids, ContentIds.IsAmbulance);
                break;
            case WinType.HelicopterPark:
                var pads = map.CompletePads();
                Assert.NotEmpty(pads);
                // Equal counts mean that no goal cell is left over outside a complete pad.
                Assert.Equal(map.lsGoalsHelicopter.Count, pads.Count * Map.PadSize);
                Assert.All(pads, pad => AssertSquare(pad, map.mapIds));
                break;
            case WinType.Train:
                Assert.True(map.lsTrainMove.Count >= 2, "a track needs two cells");
                // The track's first cell must be free of cars, while at least one car must stand
                // somewhere along the track.
                Assert.DoesNotContain(map.lsTrainMove[0], carCells);
                Assert.Contains(map.lsTrainMove, carCells.Contains);
                // The route and the items are separate lists, so each cell of the route must also
                // hold a track item.
                Assert.All(map.lsTrainMove, t => Assert.Contains(map.mapIds, m => m.tile == t && ContentIds.IsTrainTrack(m.idContent)));
                break;
            case WinType.Snow:
                Assert.Contains(ids, ContentIds.IsSnow);
                break;
            case WinType.Grass:
                Assert.Contains(ids, ContentIds.IsGrass);
                Assert.True(map.numberTarget > 0, "a Grass level needs a target");
                break;
            case WinType.WreckCar:
                Assert.Contains(ids, ContentIds.IsWreckCar);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Board_starts_still_with_no_car_driving_off_and_no_line_waiting(int number)
    {
        // The check needs no launch: any car that moves or is cleared means that the board was not
        // at rest.
        var start = StartCheck.Of(ShippedLevels.Load(number), number);
        Assert.True(start.IsStill, $"level {number}: {start.Moved} cars drive off and {start.Cleared} are cleared before the first launch");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Shipped_text_is_what_its_source_compiles_to(int number)
    {
        var source = LevelFiles.Sources(ShippedLevels.Repo.Sources).Single(s => s.Number == number);
        // Compiles the source again and compares bytes, so even a change in spacing or line ends
        // fails. A source edited without updating its shipped level fails here.
        Assert.Equal(LevelFiles.Render(source.Path), File.ReadAllBytes(ShippedLevels.PathOf(number)));
    }

    [Fact]
    public void Every_source_is_a_shipped_level_and_nothing_else_is_shipped()
    {
        var sources = LevelFiles.Sources(ShippedLevels.Repo.Sources).Select(s => s.Number);
        // The comparison covers order as well, so a gap, a duplicate or a source out of sequence
        // fails.
        Assert.Equal(Enumerable.Range(1, ShippedLevels.Count), sources);
        var shipped = Directory.GetFiles(ShippedLevels.Folder, "*.json").Select(Path.GetFileName).Order();
        // Both lists are sorted as text, where "Level10.json" comes before "Level2.json"; sorting
        // only one of them would make them differ.
        Assert.Equal(Enumerable.Range(1, ShippedLevels.Count).Select(n => $"Level{n}.json").Order(), shipped);
    }

    [Fact]
    public void No_two_levels_are_alike()
    {
        var levels = Enumerable.Range(1, ShippedLevels.Count).ToDictionary(n => n, ShippedLevels.Load);

        var alike = LikePairs.Of(levels).TakeWhile(p => p.Share >= BoardLikeness.Alike);

        Assert.Empty(alike.Select(p => $"levels {p.First} and {p.Second}: {p.Share:P0} of their cells alike"));
    }

    [Fact]
    public void A_board_is_alike_to_itself_and_to_its_mirror_image_but_not_to_another_level()
    {
        var level = ShippedLevels.Load(112);
        var mirrored = ShippedLevels.Load(112);
        mirrored.mapIds = [.. level.mapIds.Select(m => new MapID(new Tile(level.width - 1 - m.tile.width, m.tile.height), TurnedAcross(m.idContent)))];

        Assert.Equal(1.0, BoardLikeness.Of(level, level));
        Assert.Equal(1.0, BoardLikeness.Of(level, mirrored));
        Assert.True(BoardLikeness.Of(level, ShippedLevels.Load(113)) < BoardLikeness.Alike);
    }

    /// <summary>The id facing the mirrored way: right and left swapped for cars, arrows, rollers and track bends.</summary>
    private static int TurnedAcross(int id) => ContentIds.IsCar(id) && id % 10 is 1 or 2 ? id - id % 10 + (3 - id % 10)
        : id switch { 3040 => 3041, 3041 => 3040, 2030 => 2031, 2031 => 2030, 3012 => 3013, 3013 => 3012, 3014 => 3015, 3015 => 3014, _ => id };

    /// <summary>
    /// Takes the smallest column and row as the corner and expects exactly the 2x2 block from
    /// there: with left 3 and top 2, the cells (3,2), (4,2), (3,3) and (4,3). The order of the
    /// pad's cells does not matter, but each must hold a helicopter pad item.
    /// </summary>
    private static void AssertSquare(Tile[] pad, List<MapID> items)
    {
        var left = pad.Min(t => t.width);
        var top = pad.Min(t => t.height);
        Assert.Equal(new HashSet<Tile> { new(left, top), new(left + 1, top), new(left, top + 1), new(left + 1, top + 1) }, pad.ToHashSet());
        Assert.All(pad, t => Assert.Contains(items, m => m.tile == t && m.idContent == ContentIds.HelicopterPad));
    }
}
