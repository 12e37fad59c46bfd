/*
 * Checks the praise word shown at the end of a turn with several clears, and the input lock that
 * goes with it. A turn is started by a real launch, then countMatch is set by hand, so no matches
 * have to be arranged. The tests follow the word from appearing to hiding through the combo
 * object, the game's lock flag and the recorded "combo" events.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

public sealed class ComboTests : IDisposable
{
    /// <summary>
    /// Recording starts when the test object is built, before the test body runs, and Dispose ends
    /// it. xUnit creates a new object for every test case, so the list starts fresh.
    /// </summary>
    private readonly List<GameEvent> events = GameEvents.StartRecording();

    public void Dispose() => GameEvents.StopRecording();

    private static PlayHost Level() => new PlayHost(new TestLevel(6, 6, 5).Parked(1, 1).Map).WaitReady();

    [Theory]
    [InlineData(2, "good", "Good!", "Fx_ComboGood")]
    [InlineData(3, "great", "Great!", "Fx_ComboGreat")]
    [InlineData(4, "per", "Perfect!", "Fx_ComboPerfect")]
    [InlineData(6, "per", "Perfect!", "Fx_ComboPerfect")]
    public void ATurnWithTwoOrMoreClearsShowsItsWordAndHoldsTheInputLockForTwoAndAHalfSeconds(int clears, string skin, string text, string sound)
    {
        using var play = Level();
        var combo = play.Game.comboEffect;
        var word = combo.skeAnim!.GameObject;

        play.Launch(0, 3);
        // Must come after the launch and before the turn ends, since the end of the turn is where
        // the count picks the word. Four and six clears both give "per", so the scale tops out
        // there.
        play.Game.findMatch.countMatch = clears;
        play.Host.RunUntil(() => combo.isCombo, 10);
        var shownAt = play.Now;
        Assert.True(play.Game.isInTutorial);
        Assert.True(word.ActiveSelf);
        Assert.Equal(skin, combo.Skin);
        Assert.Equal(text, word.RequireComponent<TextLabel>().Text);
        Assert.Contains(play.Host.Runtime.Audio.Played, s => s.Clip == sound);
        play.Host.RunUntil(() => !play.Game.isInTutorial, 10);

        // Both times are read from the game clock, and the comparison is to one decimal place,
        // which leaves room for the frame on which a change is noticed.
        Assert.Equal(Combo.ShowSeconds, play.Now - shownAt, 1);
        // The turn waits for the word: no car is offered until it has gone.
        Assert.Equal(-1, play.Queue.currentCar);
        Assert.False(combo.isCombo);
        Assert.False(word.ActiveSelf);
        Assert.Equal([skin], events.EventsOf("combo").Select(e => e["word"]));
        play.WaitReady();
        // The count is back at zero once the game is ready, so clears do not carry over into the
        // next turn.
        Assert.Equal(0, play.Game.findMatch.countMatch);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATurnWithFewerThanTwoClearsShowsNoWord(int clears)
    {
        using var play = Level();

        play.Launch(0, 3);
        play.Game.findMatch.countMatch = clears;
        play.WaitReady();

        Assert.Empty(events.EventsOf("combo"));
        Assert.False(play.Game.isInTutorial);
    }

    [Fact]
    public void AWordAlreadyShowingAndIndexesOutsideOneToThreeAreIgnored()
    {
        using var play = Level();
        var combo = play.Game.comboEffect;

        // Indexes 0 and 4 must start nothing. Index 1 then shows "good", and index 3, arriving
        // while that word is up, must neither replace the skin nor record a second event.
        combo.ComboAnim(0);
        combo.ComboAnim(4);
        Assert.False(combo.isCombo);
        combo.ComboAnim(1);
        combo.ComboAnim(3);

        Assert.Equal("good", combo.Skin);
        Assert.Equal(["good"], events.EventsOf("combo").Select(e => e["word"]));
    }
}
