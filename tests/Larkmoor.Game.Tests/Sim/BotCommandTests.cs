/*
 * Checks the bot verb through the shipped root command: bad choices of levels or counts are
 * refused, and the long strategy text stays in the verb's own help.
 */
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

public class BotCommandTests
{
    /// <summary>
    /// The rows cover no choice of levels, two choices at once, a level on either side of 1 to 160,
    /// and a count of zero.
    /// </summary>
    [Theory]
    [InlineData("bot")]
    [InlineData("bot --all --level 3")]
    [InlineData("bot --level 161")]
    [InlineData("bot --level 0")]
    [InlineData("bot --all --seeds 0")]
    [InlineData("bot --level 3 --jobs 0")]
    public void A_bad_choice_of_levels_or_counts_is_one_error_and_exit_2(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = SimCli.Run(SimCli.BuildRoot(), line.Split(' '), output, error);

        Assert.Equal(SimExit.BadInput, exit);
        // Nothing may reach stdout on a refusal, so a caller that pipes the output never receives
        // half a result.
        Assert.Equal("", output.ToString());
        Assert.NotEqual("", error.ToString().Trim());
    }

    [Fact]
    public void The_strategy_is_in_the_bots_help_details_and_the_verb_list_keeps_one_short_line()
    {
        var verbs = new StringWriter();
        Assert.Equal(SimExit.Ok, SimCli.Run(SimCli.BuildRoot(), ["--help"], verbs, new StringWriter()));
        // The trailing space ties the match to the verb's own row, and Single fails if the row is
        // missing or appears twice.
        var botLine = verbs.ToString().Split('\n').Single(l => l.TrimStart().StartsWith("bot ", StringComparison.Ordinal));
        Assert.True(botLine.Length < 120, botLine);
        Assert.DoesNotContain("Strategy:", verbs.ToString());

        var bot = new StringWriter();
        Assert.Equal(SimExit.Ok, SimCli.Run(SimCli.BuildRoot(), ["bot", "--help"], bot, new StringWriter()));
        var text = bot.ToString();
        Assert.True(text.IndexOf("Options:", StringComparison.Ordinal) < text.IndexOf("Details:", StringComparison.Ordinal));
        Assert.Contains("Strategy: a greedy bot with one turn of lookahead.", text);

        var level = new StringWriter();
        SimCli.Run(SimCli.BuildRoot(), ["level", "--help"], level, new StringWriter());
        // A verb without long notes must not get an empty Details heading.
        Assert.DoesNotContain("Details:", level.ToString());
    }
}
