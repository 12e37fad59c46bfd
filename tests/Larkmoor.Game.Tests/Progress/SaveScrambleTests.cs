/*
 * Pins down the XOR scrambling of save text: how the key repeats, and that a second pass restores
 * the input.
 */
using Larkmoor.Game.Core;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Progress;

public class SaveScrambleTests
{
    [Fact]
    public void Key_is_used_cyclically_from_the_first_character()
    {
        var scrambled = Utils.XOROperator("QomQoma", "Qom");

        // Equal characters XOR to zero; the seventh meets the key's first character again, giving
        // '0'.
        Assert.Equal("\0\0\0\0\0\0" + (char)('a' ^ 'Q'), scrambled);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"dayOfDaily\":\"03/15/2025\"}")]
    [InlineData("\u00e9\u20ac\U0001F600\uFFFF")]
    public void Scrambling_twice_gives_the_text_back(string text)
    {
        var scrambled = Utils.XOROperator(text, "Qom");

        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, Utils.XOROperator(scrambled, "Qom"));
    }
}
