using Larkmoor.Bot;
using Larkmoor.Sim.Bot;
using Larkmoor.Sim.Play;

namespace Larkmoor.Game.Tests.Levels;

/// <summary>
/// The bot plays on the rules alone and takes their game as its result. The full game, tapped along
/// the same line, must end the same way, or the bot's table would describe games no player gets.
/// </summary>
public sealed class BotLinesTests
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5];

    [Fact]
    public void The_bots_line_of_every_level_on_seeds_1_to_5_ends_in_the_full_game_as_the_rules_said()
    {
        var maps = Enumerable.Range(1, ShippedLevels.Count).ToDictionary(n => n, ShippedLevels.Load);
        var games = BotRun.Play(maps, Seeds, Environment.ProcessorCount, showProgress: false);
        var differing = new string?[games.Count];

        GameThreads.Run(games.Count, Environment.ProcessorCount, i =>
        {
            var rules = games[i];
            var full = LineReplay.Play(maps[rules.Level], rules.Level, rules.Seed, rules.Line);
            var said = (rules.Won, rules.MovesLeft, rules.Stars, Launches: rules.Line.Count);
            var got = (full.Won, full.MovesLeft, full.Stars, Launches: full.Launches.Count);
            differing[i] = said == got ? null : $"level {rules.Level} seed {rules.Seed}: the rules said {said}, the full game gave {got}";
        });

        Assert.Equal(ShippedLevels.Count * Seeds.Length, games.Count);
        // Lost games count too: a line the rules lose must not be won in the full game.
        Assert.Contains(games, g => !g.Won);
        Assert.Empty(differing.OfType<string>());
    }
}
