/*
 * Compiles each chosen source in memory, lets the bot play it on the seeds asked for and prints
 * one summary line per level. The bot's results hold the launches of each game, so Trace needs no
 * second bot run: it replays the stored launches through RulesGame and prints the board after each
 * one.
 */
using System.CommandLine;
using System.Globalization;
using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Larkmoor.LevelGen.Proof;
using Larkmoor.LevelGen.Source;
using Larkmoor.Sim.Bot;

namespace Larkmoor.LevelGen.Verbs;

/// <summary>
/// <c>play [level...] [--seeds N] [--jobs J] [--trace]</c>: the level bot plays each level's source
/// on the game's rules on seeds 1 to N; one line per level, and with --trace the first game move by move.
/// </summary>
internal static class PlayVerb
{
    public static Command Create()
    {
        var levels = LevelArguments.Levels("Levels to play (all when none is given).");
        var seeds = LevelArguments.Count("--seeds", LevelArguments.MostSeeds, 5, "Play on seeds 1 to N.");
        var jobs = LevelArguments.Jobs();
        var trace = new Option<bool>("--trace") { Description = "Also show the game on seed 1 move by move: the car, its button and the board." };
        var command = new Command("play", "Let the level bot play levels from their sources on the game's rules (nothing is written).")
        {
            levels, seeds, jobs, trace,
        };
        command.SetAction(parseResult =>
        {
            var output = parseResult.InvocationConfiguration.Output;
            var seedList = Enumerable.Range(1, parseResult.GetValue(seeds)).ToList();
            foreach (var (number, path) in LevelArguments.Pick(LevelArguments.Repo(), parseResult.GetValue(levels)!))
            {
                var map = LevelCompiler.CompileFile(path);
                // The map is passed under its level number as a dictionary of one, so each level
                // is played and reported before the next is compiled.
                var results = BotRun.Play(new Dictionary<int, Map> { [number] = map }, seedList, parseResult.GetValue(jobs), showProgress: false);
                output.WriteLine(Summary(number, map, results, StartCheck.Of(map, number)));
                if (parseResult.GetValue(trace))
                {
                    // The seed count is at least 1, so there is a first result; it is the game on
                    // seed 1 as long as BotRun.Play returns results in seed order.
                    Trace(map, number, results[0], output);
                }
            }
            // Lost games show in the summary but do not change the exit code.
            return LevelGenCli.Ok;
        });
        return command;
    }

    private static string Summary(int number, Map map, IReadOnlyList<BotResult> results, StartCheck start)
    {
        // Only won games count here, sorted by moves used, so the last entry is the worst win.
        var wins = results.Where(r => r.Won).Select(r => r.MovesUsed).Order().ToList();
        // For an even number of wins this takes the upper middle one: 10, 12, 15, 20 gives 15.
        // Without a win both median and worst show 0.
        var median = wins.Count > 0 ? wins[wins.Count / 2] : 0;
        var worst = wins.Count > 0 ? wins[^1] : 0;
        var lost = results.Count - wins.Count;
        // The factor 100.0 keeps the division from being cut to a whole number: 2 wins in 3 games
        // print as 66.7%.
        return string.Create(CultureInfo.InvariantCulture,
            $"level {number,2} {map.winType,-14} moves {map.numberOfMove,2}  bot wins {100.0 * wins.Count / results.Count,5:0.0}%  median {median,2}  worst {worst,2}")
            + (start.Moved > 0 ? $"  UNSTABLE {start.Moved}" : "")
            + (start.Cleared > 0 ? $"  LINES WAITING {start.Cleared}" : "")
            + (lost > 0 ? $"  lost {lost}" : "");
    }

    private static void Trace(Map map, int number, BotResult game, TextWriter output)
    {
        output.WriteLine($"level {number}, seed {game.Seed}: {(game.Won ? "won" : "lost")}");
        // The replay must start with the map, level number and seed of the bot's game, or the
        // stored launches would meet other cars.
        var played = RulesGame.Start(map, number, game.Seed);
        var move = 0;
        foreach (var cell in game.Line)
        {
            // The offered car is read before the launch, because the state after it belongs to the
            // next move.
            var car = (CarType)played.Offered;
            // A launch the rules do not take ends the trace at the last board that was reached.
            if (played.Try(cell) is not { } next)
            {
                break;
            }
            played = next;
            move++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"move {move}: {LineText.Name(car)} from ({cell.width},{cell.height})  moves left {played.MovesLeft}"));
            output.Write(BoardPicture.Of(played.State));
        }
    }
}
