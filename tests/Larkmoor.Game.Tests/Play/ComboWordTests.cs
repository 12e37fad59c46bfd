using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The combo word as the player sees it, and the lock it holds on the buttons while it shows.</summary>
public sealed class ComboWordTests : IDisposable
{
    private readonly List<GameEvent> events = GameEvents.StartRecording();

    public void Dispose() => GameEvents.StopRecording();

    [Fact]
    public void TwoClearsInATurnShowGoodAndHoldTheInputLockForTwoAndAHalfSeconds()
    {
        // Level 2 offers pink first: it completes the pink row; then the green column drives up into a line.
        var level = new TestLevel(7, 8, 5)
            .Add(2, 1, TestLevel.Wall).Car(2, 2, CarType.CarPink, CarDirection.Up)
            .Add(3, 1, TestLevel.Wall).Car(3, 2, CarType.CarPink, CarDirection.Up)
            .Add(4, 2, TestLevel.Wall)
            .Car(3, 3, CarType.CarGreen, CarDirection.Up).Car(3, 4, CarType.CarGreen, CarDirection.Up).Car(3, 6, CarType.CarGreen, CarDirection.Up)
            .Car(5, 5, CarType.CarYelow, CarDirection.Down).Add(5, 6, TestLevel.Wall);
        using var play = new PlayHost(level.Map, levelNumber: 2);
        var combo = play.Game.comboEffect;
        var word = combo.skeAnim!.GameObject;

        play.Launch(0, 2);
        play.Host.RunUntil(() => combo.isCombo, 20, "the word");
        var shownAt = play.Now;
        Assert.True(play.Game.isInTutorial);
        Assert.True(word.ActiveSelf);
        Assert.Equal("good", combo.Skin);
        Assert.Equal("Good!", word.RequireComponent<TextLabel>().Text);
        Assert.Contains(play.Host.Runtime.Audio.Played, s => s.Clip == "Fx_ComboGood");
        play.Host.RunUntil(() => !play.Game.isInTutorial, 10);

        Assert.Equal(Combo.ShowSeconds, play.Now - shownAt, 1);
        Assert.False(combo.isCombo);
        Assert.False(word.ActiveSelf);
        Assert.Equal(["good"], events.Where(e => e.Kind == "combo").Select(e => e["word"]));
    }
}
