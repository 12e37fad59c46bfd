/*
 * Builds the eighty plans of the second season, each in two stages. P makes a plan from the
 * number, goal, size and length, and fills in the win share and breather flag from SeasonCurve;
 * the row's with expression then copies that plan and adds the title and pieces. Because the share
 * is above 0 on each plan, Drafter passes these levels to TunedDraft and does not apply Slack,
 * which no row sets. LevelPlans.All appends the finished list to the first season. The rows
 * therefore carry no difficulty number: that is decided by the level's place on the curve.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// The plan of levels 81 to 160: the first season's pieces met in new pairs on taller boards, each
/// level's moves tuned to its share of won games (<see cref="SeasonCurve"/>), a breather after each
/// hard stretch.
/// </summary>
internal static class SeasonTwoPlans
{
    /// <summary>
    /// Thirteen plans use this goal. It has no count to set, so the challenge comes wholly from the
    /// pieces, and seven of the season's twelve wall motifs are found here, on levels 81, 91, 99,
    /// 103, 120, 146 and 154. Level 136 is the only plan that sets MoreBarriers, which counts
    /// barriers beyond the first, so Barrier = true with MoreBarriers = 1 means two. Levels 103 and
    /// 143 are breathers.
    /// </summary>
    private const WinType Clear = WinType.ClearAllCar;
    /// <summary>
    /// Each of these plans must set Ambulances as well, since the goal alone leaves it at 0. Two or
    /// three are asked for on the hard levels, and three on each of them from level 130 on; the
    /// breather at level 119 has one. Level 106 is one of three plans with two rollers, beside
    /// levels 122 and 146.
    /// </summary>
    private const WinType Amb = WinType.Ambulance;
    /// <summary>
    /// Goes together with Pads, which is set on each of these rows. Hard levels start at two pads
    /// and hold at three from level 116 on, while the breather at level 95 has one. Level 109 is
    /// the first plan with 13 rows; from there on the hard levels stay at 11 by 13, so later
    /// difficulty comes from pieces, length and win share instead of from size.
    /// </summary>
    private const WinType Heli = WinType.HelicopterPark;
    /// <summary>
    /// Each row here names the goal and also sets the bool property Train in its with expression,
    /// where the name refers to LevelPlan and not to this constant. The track shape goes round in
    /// turn, Bend, Zigzag, Column, from level 82 to level 160; only the breather at level 135 skips
    /// it and takes the default. When inserting a train level, check its neighbours so that the
    /// same shape does not come twice running.
    /// </summary>
    private const WinType Train = WinType.Train;
    /// <summary>
    /// Snow is no longer tied to this goal as it was in the first season: train levels 82, 112 and
    /// 145 set the Snow number too, together with SnowOnTrack, and are still won by the train. On
    /// the rows that do use this goal the number climbs from 6 at level 89 to 9 at levels 147 and
    /// 155, and the breathers at levels 87 and 127 have 4.
    /// </summary>
    private const WinType Snow = WinType.Snow;
    /// <summary>
    /// These rows set both Grass and GrassTarget. Targets rise from 14 at level 86 to 20 at levels
    /// 148 and 156, with a dip to 12 at level 93, where the virus and a road roller share the
    /// board. Starting grass rises more slowly, from 4 to 6, so most of the target has to be grown
    /// during play. The breather at level 111 asks for 6 from 3 and is marked as finished by hand.
    /// </summary>
    private const WinType Grass = WinType.Grass;
    /// <summary>
    /// Wrecks goes from one at level 84 to three at levels 142, 150 and 158. As in the first season
    /// these boards are denser than the rest: 0.45 against 0.4 on the hard levels, and 0.5 against
    /// 0.45 for the breather at level 151. A row moved to or from this goal needs its density
    /// changed along with its pieces.
    /// </summary>
    private const WinType Wreck = WinType.WreckCar;

    /// <summary>
    /// Both derived values come from the number, so the caller cannot give a level a share that
    /// disagrees with the curve. Level 81 opens its stretch: trend 0.84 plus 0.06 is 0.90, clamped
    /// to 0.88. Level 86 closes it: about 0.818 minus 0.06 gives 0.758. Level 88, just after the
    /// breather, is back at about 0.870, and level 160 ends at 0.44. A with expression keeps these
    /// values as they were computed, so changing Number there would leave the old level's share in
    /// place; pass the right number to P instead.
    /// </summary>
    private static LevelPlan P(int number, WinType win, int width, int height, int colours, double density, int length) =>
        new(number, win, width, height, colours, density, length)
        {
            WinShare = SeasonCurve.Aim(number),
            Breather = SeasonCurve.IsBreather(number),
        };

    /// <summary>
    /// Rows run from 81 to 160 without gaps. A breather is made by SeasonCurve.Breathers, not by
    /// its Teaches text: that list gives it the 0.96 share, and moving an entry also changes the
    /// shares of the levels around it, as their stretches start and end elsewhere. The row must
    /// then be made small by hand; breathers here are 9 wide with a Length of 9 to 11, where hard
    /// levels go from 20 to 32. Cones without ConeHits take one hit, the default. Levels 87, 111
    /// and 135 set FinishedByHand, so edits to their rows are not meant to redraw their boards.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        // Autumn: the leaves turn, the boards grow taller.
        P(81, Clear, 10, 11, 4, 0.4, 20) with { Title = "Falling leaves", Teaches = "pillars of trees, two-hit cones and arrows", Motif = WallMotif.Pillars, Cones = 3, ConeHits = 2, Arrows = 2 },
        P(82, Train, 10, 11, 4, 0.4, 20) with { Title = "Frosty junction", Teaches = "a train through the snow and round a bend", Train = true, TrackShape = TrackShape.Bend, Snow = 4, SnowOnTrack = true, Walls = 1 },
        P(83, Heli, 10, 11, 4, 0.4, 20) with { Title = "Sick bay", Teaches = "helicopters among the virus", Pads = 2, Viruses = 2 },
        P(84, Wreck, 10, 11, 4, 0.45, 20) with { Title = "Scrap behind bars", Teaches = "a wreck car behind a barrier", Wrecks = 1, Barrier = true },
        P(85, Clear, 10, 11, 4, 0.4, 21) with { Title = "Rolling arrows", Teaches = "a road roller among arrows", Rollers = 1, Arrows = 3, Walls = 1 },
        P(86, Grass, 10, 11, 4, 0.4, 21) with { Title = "Hedge maze", Teaches = "grass in walled corners, with lock cells", Grass = 4, GrassTarget = 14, LockCells = 2, Motif = WallMotif.Corners },
        P(87, Snow, 9, 9, 3, 0.45, 9) with { Title = "Harvest moon", Teaches = "a breather", FinishedByHand = true, Snow = 4, Walls = 2 },
        P(88, Amb, 10, 11, 4, 0.4, 21) with { Title = "Night ambulance", Teaches = "ambulances with sleep cells and cones", Ambulances = 2, SleepCells = 2, Cones = 2, ConeHits = 2 },
        P(89, Snow, 10, 12, 4, 0.4, 21) with { Title = "Snow blower", Teaches = "a road roller up and down a column of snow", Snow = 6, Rollers = 1, RollersUpright = true, WheelLocks = 2 },
        P(90, Train, 10, 12, 5, 0.4, 21) with { Title = "Switchback", Teaches = "a zigzag track with cones and arrows", Train = true, TrackShape = TrackShape.Zigzag, Cones = 3, ConeHits = 2, Arrows = 2 },
        P(91, Clear, 10, 12, 5, 0.4, 22) with { Title = "Crossroads", Teaches = "five colours round a cross of walls, with wheel locks", Motif = WallMotif.Cross, WheelLocks = 3, Walls = 1 },
        P(92, Heli, 10, 12, 4, 0.4, 22) with { Title = "Gated helipad", Teaches = "pads behind a barrier, with arrows", Pads = 2, Barrier = true, Arrows = 2 },
        P(93, Grass, 10, 12, 4, 0.4, 22) with { Title = "Overgrown", Teaches = "grass, the virus and a road roller", Grass = 4, GrassTarget = 12, Viruses = 1, Rollers = 1 },
        P(94, Wreck, 10, 12, 4, 0.45, 22) with { Title = "Sleepy scrap yard", Teaches = "wrecks with sleeping cars", Wrecks = 2, SleepLocks = 3 },
        P(95, Heli, 9, 10, 3, 0.45, 10) with { Title = "Tea break", Teaches = "a breather", Pads = 1, Walls = 3 },
        P(96, Amb, 10, 12, 5, 0.4, 22) with { Title = "Narrow gate", Teaches = "three ambulances and a gate of walls across the middle", Ambulances = 3, Arrows = 2, Motif = WallMotif.Gate },
        P(97, Train, 11, 11, 4, 0.4, 22) with { Title = "Down the line", Teaches = "a train down a column, wheel locks and the virus", Train = true, TrackShape = TrackShape.Column, WheelLocks = 3, Viruses = 1 },
        P(98, Snow, 11, 12, 5, 0.4, 23) with { Title = "Snowbound gate", Teaches = "snow with a barrier across the board and cones", Snow = 7, Barrier = true, BarrierAcross = true, Cones = 2 },
        P(99, Clear, 11, 12, 4, 0.4, 23) with { Title = "Slanting streets", Teaches = "lock and sleep cells by a diagonal of walls", SleepCells = 2, LockCells = 2, Motif = WallMotif.Diagonal },
        P(100, Grass, 11, 12, 5, 0.4, 23) with { Title = "Centenary park", Teaches = "the hundredth level: grass with arrows and wheel locks", Grass = 5, GrassTarget = 16, Arrows = 3, WheelLocks = 2 },

        // Winter: snow on the map, sleepers and rollers on the boards.
        P(101, Heli, 11, 12, 4, 0.4, 23) with { Title = "Sleepy airfield", Teaches = "three pads and sleeping cars", Pads = 3, SleepLocks = 2, Walls = 1 },
        P(102, Wreck, 11, 12, 4, 0.45, 23) with { Title = "Crusher", Teaches = "wrecks, a road roller and cones", Wrecks = 2, Rollers = 1, Cones = 2 },
        P(103, Clear, 9, 10, 3, 0.45, 10) with { Title = "Fireside", Teaches = "a breather", Motif = WallMotif.Pillars, Walls = 1 },
        P(104, Train, 11, 12, 4, 0.4, 23) with { Title = "Level crossing", Teaches = "a barrier across the bending track, and sleep cells", Train = true, TrackShape = TrackShape.Bend, Barrier = true, SleepCells = 2 },
        P(105, Snow, 11, 12, 5, 0.4, 24) with { Title = "Flurries", Teaches = "snow with arrows and the virus", Snow = 7, Arrows = 3, Viruses = 1 },
        P(106, Amb, 11, 12, 5, 0.4, 24) with { Title = "Steamroller convoy", Teaches = "ambulances between two road rollers", Ambulances = 2, Rollers = 2 },
        P(107, Clear, 11, 12, 4, 0.4, 24) with { Title = "Cone field", Teaches = "three-hit cones all over the board", Cones = 5, ConeHits = 3, Walls = 2 },
        P(108, Grass, 11, 12, 5, 0.4, 24) with { Title = "Secret garden", Teaches = "grass behind a barrier, with sleeping cars", Grass = 5, GrassTarget = 17, Barrier = true, SleepLocks = 2 },
        P(109, Heli, 11, 13, 5, 0.4, 24) with { Title = "Windy landing", Teaches = "pads among arrows and cones on the tallest board", Pads = 2, Arrows = 3, Cones = 3 },
        P(110, Wreck, 11, 13, 5, 0.45, 24) with { Title = "Wrecks at the gate", Teaches = "two wrecks, a barrier and arrows", Wrecks = 2, Barrier = true, Arrows = 2 },
        P(111, Grass, 9, 10, 3, 0.45, 10) with { Title = "Village green", Teaches = "a breather", FinishedByHand = true, Grass = 3, GrassTarget = 6, Walls = 2 },
        P(112, Train, 11, 13, 5, 0.4, 25) with { Title = "Winter express", Teaches = "a zigzag through the snow with wheel locks", Train = true, TrackShape = TrackShape.Zigzag, Snow = 5, SnowOnTrack = true, WheelLocks = 2 },
        P(113, Clear, 11, 13, 5, 0.4, 25) with { Title = "Up and down", Teaches = "an upright road roller, arrows and cones", Rollers = 1, RollersUpright = true, Arrows = 3, Cones = 2 },
        P(114, Amb, 11, 13, 5, 0.4, 25) with { Title = "Flu season", Teaches = "three ambulances and two viruses", Ambulances = 3, Viruses = 2 },
        P(115, Snow, 11, 13, 5, 0.4, 25) with { Title = "Deep drifts", Teaches = "snow with sleep cells and lock cells", Snow = 8, SleepCells = 2, LockCells = 2 },
        P(116, Heli, 11, 13, 5, 0.4, 25) with { Title = "Quarantine airfield", Teaches = "three pads, the virus and a barrier", Pads = 3, Viruses = 1, Barrier = true },
        P(117, Grass, 11, 13, 5, 0.4, 25) with { Title = "Lawn and order", Teaches = "grass with a road roller and two-hit cones", Grass = 5, GrassTarget = 18, Rollers = 1, Cones = 3, ConeHits = 2 },
        P(118, Wreck, 11, 13, 5, 0.45, 26) with { Title = "Rusty locks", Teaches = "wrecks with the virus and wheel locks", Wrecks = 2, Viruses = 1, WheelLocks = 2 },
        P(119, Amb, 9, 10, 3, 0.45, 10) with { Title = "Quiet street", Teaches = "a breather", Ambulances = 1, Walls = 2 },
        P(120, Clear, 11, 13, 5, 0.4, 26) with { Title = "Toll gate", Teaches = "a gate of walls, a barrier, sleepers and cones", Motif = WallMotif.Gate, Barrier = true, SleepLocks = 2, Cones = 2 },

        // The seaside: sand and water on the map, long tracks and three of everything.
        P(121, Train, 11, 13, 5, 0.4, 26) with { Title = "Coast line", Teaches = "a train down a column, with arrows and cones", Train = true, TrackShape = TrackShape.Column, Arrows = 3, Cones = 2 },
        P(122, Snow, 11, 13, 5, 0.4, 26) with { Title = "Snow ploughs", Teaches = "snow and two upright road rollers", Snow = 7, Rollers = 2, RollersUpright = true },
        P(123, Amb, 11, 13, 5, 0.4, 26) with { Title = "Seafront", Teaches = "ambulances, a barrier across the board and arrows", Ambulances = 2, Barrier = true, BarrierAcross = true, Arrows = 2 },
        P(124, Grass, 11, 13, 5, 0.4, 27) with { Title = "Dune grass", Teaches = "grass with sleep cells and the virus", Grass = 6, GrassTarget = 18, SleepCells = 2, Viruses = 1 },
        P(125, Heli, 11, 13, 5, 0.4, 27) with { Title = "Lighthouse pads", Teaches = "three pads between pillars and two-hit cones", Pads = 3, Cones = 4, ConeHits = 2, Motif = WallMotif.Pillars },
        P(126, Wreck, 11, 13, 5, 0.45, 27) with { Title = "Shipwrecks", Teaches = "two wrecks, sleep cells and a road roller", Wrecks = 2, SleepCells = 2, Rollers = 1 },
        P(127, Snow, 9, 10, 3, 0.45, 10) with { Title = "Sea fog", Teaches = "a breather", Snow = 4, Walls = 2 },
        P(128, Clear, 11, 13, 5, 0.4, 27) with { Title = "Harbour jam", Teaches = "two viruses, wheel locks and arrows", Viruses = 2, WheelLocks = 3, Arrows = 2 },
        P(129, Train, 11, 13, 5, 0.4, 27) with { Title = "Pier railway", Teaches = "a bending track, a road roller and sleeping cars", Train = true, TrackShape = TrackShape.Bend, Rollers = 1, SleepLocks = 2 },
        P(130, Amb, 11, 13, 5, 0.4, 27) with { Title = "Lifeguards", Teaches = "three ambulances, three-hit cones and sleepers", Ambulances = 3, Cones = 3, ConeHits = 3, SleepLocks = 2 },
        P(131, Grass, 11, 13, 5, 0.4, 28) with { Title = "Promenade gardens", Teaches = "grass round a cross of walls, with arrows", Grass = 5, GrassTarget = 18, Motif = WallMotif.Cross, Arrows = 2 },
        P(132, Snow, 11, 13, 5, 0.4, 28) with { Title = "Frozen harbour", Teaches = "snow behind a barrier, with the virus", Snow = 8, Barrier = true, Viruses = 1 },
        P(133, Heli, 11, 13, 5, 0.4, 28) with { Title = "Rolling runway", Teaches = "three pads, a road roller and arrows", Pads = 3, Rollers = 1, Arrows = 2 },
        P(134, Wreck, 11, 13, 5, 0.45, 28) with { Title = "Dry dock", Teaches = "two wrecks, two-hit cones and lock cells", Wrecks = 2, Cones = 3, ConeHits = 2, LockCells = 2 },
        P(135, Train, 9, 10, 3, 0.45, 10) with { Title = "Seaside special", Teaches = "a breather", FinishedByHand = true, Train = true, Walls = 2 },
        P(136, Clear, 11, 13, 5, 0.4, 28) with { Title = "Double gate", Teaches = "two barriers, where the first head opens both", Barrier = true, MoreBarriers = 1, Cones = 2, Arrows = 2 },
        P(137, Amb, 11, 13, 5, 0.4, 29) with { Title = "Ambulance run", Teaches = "three ambulances, an upright road roller and the virus", Ambulances = 3, Rollers = 1, RollersUpright = true, Viruses = 1 },
        P(138, Train, 11, 13, 5, 0.4, 29) with { Title = "Quarantine line", Teaches = "a zigzag track with the virus and lock cells", Train = true, TrackShape = TrackShape.Zigzag, Viruses = 1, LockCells = 2 },
        P(139, Grass, 11, 13, 5, 0.4, 29) with { Title = "Sleeping meadow", Teaches = "grass with wheel locks and sleep cells", Grass = 6, GrassTarget = 19, WheelLocks = 3, SleepCells = 2 },
        P(140, Snow, 11, 13, 5, 0.4, 29) with { Title = "Ice corners", Teaches = "snow, three-hit cones and walled corners", Snow = 8, Cones = 3, ConeHits = 3, Motif = WallMotif.Corners },

        // Blossom: the last areas, every piece at its hardest.
        P(141, Heli, 11, 13, 5, 0.4, 29) with { Title = "Blossom heliport", Teaches = "three pads, sleepers and a barrier across the board", Pads = 3, SleepLocks = 2, Barrier = true, BarrierAcross = true },
        P(142, Wreck, 11, 13, 5, 0.45, 29) with { Title = "Blight", Teaches = "three wrecks and two viruses", Wrecks = 3, Viruses = 2 },
        P(143, Clear, 9, 10, 4, 0.45, 11) with { Title = "Cherry lane", Teaches = "a breather", Walls = 2, Arrows = 1 },
        P(144, Amb, 11, 13, 5, 0.4, 30) with { Title = "Emergency lanes", Teaches = "three ambulances, lock cells and arrows", Ambulances = 3, LockCells = 2, Arrows = 3 },
        P(145, Train, 11, 13, 5, 0.4, 30) with { Title = "Late frost", Teaches = "a train down a snowy column, with two-hit cones", Train = true, TrackShape = TrackShape.Column, Snow = 5, SnowOnTrack = true, Cones = 3, ConeHits = 2 },
        P(146, Clear, 11, 13, 5, 0.4, 30) with { Title = "Mill wheels", Teaches = "two road rollers, wheel locks and pillars", Rollers = 2, WheelLocks = 3, Motif = WallMotif.Pillars },
        P(147, Snow, 11, 13, 5, 0.4, 30) with { Title = "Last snow", Teaches = "snow with sleeping cars and arrows", Snow = 9, SleepLocks = 2, Arrows = 2 },
        P(148, Grass, 11, 13, 5, 0.4, 30) with { Title = "Walled orchard", Teaches = "grass behind a barrier, with the virus", Grass = 6, GrassTarget = 20, Barrier = true, Viruses = 1 },
        P(149, Heli, 11, 13, 5, 0.4, 30) with { Title = "Orchard airstrip", Teaches = "three pads, wheel locks and two-hit cones", Pads = 3, WheelLocks = 2, Cones = 3, ConeHits = 2 },
        P(150, Wreck, 11, 13, 5, 0.45, 30) with { Title = "Scrap rollers", Teaches = "three wrecks, an upright road roller and arrows", Wrecks = 3, Rollers = 1, RollersUpright = true, Arrows = 2 },
        P(151, Wreck, 9, 9, 3, 0.5, 10) with { Title = "Garage sale", Teaches = "a breather", Wrecks = 1, Walls = 2 },
        P(152, Amb, 11, 13, 5, 0.4, 31) with { Title = "Gated hospital", Teaches = "three ambulances behind a barrier, with sleep cells", Ambulances = 3, Barrier = true, SleepCells = 2 },
        P(153, Train, 11, 13, 5, 0.4, 31) with { Title = "Spring line", Teaches = "a bending track, arrows, the virus and wheel locks", Train = true, TrackShape = TrackShape.Bend, Arrows = 2, Viruses = 1, WheelLocks = 2 },
        P(154, Clear, 11, 13, 5, 0.4, 31) with { Title = "Pollen storm", Teaches = "two viruses, sleep cells and cones by a diagonal", Viruses = 2, SleepCells = 2, Cones = 3, ConeHits = 2, Motif = WallMotif.Diagonal },
        P(155, Snow, 11, 13, 5, 0.4, 31) with { Title = "Thaw", Teaches = "the most snow, a road roller and wheel locks", Snow = 9, Rollers = 1, WheelLocks = 3 },
        P(156, Grass, 11, 13, 5, 0.4, 31) with { Title = "Mowing day", Teaches = "grass, an upright road roller and arrows", Grass = 6, GrassTarget = 20, Rollers = 1, RollersUpright = true, Arrows = 3 },
        P(157, Heli, 11, 13, 5, 0.4, 32) with { Title = "Storm landing", Teaches = "three pads, two viruses and sleep cells", Pads = 3, Viruses = 2, SleepCells = 2 },
        P(158, Wreck, 11, 13, 5, 0.45, 32) with { Title = "Junk fortress", Teaches = "three wrecks, a barrier, wheel locks and cones", Wrecks = 3, Barrier = true, WheelLocks = 2, Cones = 2 },
        P(159, Amb, 11, 13, 5, 0.4, 32) with { Title = "Rescue run", Teaches = "three ambulances, the virus, a road roller and arrows", Ambulances = 3, Viruses = 1, Rollers = 1, Arrows = 2 },
        P(160, Train, 11, 13, 5, 0.4, 32) with { Title = "The last line", Teaches = "the finale: a zigzag track, three-hit cones, sleepers and a barrier", Train = true, TrackShape = TrackShape.Zigzag, Cones = 3, ConeHits = 3, SleepLocks = 2, Barrier = true },
    ];
}
