using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The end of a level as the player sees it: the bonus counting the moves down, the win and the loss.</summary>
public sealed class LevelEndTests
{
    [Fact]
    public void AWinWithMovesLeftTurnsEachMoveIntoFiveHundredPointsAtTenthSecondSteps()
    {
        // The launched car and a red car both leave in the first turn: the level is won with four moves left.
        var level = new TestLevel(6, 6, 5).Car(3, 2, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);
        var awards = new List<(double Time, int Score)>();
        play.Launch(1, 5);
        var score = ScoreController.Instance!;
        var last = score.totalScore;

        play.Host.RunUntil(() =>
        {
            if (score.totalScore != last)
            {
                awards.Add((play.Now, score.totalScore - last));
                last = score.totalScore;
            }
            return play.IsEnded;
        }, 30);

        Assert.True(play.Game.isWin);
        Assert.True(play.Game.WinPanel.IsWin);
        Assert.Equal(60 + 70 + 4 * GamePlayController.PointsPerMoveLeft, score.totalScore);
        var bonus = awards.Where(a => a.Score == GamePlayController.PointsPerMoveLeft).ToList();
        Assert.Equal(4, bonus.Count);
        // Steps resume on the first frame at or after their due time.
        const double frame = 1.0 / 60.0;
        Assert.All(bonus.Zip(bonus.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.1 - frame, 0.1 + frame));
        Assert.InRange(bonus[^1].Time - bonus[0].Time, 0.3 - frame, 0.3 + frame);
        Assert.Equal("0", play.Queue.movenumberTxt.Text);
    }

    [Fact]
    public void AClearAllCarLevelWhoseLastCarLeavesOnTheLastMoveIsWon()
    {
        // The one move's car and the red car both leave the board in the last turn.
        var level = new TestLevel(6, 6, 1).Car(3, 2, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);

        play.Turn(1, 5);
        play.Host.RunUntil(() => play.IsEnded, 30);

        Assert.Equal(0, play.Game.moveCount);
        Assert.True(play.Game.WinPanel.IsWin);
        Assert.Equal("Win", play.Game.WinPanel.txtTitle!.Text);
    }

    [Fact]
    public void RunningOutOfMovesWithCarsLeftAndGivingUpEndsTheLevelAsLost()
    {
        var level = new TestLevel(6, 6, 1).Car(3, 2, CarType.CarRed, CarDirection.Right).Add(4, 2, TestLevel.Wall);
        using var play = new PlayHost(level.Map);

        play.Launch(1, 5);
        var noMoves = PopupManager.Instance!.noMovesPopup!;
        play.Host.RunUntil(() => noMoves.iShowWithAnimator && noMoves.popupAnim?.IsPlaying == false, 30);
        play.Host.Tap(noMoves.btnNo!.GameObject);
        play.Host.RunUntil(() => play.IsEnded, 30);

        Assert.False(play.Game.isWin);
        Assert.False(play.Game.WinPanel.IsWin);
        Assert.Equal("Lose", play.Game.WinPanel.txtTitle!.Text);
    }
}
