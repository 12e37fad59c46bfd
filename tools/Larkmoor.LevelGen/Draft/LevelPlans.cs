/*
 * Holds the ordered table of level plans that drafting starts from: levels 4 to 80 are written out
 * here, except those made by hand, and levels 81 to 160 are appended from SeasonTwoPlans. The
 * first season's plans leave WinShare at 0, so Drafter sets their moves from Slack, which falls
 * from 2.0 at level 4 to 1.35 at level 80 while Length rises from 5 to 19. The constants only
 * shorten the second argument of each row. Building the table reads SeasonTwoPlans.All, which in
 * turn needs SeasonCurve, so neither of those may come to depend on this class while it is being
 * initialised.
 */
using Larkmoor.Game.Core;

namespace Larkmoor.LevelGen.Draft;

/// <summary>
/// The plan of the level map: one new element at a time on a quiet board, then combinations;
/// boards and lengths grow, with an easier level every few levels.
/// </summary>
internal static class LevelPlans
{
    /// <summary>
    /// Used by 22 of the plans, and the only goal here that needs no count of its own. That makes
    /// it the usual place to introduce a piece: walls, arrows, cones, wheel locks, lock cells,
    /// sleep locks, barriers, viruses and rollers first appear on such a level. Levels 27 and 42
    /// introduce a booster through the Teaches text alone, since a plan has no property for one.
    /// </summary>
    private const WinType Clear = WinType.ClearAllCar;
    /// <summary>
    /// Pairs with Ambulances, which each of these plans sets to at least 1, because the property
    /// defaults to 0 and the goal does not fill it in. The count goes from one at level 9 to three
    /// at levels 68 and 76. Level 28 is also where sleep cells first appear, the one obstacle
    /// introduced away from a ClearAllCar level.
    /// </summary>
    private const WinType Amb = WinType.Ambulance;
    /// <summary>
    /// Pairs with Pads, set on each of these plans and on no other. One pad goes with the gentler
    /// levels, 17, 22, 37, 47 and 70; levels 62 and 78 ask for three. Level 37 and level 70 are
    /// breathers, made easy by a small board, three colours, a Length of 7 or 9 and a Slack of 1.9
    /// or 1.7.
    /// </summary>
    private const WinType Heli = WinType.HelicopterPark;
    /// <summary>
    /// In a row this name means two things. As the second argument it is this constant, the goal;
    /// inside the braces, Train = true sets the plan's bool property, because an object initialiser
    /// looks names up on LevelPlan. Both are written on each train level, as the goal does not
    /// switch the property on. TrackShape is left alone throughout the first season, so these
    /// tracks take its default.
    /// </summary>
    private const WinType Train = WinType.Train;
    /// <summary>
    /// The same split applies here: the argument is the goal, while Snow = 4 inside the braces is a
    /// number on the plan. In this season the number appears only beside this goal, running from 4
    /// on the easier levels 13, 31 and 45 to 7 on level 77, with Slack dropping from 1.8 to 1.35
    /// between levels 13 and 77.
    /// </summary>
    private const WinType Snow = WinType.Snow;
    /// <summary>
    /// Needs two numbers in the braces: Grass and GrassTarget, the second always the larger. Level
    /// 23 pairs 3 with 6 and level 79 pairs 4 with 16. Drafter hands GrassTarget to
    /// SourceText.Write for each plan, whatever its goal, so on other levels it simply stays 0.
    /// Raising the target lengthens the games the bot must play, so Length should be looked at
    /// together with it.
    /// </summary>
    private const WinType Grass = WinType.Grass;
    /// <summary>
    /// Pairs with Wrecks, one or two in this season. These rows use a higher density than their
    /// neighbours, 0.55 and on level 73 even 0.6, where 0.5 is the common value; only level 42
    /// among the other goals reaches 0.55. Keep that in mind when copying a row from another goal
    /// to make a new wreck level.
    /// </summary>
    private const WinType Wreck = WinType.WreckCar;

    /// <summary>Levels whose tutorial needs a board made by hand.</summary>
    public static readonly int[] HandMade = [1, 2, 3, 7];

    /// <summary>
    /// The positional arguments are number, goal, width, height, colours, density and length, so
    /// width and height are easy to swap unnoticed. Numbers rise and none repeats; 1, 2, 3 and 7
    /// are left out because HandMade lists them. As an example of the moves a row leads to, level
    /// 80 has Length 19 and Slack 1.35: if the bot's slow game takes 19 moves, Drafter gives
    /// max(21, 26) = 26. The spread at the end copies references to the second season's plans, so
    /// both lists share the same records.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(4, Clear, 7, 7, 3, 0.45, 5) { Title = "Side streets", Teaches = "walls and kiosks hold cars in place", Walls = 3, Slack = 2.0 },
        new(5, Amb, 7, 8, 3, 0.5, 5) { Title = "Two sirens", Teaches = "two ambulances to free", Ambulances = 2, Walls = 2, Slack = 2.0 },
        new(6, Clear, 8, 8, 4, 0.45, 6) { Title = "Four colours", Teaches = "a fourth colour", Walls = 3, Slack = 1.9 },
        new(8, Clear, 8, 8, 3, 0.45, 6) { Title = "Turn here", Teaches = "arrows turn the cars that stop on them", Arrows = 2, Walls = 2, Slack = 1.9 },
        new(9, Amb, 8, 8, 3, 0.5, 7) { Title = "Detour", Teaches = "arrows with an ambulance", Arrows = 2, Ambulances = 1, Walls = 2, Slack = 1.8 },
        new(10, Clear, 8, 8, 3, 0.4, 5) { Title = "Sunday drive", Teaches = "a breather", Walls = 2, Slack = 2.0 },
        new(11, Clear, 8, 8, 3, 0.45, 7) { Title = "Road works", Teaches = "traffic cones: a match beside them knocks them over", Cones = 4, ConeHits = 1, Walls = 1, Slack = 1.8 },
        new(12, Clear, 8, 9, 4, 0.5, 8) { Title = "Sturdy cones", Teaches = "cones that take two hits", Cones = 4, ConeHits = 2, Walls = 1, Slack = 1.7 },
        new(13, Snow, 8, 8, 3, 0.5, 6) { Title = "First snow", Teaches = "snow: clear the cars standing on it", Snow = 4, Walls = 2, Slack = 1.8 },
        new(14, Snow, 8, 9, 4, 0.5, 8) { Title = "Snowed in", Teaches = "more snow, four colours", Snow = 6, Walls = 2, Slack = 1.7 },
        new(15, Amb, 9, 9, 4, 0.5, 8) { Title = "Cones and sirens", Teaches = "cones on an ambulance level", Ambulances = 2, Cones = 3, ConeHits = 2, Slack = 1.7 },
        new(16, Clear, 8, 8, 3, 0.4, 5) { Title = "Open road", Teaches = "a breather", Walls = 2, Slack = 2.0 },
        new(17, Heli, 8, 8, 3, 0.5, 6) { Title = "Landing pad", Teaches = "helicopter pads: clear all four cells of a pad", Pads = 1, Walls = 2, Slack = 1.8 },
        new(18, Heli, 9, 9, 4, 0.5, 9) { Title = "Two pads", Teaches = "two helicopters", Pads = 2, Walls = 2, Slack = 1.7 },
        new(19, Clear, 8, 9, 3, 0.5, 8) { Title = "Clamped", Teaches = "wheel locks: a locked car moves only after a match frees it", WheelLocks = 3, Walls = 2, Slack = 1.7 },
        new(20, Snow, 9, 9, 4, 0.5, 9) { Title = "Icy clamps", Teaches = "wheel locks on a snow level", Snow = 5, WheelLocks = 3, Slack = 1.6 },
        new(21, Clear, 9, 9, 3, 0.45, 9) { Title = "Parking bays", Teaches = "lock cells: a car stopping there is held", LockCells = 3, Walls = 2, Slack = 1.6 },
        new(22, Heli, 9, 9, 4, 0.5, 9) { Title = "Coned pad", Teaches = "cones beside a pad", Pads = 1, Cones = 4, ConeHits = 2, Slack = 1.6 },
        new(23, Grass, 8, 8, 3, 0.5, 7) { Title = "Green shoots", Teaches = "grass: a match touching grass grows it", Grass = 3, GrassTarget = 6, Walls = 2, Slack = 1.8 },
        new(24, Grass, 9, 9, 4, 0.5, 10) { Title = "Meadow", Teaches = "a bigger grass target", Grass = 3, GrassTarget = 10, Walls = 2, Slack = 1.6 },
        new(25, Clear, 8, 8, 3, 0.45, 6) { Title = "Coffee break", Teaches = "a breather", Walls = 2, Slack = 1.9 },
        new(26, Clear, 9, 9, 4, 0.5, 10) { Title = "Night shift", Teaches = "sleeping cars: a match beside them wakes them", SleepLocks = 3, Walls = 2, Slack = 1.6 },
        new(27, Clear, 9, 8, 4, 0.5, 9) { Title = "Tow away zone", Teaches = "the tow truck booster: it clears the four cells around where it stops (shown from (3,7))", Walls = 2, Slack = 1.7 },
        new(28, Amb, 9, 9, 4, 0.5, 10) { Title = "Drowsy lane", Teaches = "sleep cells: a car stopping there falls asleep", SleepCells = 3, Ambulances = 2, Slack = 1.6 },
        new(29, Wreck, 8, 8, 3, 0.55, 8) { Title = "Scrap yard", Teaches = "wreck cars: four matches beside one repair it", Wrecks = 1, Walls = 1, Slack = 1.8 },
        new(30, Wreck, 9, 9, 4, 0.55, 12) { Title = "Two wrecks", Teaches = "two wrecks to repair", Wrecks = 2, Slack = 1.6 },
        new(31, Snow, 8, 8, 3, 0.5, 7) { Title = "Snow day", Teaches = "a breather", Snow = 4, Walls = 2, Slack = 1.9 },
        new(32, Clear, 9, 9, 4, 0.5, 10) { Title = "Gated", Teaches = "barriers: a match beside the head opens the whole barrier", Barrier = true, Slack = 1.6 },
        new(33, Amb, 9, 9, 4, 0.5, 11) { Title = "Behind the gate", Teaches = "a barrier on an ambulance level", Barrier = true, Ambulances = 2, Slack = 1.6 },
        new(34, Grass, 9, 9, 4, 0.5, 11) { Title = "Garden paths", Teaches = "grass with arrows", Grass = 3, GrassTarget = 10, Arrows = 2, Slack = 1.6 },
        new(35, Clear, 9, 9, 4, 0.5, 10) { Title = "Outbreak", Teaches = "the virus spreads each turn unless a match beside one clears it", Viruses = 1, Walls = 1, Slack = 1.6 },
        new(36, Snow, 9, 9, 4, 0.5, 11) { Title = "Cold and flu", Teaches = "virus on a snow level", Viruses = 1, Snow = 5, Slack = 1.6 },
        new(37, Heli, 8, 8, 3, 0.5, 7) { Title = "Easy landing", Teaches = "a breather", Pads = 1, Walls = 2, Slack = 1.9 },
        new(38, Train, 9, 8, 3, 0.5, 8) { Title = "All aboard", Teaches = "the train: clear the cars on its track", Train = true, Walls = 1, Slack = 1.8 },
        new(39, Train, 9, 9, 4, 0.5, 11) { Title = "Rush hour rail", Teaches = "a busier track", Train = true, Slack = 1.6 },
        new(40, Wreck, 9, 9, 4, 0.55, 12) { Title = "Cones at the scrap yard", Teaches = "wrecks with cones", Wrecks = 1, Cones = 3, ConeHits = 2, Slack = 1.6 },
        new(41, Grass, 9, 10, 4, 0.5, 12) { Title = "Locked garden", Teaches = "grass with wheel locks", Grass = 3, GrassTarget = 10, WheelLocks = 3, Slack = 1.5 },
        new(42, Clear, 10, 10, 4, 0.55, 12) { Title = "Police escort", Teaches = "the police car booster: it clears its whole row (shown from (0,5))", Walls = 2, Slack = 1.6 },
        new(43, Clear, 9, 9, 4, 0.5, 10) { Title = "Steamroller", Teaches = "road rollers: each turn they roll one cell and crush what they meet", Rollers = 1, Slack = 1.6 },
        new(44, Amb, 9, 9, 4, 0.5, 11) { Title = "Roller and sirens", Teaches = "a road roller on an ambulance level", Rollers = 1, Ambulances = 2, Slack = 1.6 },
        new(45, Snow, 8, 8, 3, 0.5, 8) { Title = "Fresh powder", Teaches = "a breather", Snow = 4, Walls = 2, Slack = 1.8 },
        new(46, Train, 10, 9, 4, 0.5, 12) { Title = "Switchyard", Teaches = "a train with arrows", Train = true, Arrows = 2, Slack = 1.5 },
        new(47, Heli, 9, 9, 4, 0.5, 12) { Title = "Quarantine pad", Teaches = "a pad with a virus near", Pads = 1, Viruses = 1, Slack = 1.5 },
        new(48, Wreck, 10, 9, 4, 0.55, 13) { Title = "Locked scrap yard", Teaches = "wrecks behind a barrier", Wrecks = 1, Barrier = true, Slack = 1.5 },
        new(49, Grass, 10, 10, 4, 0.5, 13) { Title = "Sleepy meadow", Teaches = "grass with sleeping cars", Grass = 3, GrassTarget = 12, SleepLocks = 3, Slack = 1.5 },
        new(50, Clear, 10, 10, 4, 0.5, 14) { Title = "Halfway", Teaches = "cones, locks and arrows together", Cones = 3, ConeHits = 2, WheelLocks = 2, Arrows = 2, Slack = 1.5 },
        new(51, Amb, 10, 10, 4, 0.5, 13) { Title = "Epidemic", Teaches = "ambulances and the virus", Ambulances = 2, Viruses = 1, Slack = 1.5 },
        new(52, Train, 10, 10, 4, 0.5, 13) { Title = "Works on the line", Teaches = "a train with cones", Train = true, Cones = 3, ConeHits = 2, Slack = 1.5 },
        new(53, Clear, 9, 9, 3, 0.45, 8) { Title = "Deep breath", Teaches = "a breather", Walls = 3, Slack = 1.8 },
        new(54, Snow, 10, 10, 4, 0.5, 13) { Title = "Snow plough", Teaches = "snow with a road roller", Snow = 5, Rollers = 1, Slack = 1.5 },
        new(55, Heli, 10, 10, 4, 0.5, 13) { Title = "Clamped pads", Teaches = "pads with wheel locks", Pads = 2, WheelLocks = 3, Slack = 1.5 },
        new(56, Grass, 10, 10, 4, 0.5, 14) { Title = "Weeds", Teaches = "grass and the virus", Grass = 3, GrassTarget = 12, Viruses = 1, Slack = 1.5 },
        new(57, Wreck, 10, 10, 4, 0.55, 14) { Title = "Wrong way", Teaches = "wrecks with arrows", Wrecks = 2, Arrows = 2, Slack = 1.5 },
        new(58, Train, 10, 10, 4, 0.5, 14) { Title = "Clamped carriages", Teaches = "a train with wheel locks", Train = true, WheelLocks = 3, Slack = 1.5 },
        new(59, Clear, 9, 9, 3, 0.45, 9) { Title = "Picnic", Teaches = "a breather", Walls = 2, Slack = 1.8 },
        new(60, Amb, 10, 10, 4, 0.5, 15) { Title = "Gate and turns", Teaches = "ambulances with a barrier and arrows", Ambulances = 2, Barrier = true, Arrows = 2, Slack = 1.45 },
        new(61, Snow, 10, 10, 4, 0.5, 15) { Title = "Sleepy snow", Teaches = "snow with sleep cells", Snow = 6, SleepCells = 3, Slack = 1.45 },
        new(62, Heli, 10, 10, 4, 0.5, 15) { Title = "Three pads", Teaches = "three helicopters", Pads = 3, Slack = 1.45 },
        new(63, Grass, 10, 11, 5, 0.5, 16) { Title = "Five colours", Teaches = "a fifth colour", Grass = 4, GrassTarget = 14, Slack = 1.45 },
        new(64, Wreck, 10, 10, 4, 0.55, 15) { Title = "Rust", Teaches = "wrecks and the virus", Wrecks = 2, Viruses = 1, Slack = 1.45 },
        new(65, Clear, 9, 9, 4, 0.45, 10) { Title = "Slow lane", Teaches = "a breather", Walls = 2, Slack = 1.7 },
        new(66, Train, 10, 10, 4, 0.5, 15) { Title = "Sleeper train", Teaches = "a train with sleeping cars", Train = true, SleepLocks = 3, Slack = 1.45 },
        new(67, Clear, 10, 10, 4, 0.5, 16) { Title = "Everything at once", Teaches = "cones, virus, locks and a roller", Cones = 3, ConeHits = 2, Viruses = 1, WheelLocks = 2, Rollers = 1, Slack = 1.4 },
        new(68, Amb, 10, 11, 4, 0.5, 16) { Title = "Three sirens", Teaches = "three ambulances", Ambulances = 3, Cones = 3, ConeHits = 2, Slack = 1.4 },
        new(69, Snow, 10, 10, 5, 0.5, 16) { Title = "Blizzard", Teaches = "snow, cones and the virus", Snow = 6, Cones = 3, ConeHits = 2, Viruses = 1, Slack = 1.4 },
        new(70, Heli, 9, 9, 3, 0.5, 9) { Title = "Clear skies", Teaches = "a breather", Pads = 1, Walls = 2, Slack = 1.7 },
        new(71, Heli, 10, 10, 4, 0.5, 16) { Title = "Gated pads", Teaches = "pads behind a barrier", Pads = 2, Barrier = true, Slack = 1.4 },
        new(72, Grass, 10, 10, 4, 0.5, 16) { Title = "Lawn mower", Teaches = "grass with a road roller", Grass = 4, GrassTarget = 14, Rollers = 1, Slack = 1.4 },
        new(73, Wreck, 11, 10, 4, 0.6, 17) { Title = "Junk mountain", Teaches = "two wrecks on a wide board", Wrecks = 2, Slack = 1.4 },
        new(74, Train, 11, 10, 4, 0.5, 16) { Title = "Sick line", Teaches = "a train and the virus", Train = true, Viruses = 1, Slack = 1.4 },
        new(75, Clear, 9, 9, 4, 0.45, 10) { Title = "Last breather", Teaches = "a breather", Walls = 2, Slack = 1.7 },
        new(76, Amb, 11, 11, 5, 0.5, 18) { Title = "Gridlock", Teaches = "ambulances, sleepers and arrows", Ambulances = 3, SleepLocks = 2, Arrows = 2, Slack = 1.35 },
        new(77, Snow, 11, 11, 5, 0.5, 18) { Title = "Whiteout", Teaches = "snow with locks and a barrier", Snow = 7, WheelLocks = 2, Barrier = true, Slack = 1.35 },
        new(78, Heli, 11, 11, 5, 0.5, 18) { Title = "Air show", Teaches = "three pads, cones and the virus", Pads = 3, Cones = 3, ConeHits = 2, Viruses = 1, Slack = 1.35 },
        new(79, Grass, 11, 11, 5, 0.5, 19) { Title = "Wild garden", Teaches = "grass with lock and sleep cells", Grass = 4, GrassTarget = 16, LockCells = 2, SleepCells = 2, Slack = 1.35 },
        new(80, Train, 11, 11, 5, 0.5, 19) { Title = "Last train home", Teaches = "the finale: train, cones, locks and arrows", Train = true, Cones = 3, ConeHits = 2, WheelLocks = 2, Arrows = 2, Slack = 1.35 },
        .. SeasonTwoPlans.All,
    ];
}
