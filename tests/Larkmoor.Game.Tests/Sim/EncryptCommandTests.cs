/*
 * Checks the encrypt command with a key it accepts and one it refuses, through the exit code and
 * both writers.
 */
using Larkmoor.Game.Analytics;
using Larkmoor.Sim;

namespace Larkmoor.Game.Tests.Sim;

public sealed class EncryptCommandTests
{
    [Fact]
    public void A_good_key_prints_the_encrypted_text()
    {
        var output = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), ["encrypt", "--key", "k3y-of-twenty-four-bytes", "{\"name\":\"1\"}"], output, new StringWriter());

        Assert.Equal(SimExit.Ok, exit);
        // The expected text comes from the game's own Encrypt, so this checks that the command
        // passes text and key through unchanged.
        Assert.Equal(KestrelTripleDES.Encrypt("{\"name\":\"1\"}", "k3y-of-twenty-four-bytes"), output.ToString().TrimEnd('\n'));
    }

    [Fact]
    public void A_refused_key_prints_an_empty_line_and_says_why_without_the_key()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var exit = SimCli.Run(SimCli.BuildRoot(), ["encrypt", "--key", "ten-chars!", "text"], output, error);

        Assert.Equal(SimExit.BadInput, exit);
        // A refusal still writes one empty line to output, while the reason goes to the error
        // writer and must not repeat the key.
        Assert.Equal(Environment.NewLine, output.ToString());
        Assert.Contains("16 or 24 bytes", error.ToString());
        Assert.DoesNotContain("ten-chars!", error.ToString());
    }
}
