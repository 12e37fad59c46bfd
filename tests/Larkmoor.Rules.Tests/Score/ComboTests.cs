/*
 * Follows the number of clears in a turn to the combo word, its sound and the moment play goes on.
 * The first test earns its two clears on a real board and measures the timing. The others either
 * overwrite the matcher's count after a launch, so that the turn's end picks a word for it, or
 * call the combo animation directly.
 */
using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Score;

/// <summary>The combo word after a turn with two or more clears, and the lock it holds on the buttons.</summary>
public sealed class ComboTests
{
    private const string Parked = """
        .  .   .  .  .  .
        .  pv  .  .  .  .
        .  #   .  .  .  .
        .  .   .  .  .  .
        .  .   .  .  .  .
        .  .   .  .  .  .
        """;

    [Fact]
    public void TwoClearsInATurnShowGoodAndTheNextCarComesOnlyWhenTheWordHasGone()
    {
        // Level 2 offers pink first: it completes the pink row; then the green column drives up into a line; the yellow car keeps the level going.
        var state = Games.Start("""
            .  .  .   .   .  .  .
            .  .  #   #   .  .  .
            .  .  p^  p^  #  .  .
            .  .  .   g^  .  .  .
            .  .  .   g^  .  .  .
            .  .  .   .   .  yv  .
            .  .  .   g^  .  #   .
            .  .  .   .   .  .   .
            """, level: 2);

        // The pink car stops at (1, 2) and completes its row. With (3, 2) empty, the green cars
        // drive up to (3, 2), (3, 3) and (3, 4) below the wall and form the second line; the gap
        // at (3, 5) kept them from matching before.
        var turn = state.Launch(0, 2);

        Assert.Equal([3, 3], turn.Events.All<Matched>().Select(m => m.Size));
        var combo = Assert.Single(turn.Events.All<Combo>());
        Assert.Equal("good", combo.Word);
        Assert.Contains(turn.Events.All<Sound>(), s => s.Kind == TurnSound.ComboGood && s.Frame == combo.Frame);
        var offered = Assert.Single(turn.Events.All<Offered>());
        // The next car is due 2.5 seconds after the word, with one frame allowed early and two
        // late.
        Assert.InRange(offered.Time - combo.Time, 2.5 - Games.Frame, 2.5 + 2 * Games.Frame);
        Assert.True(turn.InputOpensAfter >= offered.Time);
    }

    [Theory]
    [InlineData(3, "great", TurnSound.ComboGreat)]
    [InlineData(4, "per", TurnSound.ComboPerfect)]
    [InlineData(6, "per", TurnSound.ComboPerfect)]
    public void MoreClearsShowGreatAndFromFourOnPerfect(int clears, string word, TurnSound sound)
    {
        var state = Games.Start(Parked);

        var turn = TurnRig.Run(state, sim =>
        {
            TurnRig.Launch(sim, 0, 3);
            // Setting the count by hand stands in for that many clears, so six need no board of
            // their own.
            sim.Matcher.CountMatch = clears;
        });

        Assert.Equal([word], turn.Events.All<Combo>().Select(c => c.Word));
        Assert.Contains(turn.Events.All<Sound>(), s => s.Kind == sound);
        // Once the turn is over the word must have given the input back and the count must be 0
        // for the next turn.
        Assert.False(turn.Game.InputLocked);
        Assert.Equal(0, turn.Matcher.CountMatch);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATurnWithFewerThanTwoClearsShowsNoWord(int clears)
    {
        var state = Games.Start(Parked);

        var turn = TurnRig.Run(state, sim =>
        {
            TurnRig.Launch(sim, 0, 3);
            sim.Matcher.CountMatch = clears;
        });

        Assert.Empty(turn.Events.All<Combo>());
        // With no word to wait for, the input must still open.
        Assert.NotNull(turn.InputOpens);
    }

    [Fact]
    public void AWordAlreadyShowingAndIndexesOutsideOneToThreeAreIgnored()
    {
        var state = Games.Start(Parked);

        var turn = TurnRig.Run(state, sim =>
        {
            sim.Combo.ComboAnim(0);
            sim.Combo.ComboAnim(4);
            Assert.False(sim.Combo.IsCombo);
            // Index 1 shows the word. The call with 3 follows in the same callback, while that
            // word is still up, and must not replace it.
            sim.Combo.ComboAnim(1);
            sim.Combo.ComboAnim(3);
        });

        Assert.Equal(["good"], turn.Events.All<Combo>().Select(c => c.Word));
    }
}
