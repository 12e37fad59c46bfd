using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>What the top bar shows of the rules' counts: the moves rolling up, the star bar and its stars.</summary>
public sealed class HudTests
{
    [Fact]
    public void AMatchOfFiveAddsFiveMovesWithTheCounterRollingUp()
    {
        // The launched red car stops at (1, 2) and makes a line of five; a red car parked below keeps the level going.
        var level = new TestLevel(9, 6, 3).Car(1, 4, CarType.CarRed, CarDirection.Down).Add(1, 5, TestLevel.Wall).Add(6, 2, TestLevel.Wall);
        for (var x = 2; x <= 5; x++)
        {
            level.Add(x, 1, TestLevel.Wall).Car(x, 2, CarType.CarRed, CarDirection.Up);
        }
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var text = play.Queue.movenumberTxt;
        var shown = new List<string>();

        play.Launch(0, 2);
        play.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != text.Text)
            {
                shown.Add(text.Text);
            }
            return play.IsReady;
        }, 20);

        Assert.Equal(["2", "3", "4", "5", "6", "7"], shown);
    }

    [Fact]
    public void TheStarBarFillsAndLightsAllThreeStarsOnceTheRulesCountThree()
    {
        // One car, so the stars come at 60, 150 and 180 points: two cars out and the bonus for moves left.
        var level = new TestLevel(6, 6, 3).Car(3, 2, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);
        var stars = play.Host.Runtime.FindObjectOfType<UIGamePlayController>()!.starField;

        play.Launch(1, 5);
        play.Host.RunUntil(() => play.IsEnded, 30, "the win panel");

        Assert.Equal(3, play.Game.Rules!.Score.Stars);
        Assert.Equal(3, ScoreController.Instance!.totalStars);
        Assert.Equal(1f, stars.processStar!.FillAmount, 3);
        Assert.All(stars.starProcess, lit => Assert.True(lit.ActiveSelf));
        Assert.All(stars.starProcessOff, unlit => Assert.False(unlit.ActiveSelf));
    }
}
