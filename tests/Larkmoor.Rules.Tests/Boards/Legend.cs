namespace Larkmoor.Rules.Tests.Boards;

/// <summary>
/// The glyphs of a board written as text. A cell is one word: an optional thing that holds the
/// cell, then any overlays. "." is an empty cell.
/// <list type="bullet">
/// <item>cars: colour r y g b p (pink) a (ambulance), c police, k tow truck, u rainbow bus; then its facing &gt; &lt; ^ v: "r&gt;"</item>
/// <item>road roller: R and its facing: "R&lt;"</item>
/// <item>blocks: # wall, o tree, 1–4 cones needing that many hits, x virus, w wreck car, H barrier head, = barrier piece</item>
/// <item>overlays: L wheel lock, Z sleep lock, l lock cell, z sleep cell, * snow, ~ grass, → ← ↑ ↓ arrows,
/// T first track cell and t the rest of the track, P0–P9 a cell of that helicopter pad</item>
/// <item>drawn only: _ an opened barrier piece, E the train's head, e a wagon</item>
/// </list>
/// </summary>
internal static class Legend
{
    public const string Empty = ".";

    public static readonly (char Glyph, CarType Type)[] Cars =
    [
        ('r', CarType.CarRed), ('y', CarType.CarYelow), ('g', CarType.CarGreen), ('b', CarType.CarBlue), ('p', CarType.CarPink),
        ('a', CarType.Amblulance), ('c', CarType.Police), ('k', CarType.TowTruck), ('u', CarType.RainBow),
    ];

    public static readonly (char Glyph, CarDirection Facing)[] Facings =
        [('>', CarDirection.Right), ('<', CarDirection.Left), ('^', CarDirection.Up), ('v', CarDirection.Down)];

    public static readonly (char Glyph, CarDirection Way)[] Arrows =
        [('→', CarDirection.Right), ('←', CarDirection.Left), ('↑', CarDirection.Up), ('↓', CarDirection.Down)];

    public const char Roller = 'R';

    public static readonly (char Glyph, int Id)[] Blocks =
    [
        ('#', ContentIds.Wall), ('o', 2001), ('1', 2010), ('2', 2011), ('3', 2012), ('4', 2013),
        ('x', ContentIds.Virus), ('w', ContentIds.WreckCar), ('H', 2040), ('=', 2041),
    ];

    /// <summary>Overlays of a single glyph, in the order a drawn cell lists them.</summary>
    public static readonly (char Glyph, int Id)[] Overlays =
    [
        ('L', ContentIds.WheelLock), ('Z', 3022), ('l', ContentIds.BoardLock), ('z', ContentIds.BoardSleep),
        ('*', ContentIds.Snow), ('~', ContentIds.Grass),
    ];

    public const char TrackStart = 'T';
    public const char Track = 't';
    public const int TrackId = 3010;
    public const char Pad = 'P';

    public const char OpenBarrier = '_';
    public const char TrainHead = 'E';
    public const char Wagon = 'e';

    public static char CarGlyph(CarType type) => Array.Find(Cars, c => c.Type == type).Glyph;

    public static char FacingGlyph(CarDirection facing) => Array.Find(Facings, f => f.Facing == facing).Glyph;

    public static char ArrowGlyph(CarDirection way) => Array.Find(Arrows, a => a.Way == way).Glyph;

    /// <summary>The catalogue's content id of a car of a kind and facing.</summary>
    public static int CarId(CarType type, CarDirection facing) =>
        Array.Find(Catalogue.Shipped.Cars, item => item.CarType == type && item.Facing == facing)?.Id
        ?? throw new ArgumentException($"no {type} faces {facing}");

    public static int RollerId(CarDirection facing) =>
        Array.Find(Catalogue.Shipped.Blocks, item => ContentIds.IsRoadRoller(item.Id) && item.Facing == facing)!.Id;

    public static int ArrowId(CarDirection way) => ContentIds.Arrow + (int)way;
}
