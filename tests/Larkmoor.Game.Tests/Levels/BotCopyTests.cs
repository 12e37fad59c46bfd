using Larkmoor.Bot;
using Larkmoor.Game.Core;
using Larkmoor.Sim.Bot;

namespace Larkmoor.Game.Tests.Levels;

/// <summary>
/// The bot tries each launch on a copy of the game at rest. A copy must play on exactly as a game
/// replayed from its seed along the same line does, or the bot would choose on boards the real game
/// never shows.
/// </summary>
public class BotCopyTests
{
    private const float TrialFrame = 0.1f;

    [Theory]
    [InlineData(6, 2)]   // cars only
    [InlineData(15, 3)]  // ambulance
    [InlineData(20, 1)]  // snow
    [InlineData(22, 4)]  // helicopters
    [InlineData(24, 2)]  // grass
    [InlineData(30, 5)]  // wrecks
    [InlineData(39, 3)]  // train
    public void A_launch_on_a_copy_ends_as_the_same_line_replayed_from_the_start(int level, int seed)
    {
        var map = ShippedLevels.Load(level);
        using var played = new BotGame(map, level, seed, TrialFrame);
        var line = new List<Tile>();
        for (var turn = 0; turn < 4 && !played.IsOver; turn++)
        {
            var cells = played.Launchable();
            var cell = cells[(turn * 5 + seed) % cells.Count];
            Assert.True(played.Launch(cell));
            line.Add(cell);
        }
        Assert.False(played.IsOver);
        var signatureBefore = BoardSignature.Of(played);

        foreach (var next in played.Launchable().Take(3))
        {
            using var copy = played.Copy();
            var tookIt = copy.Launch(next);

            using var replayed = new BotGame(map, level, seed, TrialFrame);
            line.ForEach(cell => Assert.True(replayed.Launch(cell)));
            Assert.Equal(replayed.Launch(next), tookIt);

            Assert.Equal(BoardSignature.Of(replayed), BoardSignature.Of(copy));
            Assert.Equal(BoardValue.Of(replayed), BoardValue.Of(copy));
            Assert.Equal(replayed.Launchable(), copy.Launchable());
        }
        // Trying launches on copies leaves the game they were copied from as it was.
        Assert.Equal(signatureBefore, BoardSignature.Of(played));
    }
}
