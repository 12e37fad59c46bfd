using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

public class BotCommandTests
{
    [Theory]
    [InlineData("bot")]
    [InlineData("bot --all --level 3")]
    [InlineData("bot --level 81")]
    [InlineData("bot --level 0")]
    [InlineData("bot --all --seeds 0")]
    [InlineData("bot --level 3 --jobs 0")]
    public void A_bad_choice_of_levels_or_counts_is_one_error_and_exit_2(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exit = SimCli.Run(SimCli.BuildRoot(), line.Split(' '), output, error);

        Assert.Equal(SimExit.BadInput, exit);
        Assert.Equal("", output.ToString());
        Assert.NotEqual("", error.ToString().Trim());
    }
}
