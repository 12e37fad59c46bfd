/*
 * Checks the shipped catalogue and the lookups over it from three sides. The first tests read the
 * real catalogue through TestCatalogue and pin single entries, list order and agreement with the
 * ContentIds rules. The middle ones build small MapScriptable objects in memory, so that search
 * order can be tested with clashing ids the loader would refuse. The last ones turn the catalogue
 * into the table of launchable cars and feed faulty JSON to the loader. A change to the catalogue
 * data usually needs a matching change in the rows here.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

public class CatalogueTests
{
    /// <summary>
    /// The test class is created anew for each case, but Load hands back one shared instance, so a
    /// test must not change this object.
    /// </summary>
    private readonly MapScriptable catalogue = TestCatalogue.Load();

    [Theory]
    [InlineData(1001, "car_red_right", CarType.CarRed, CarDirection.Right)]
    [InlineData(1012, "car_yellow_left", CarType.CarYelow, CarDirection.Left)]
    [InlineData(1023, "car_green_up", CarType.CarGreen, CarDirection.Up)]
    [InlineData(1034, "car_blue_down", CarType.CarBlue, CarDirection.Down)]
    [InlineData(1043, "ambulance_up", CarType.Amblulance, CarDirection.Up)]
    [InlineData(1054, "car_pink_down", CarType.CarPink, CarDirection.Down)]
    [InlineData(1061, "police_right", CarType.Police, CarDirection.Right)]
    [InlineData(1072, "towtruck_left", CarType.TowTruck, CarDirection.Left)]
    [InlineData(1084, "rainbow_down", CarType.RainBow, CarDirection.Down)]
    [InlineData(2032, "roadroller_up", CarType.RoadRoller, CarDirection.Up)]
    public void Vehicles_carry_their_kind_facing_and_sprite(int id, string sprite, CarType type, CarDirection facing)
    {
        var item = catalogue.GetItemGamplayByID(id);

        Assert.NotNull(item);
        Assert.Equal((id, sprite, type, facing), (item.Id, item.Sprite, item.CarType, item.Facing));
        // The sprite is asked for a second time because this lookup returns the entry's own
        // sprite, a separate route from the gameplay item's Sprite.
        Assert.Equal(sprite, catalogue.GetSpriteItemTestByID(id));
    }

    /// <summary>
    /// Different ids may share a sprite: 2010 and 2017 both show cone_1 and take 1 hit. Hits
    /// therefore have to be looked up by id, not by picture.
    /// </summary>
    [Theory]
    [InlineData(2000, "wall", 0)]
    [InlineData(2001, "obstacle_1", 0)]
    [InlineData(2009, "obstacle_9", 0)]
    [InlineData(2010, "cone_1", 1)]
    [InlineData(2013, "cone_4", 4)]
    [InlineData(2014, "virus", 1)]
    [InlineData(2017, "cone_1", 1)]
    [InlineData(2020, "wreck_0", 5)]
    [InlineData(2041, "barrier_h", 0)]
    [InlineData(3000, "heli_pad", 0)]
    [InlineData(3015, "track_h", 0)]
    [InlineData(3020, "snow", 0)]
    [InlineData(3021, "wheel_lock", 0)]
    [InlineData(3023, "sleep_lock_2", 0)]
    [InlineData(3030, "grass", 0)]
    [InlineData(3043, "arrow_down", 0)]
    [InlineData(3050, "board_lock", 0)]
    [InlineData(3051, "board_sleep", 0)]
    public void Blocks_and_goals_carry_their_sprite_and_hits(int id, string sprite, int hits)
    {
        var item = catalogue.GetItemGamplayByID(id);

        Assert.NotNull(item);
        Assert.Equal((sprite, hits), (item.Sprite, item.Hits));
    }

    [Fact]
    public void Only_the_barrier_head_is_marked_as_head()
    {
        var heads = catalogue.Blocks.Where(entry => entry.itemInGamePlay.IsBarrierHead).Select(entry => entry.id);

        Assert.Equal([2040], heads);
    }

    [Fact]
    public void Catalogue_data_agrees_with_the_id_rules()
    {
        // Hits are held twice, in the data and as a rule in ContentIds. This keeps the two equal,
        // so neither can be changed alone.
        Assert.All(catalogue.Blocks, entry => Assert.Equal(ContentIds.Hits(entry.id), entry.itemInGamePlay.Hits));
        Assert.All(catalogue.Goals.Where(entry => ContentIds.IsArrow(entry.id)),
            entry => Assert.Equal(ContentIds.ArrowDirection(entry.id), entry.itemInGamePlay.Facing));
        Assert.All(catalogue.Cars.Where(entry => ContentIds.IsAmbulance(entry.id)),
            entry => Assert.Equal(CarType.Amblulance, entry.itemInGamePlay.CarType));
        // The last digit of a car id is its facing plus one: 1034 gives 4 - 1 = 3, which is Down.
        // The cast to a nullable int makes a missing facing fail instead of passing as 0, which is
        // Right.
        Assert.All(catalogue.Cars, entry => Assert.Equal((entry.id % 10) - 1, (int?)entry.itemInGamePlay.Facing));
    }

    [Fact]
    public void Edge_buttons_are_listed_in_the_order_the_editor_places_them()
    {
        // The comparison includes list order. Down comes before Up here, while CarDirection and
        // the arrow ids put Up first, so a button's direction can't be worked out from its last
        // digit.
        var buttons = catalogue.Maps.Select(entry => (entry.id, entry.itemInGamePlay.ButtonDirection));

        Assert.Equal(
            [(4000, CarDirection.Right), (4001, CarDirection.Left), (4002, CarDirection.Down), (4003, CarDirection.Up)],
            buttons);
    }

    /// <summary>
    /// Several rows lie inside a valid range yet have no entry: 1040 counts as a car for
    /// ContentIds.IsCar, but the catalogue skips it. Passing a range check is thus no promise that
    /// a lookup finds something.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1000)]
    [InlineData(1040)]
    [InlineData(1050)]
    [InlineData(1091)]
    [InlineData(2050)]
    [InlineData(3001)]
    [InlineData(4004)]
    public void Ids_outside_the_catalogue_give_nothing(int id)
    {
        Assert.Null(catalogue.GetItemGamplayByID(id));
        Assert.Null(catalogue.GetItemTestByID(id));
        Assert.Null(catalogue.GetSpriteItemTestByID(id));
        Assert.False(catalogue.Contains(id));
    }

    [Theory]
    [InlineData(7, "car")]
    [InlineData(8, "block")]
    [InlineData(9, "goal")]
    [InlineData(10, "map")]
    public void Look_up_takes_the_first_entry_over_cars_blocks_goals_maps(int id, string kind)
    {
        // The two items get different names, "-test" and "-play", so a lookup that returned the
        // wrong one of the pair would be noticed.
        static MapElementContent Entry(int id, string kind) => new(id, kind + ".png",
            new CatalogueItem(id, kind + "-test", kind), new CatalogueItem(id, kind + "-play", kind));
        // Neighbouring lists overlap by one id, which shows the order pair by pair. Id 7 is in
        // Cars twice and in Blocks, and the first car wins; 8 is in Blocks and Goals, and the
        // block wins; 9 is in Goals and Maps, and the goal wins.
        var shadowing = new MapScriptable
        {
            Cars = [Entry(7, "car"), Entry(7, "second-car")],
            Blocks = [Entry(7, "block"), Entry(8, "block")],
            Goals = [Entry(8, "goal"), Entry(9, "goal")],
            Maps = [Entry(9, "map"), Entry(10, "map")],
            Boots = [Entry(11, "boot")],
        };

        Assert.Equal(kind + "-play", shadowing.GetItemGamplayByID(id)?.Name);
        Assert.Equal(kind + "-test", shadowing.GetItemTestByID(id)?.Name);
        Assert.Equal(kind + ".png", shadowing.GetSpriteItemTestByID(id));
    }

    [Fact]
    public void Boots_are_not_searched()
    {
        // Both item slots are filled, so a null result can only mean that the list was not
        // searched.
        var boot = new CatalogueItem(11, "boot", "boot");
        var withBoot = new MapScriptable { Boots = [new MapElementContent(11, "boot", boot, boot)] };

        Assert.Null(withBoot.GetItemGamplayByID(11));
        Assert.Null(withBoot.GetItemTestByID(11));
        Assert.Null(withBoot.GetSpriteItemTestByID(11));
    }

    [Fact]
    public void Launchable_cars_are_indexed_by_kind_then_facing()
    {
        var cars = CarContent.FromCatalogue(catalogue);

        // The table has one row for each CarType, and the row index is the enum value. RoadRoller
        // keeps a row although it has no launchable car, because leaving it out would break that
        // indexing.
        Assert.Equal(Enum.GetValues<CarType>().Length, cars.lsCars.Count);
        foreach (var type in Enum.GetValues<CarType>().Where(type => type != CarType.RoadRoller))
        {
            var row = cars.lsCars[(int)type].cars;
            Assert.Equal(4, row.Count);
            for (var facing = 0; facing < 4; facing++)
            {
                Assert.Equal((type, (CarDirection)facing), (row[facing]!.CarType, row[facing]!.Facing));
            }
        }
        Assert.All(cars.lsCars[(int)CarType.RoadRoller].cars, Assert.Null);
        Assert.Equal(1043, cars.Get(CarType.Amblulance, CarDirection.Up)?.Id);
        Assert.Equal(1054, cars.Get(CarType.CarPink, CarDirection.Down)?.Id);
    }

    /// <summary>
    /// Each row breaks one rule and names a piece of the message that points to it. "CarYellow" is
    /// refused because the enum member is spelled CarYelow, and 3000 is refused under Blocks
    /// because its thousands digit belongs to goals.
    /// </summary>
    [Theory]
    [InlineData("not json", "Catalogue")]
    [InlineData("""{"Cars":[],"Blocks":[],"Goals":[],"Maps":[]}""", "Boots")]
    [InlineData("""{"Cars":[{"id":1001,"name":"a","sprite":"s","carType":"CarYellow","facing":"Right"}],"Blocks":[],"Goals":[],"Maps":[],"Boots":[]}""", "$.Cars[0].carType")]
    [InlineData("""{"Cars":[{"id":1001,"name":"a","sprite":"s","carType":"CarRed"}],"Blocks":[],"Goals":[],"Maps":[],"Boots":[]}""", "car 1001 needs a carType and a facing")]
    [InlineData("""{"Cars":[],"Blocks":[{"id":3000,"name":"a","sprite":"s"}],"Goals":[],"Maps":[],"Boots":[]}""", "Blocks holds id 3000")]
    [InlineData("""{"Cars":[],"Blocks":[{"id":2000,"name":"a"}],"Goals":[],"Maps":[],"Boots":[]}""", "sprite")]
    [InlineData("""{"Cars":[],"Blocks":[{"id":2000,"name":"a","sprite":"s","colour":1}],"Goals":[],"Maps":[],"Boots":[]}""", "colour")]
    [InlineData("""{"Cars":[],"Blocks":[{"id":2000,"name":"a","sprite":"s"},{"id":2000,"name":"b","sprite":"s"}],"Goals":[],"Maps":[],"Boots":[]}""", "id 2000 is listed twice")]
    public void A_faulty_catalogue_is_refused_with_the_reason(string json, string expected)
    {
        // Text that isn't JSON and JSON that breaks a catalogue rule both surface as
        // InvalidDataException, so a caller has one type to catch.
        var thrown = Assert.Throws<InvalidDataException>(() => CatalogueLoader.FromJson(json));

        Assert.Contains(expected, thrown.Message);
    }
}
