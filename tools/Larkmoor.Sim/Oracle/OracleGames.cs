using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Sim.Bot;
using Larkmoor.Sim.Monkey;
using Larkmoor.Sim.Play;

namespace Larkmoor.Sim.Oracle;

/// <summary>
/// The games the oracle records, by group: every stored line, the bot's line of each game of its
/// table, lines with each booster, lines that buy extra moves, the tutorial levels with their
/// tutorial and the monkey's fixture levels.
/// </summary>
internal static class OracleGames
{
    private const int BoosterFrontier = 50;
    private const int FixtureLevel = 40;
    private const int MovesCoins = 100;

    /// <summary>Levels whose stored line takes a booster before its second launch, by booster.</summary>
    private static readonly (string Booster, int[] Levels)[] BoosterLines =
    [
        ("booster:RainBow", [10, 24, 48]),
        ("booster:TowTruck", [29, 35, 50]),
        ("booster:Police", [42, 60, 77]),
    ];

    /// <summary>The tutorial levels played by a new player: the taps that move each tutorial on and a winning line.</summary>
    private static readonly (int Level, string Steps)[] TutorialLines =
    [
        (1, "tap tap tap 4,6 tap 0,3 tap 0,4 0,2"),
        (2, "tap 0,3 0,1 0,5"),
        (3, "tap 3,6 5,6"),
    ];

    public static Dictionary<string, List<OracleGame>> All(IReadOnlyList<ProofLine> stored, string botRunJson, int jobs)
    {
        var (levels, _) = BotJson.ParseSummary(botRunJson);
        var bot = levels.SelectMany(l => l.Results).Where(g => g.Line.Count > 0).ToList();
        return new Dictionary<string, List<OracleGame>>
        {
            ["stored"] = [.. stored.Select(line => Played($"stored {line.Level}", line.Level, line.Seed, line.Launches))],
            ["bot"] = [.. bot.Select(game => Played(
                string.Create(CultureInfo.InvariantCulture, $"bot {game.Level} seed {game.Seed}"), game.Level, game.Seed, LaunchCells.Write(game.Line)))],
            ["boosters"] = Boosters(stored),
            ["moves"] = BoughtMoves(bot),
            ["tutorials"] = [.. TutorialLines.Select(t => new OracleGame($"tutorial {t.Level}", t.Level, null,
                new PlaySetup(1) { PlayerLevel = t.Level }, t.Steps))],
            ["fixtures"] = Fixtures(jobs),
        };
    }

    /// <summary>A line as the bot and the proofs play it: by a player who has reached the level, with no tutorial.</summary>
    private static OracleGame Played(string name, int level, int seed, string steps) =>
        new(name, level, null, new PlaySetup(seed) { PlayerLevel = level, Tutorial = false }, steps);

    private static List<OracleGame> Boosters(IReadOnlyList<ProofLine> stored)
    {
        var setup = new PlaySetup(1) { PlayerLevel = BoosterFrontier, Tutorial = false, Boosters = [3, 3, 3] };
        var games = new List<OracleGame>();
        foreach (var (booster, numbers) in BoosterLines)
        {
            foreach (var level in numbers)
            {
                var line = stored.Single(l => l.Level == level);
                var cells = line.Launches.Split(' ');
                var steps = string.Join(' ', [cells[0], booster, .. cells[1..]]);
                games.Add(new OracleGame($"{booster} {level}", level, null, setup with { Seed = line.Seed }, steps));
            }
        }
        var given = stored.Single(l => l.Level == BoosterLines[0].Levels[1]);
        games.Add(new OracleGame($"booster given back {given.Level}", given.Level, null, setup with { Seed = given.Seed },
            "booster:TowTruck unbooster booster:RainBow " + given.Launches));
        return games;
    }

    /// <summary>
    /// Lost games of the bot, going on: the coins buy the extra moves the out-of-moves offer sells, and
    /// the line's first launches are tried again until the moves run out once more, which loses the level.
    /// </summary>
    private static List<OracleGame> BoughtMoves(IEnumerable<BotResult> bot) =>
        [.. bot.Where(g => !g.Won).Take(3).Select(game =>
        {
            var line = LaunchCells.Write(game.Line);
            var again = LaunchCells.Write(game.Line.Take(5));
            return new OracleGame(string.Create(CultureInfo.InvariantCulture, $"moves {game.Level} seed {game.Seed}"), game.Level, null,
                new PlaySetup(game.Seed) { PlayerLevel = game.Level, Tutorial = false, Coins = MovesCoins },
                $"{line} buy-moves {again}");
        })];

    /// <summary>The bot's game on seed 1 of each of the monkey's fixture levels, played as the monkey plays them.</summary>
    private static List<OracleGame> Fixtures(int jobs)
    {
        var games = new OracleGame[MonkeyFixtures.Count];
        GameThreads.Run(games.Length, jobs, i =>
        {
            var map = MonkeyFixtures.Level(i);
            var result = new BotPlayer(map, FixtureLevel, 1, BotSettings.Default).Play();
            games[i] = new OracleGame(MonkeyFixtures.Name(i), FixtureLevel, Larkmoor.Rules.Level.LevelJson.Write(map),
                new PlaySetup(1) { PlayerLevel = FixtureLevel, Tutorial = false }, LaunchCells.Write(result.Line));
        });
        return [.. games];
    }
}
