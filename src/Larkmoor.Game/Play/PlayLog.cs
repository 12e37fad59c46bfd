using System.Globalization;
using System.Text.RegularExpressions;
using Larkmoor.Engine.Diagnostics;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The lines a level writes to the log, one per thing the player did that the game depends on,
/// so a run can be replayed from its log:
/// <code>
/// Seed 123 (--seed 123 replays this run)
/// Game 2 starts: level 12, seed 123, frontier 15, tutorial off, coins 250, boosters 1 0 2
/// Launch 4,6
/// Booster RainBow taken
/// Booster RainBow given back
/// Extra moves bought with coins
/// Extra moves earned by a video
/// Free vehicle Police earned by a video
/// </code>
/// A game is the run's n-th level started (a restart starts another); its car bag comes from the
/// seed and n. The boosters are the stock in the order RainBow, TowTruck, Police.
/// </summary>
public static partial class PlayLog
{
    public const string BoughtMovesLine = "Extra moves bought with coins";
    public const string WatchedMovesLine = "Extra moves earned by a video";

    /// <summary>The first line of a run: every game of it draws from this seed.</summary>
    public static void RunStarts(Log log, int seed) =>
        log.Debug(string.Create(CultureInfo.InvariantCulture, $"Seed {seed} (--seed {seed} replays this run)"));

    public static void GameStarts(Log log, PlayStart start) => log.Debug(string.Create(CultureInfo.InvariantCulture,
        $"Game {start.Game} starts: level {start.Level}, seed {start.Seed}, frontier {start.Frontier}, tutorial {(start.Tutorial ? "on" : "off")}, "
        + $"coins {start.Coins}, boosters {string.Join(' ', start.Boosters)}"));

    public static void Launch(Log log, Tile cell) => log.Debug(string.Create(CultureInfo.InvariantCulture, $"Launch {cell.width},{cell.height}"));

    public static void BoosterTaken(Log log, CarType vehicle) => log.Debug($"Booster {vehicle} taken");

    public static void BoosterGivenBack(Log log, CarType vehicle) => log.Debug($"Booster {vehicle} given back");

    public static void FreeVehicle(Log log, CarType vehicle) => log.Debug($"Free vehicle {vehicle} earned by a video");

    /// <summary>
    /// The games of the last run in the log lines (after its last "Seed" line), each with what the
    /// player did in it in order; lines of anything else are skipped, with or without their time stamp.
    /// </summary>
    public static List<PlayedGame> Read(IEnumerable<string> lines)
    {
        var games = new List<PlayedGame>();
        foreach (var raw in lines)
        {
            var line = Stamp().Replace(raw, "", 1).TrimEnd();
            if (RunStart().IsMatch(line))
            {
                games.Clear();
            }
            else if (StartLine().Match(line) is { Success: true } start)
            {
                games.Add(new PlayedGame(new PlayStart(
                    Number(start, "game"), Number(start, "level"), Number(start, "seed"), Number(start, "frontier"),
                    start.Groups["tutorial"].Value == "on", Number(start, "coins"),
                    [.. start.Groups["boosters"].Value.Split(' ').Select(b => int.Parse(b, CultureInfo.InvariantCulture))]), []));
            }
            else if (games.Count > 0 && Action(line) is { } action)
            {
                games[^1].Actions.Add(action);
            }
        }
        return games;
    }

    private static PlayAction? Action(string line)
    {
        if (LaunchLine().Match(line) is { Success: true } launch)
        {
            return new PlayAction(PlayActionKind.Launch, new Tile(Number(launch, "x"), Number(launch, "y")), CarType.CarRed);
        }
        if (BoosterLine().Match(line) is { Success: true } booster && Enum.TryParse<CarType>(booster.Groups["vehicle"].Value, out var vehicle))
        {
            var kind = booster.Groups["what"].Value == "taken" ? PlayActionKind.BoosterTaken : PlayActionKind.BoosterGivenBack;
            return new PlayAction(kind, default, vehicle);
        }
        if (FreeVehicleLine().Match(line) is { Success: true } free && Enum.TryParse<CarType>(free.Groups["vehicle"].Value, out var earned))
        {
            return new PlayAction(PlayActionKind.FreeVehicle, default, earned);
        }
        return line switch
        {
            BoughtMovesLine => new PlayAction(PlayActionKind.MovesBought, default, CarType.CarRed),
            WatchedMovesLine => new PlayAction(PlayActionKind.MovesWatched, default, CarType.CarRed),
            _ => null,
        };
    }

    private static int Number(Match match, string group) => int.Parse(match.Groups[group].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (ERROR )?")]
    private static partial Regex Stamp();

    [GeneratedRegex(@"^Seed -?\d+ \(--seed -?\d+ replays this run\)$")]
    private static partial Regex RunStart();

    [GeneratedRegex(@"^Game (?<game>\d+) starts: level (?<level>\d+), seed (?<seed>-?\d+), frontier (?<frontier>\d+), tutorial (?<tutorial>on|off), coins (?<coins>-?\d+), boosters (?<boosters>-?\d+( -?\d+)*)$")]
    private static partial Regex StartLine();

    [GeneratedRegex(@"^Launch (?<x>\d+),(?<y>\d+)$")]
    private static partial Regex LaunchLine();

    [GeneratedRegex(@"^Booster (?<vehicle>\w+) (?<what>taken|given back)$")]
    private static partial Regex BoosterLine();

    [GeneratedRegex(@"^Free vehicle (?<vehicle>\w+) earned by a video$")]
    private static partial Regex FreeVehicleLine();
}
