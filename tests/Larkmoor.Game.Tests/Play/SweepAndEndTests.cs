/*
 * Checks what happens after a press: the sweep that lets the other cars drive, the waits around
 * it, and how a level ends. The tests press a launch button through PlayHost and run the host
 * until a condition holds, often sampling state inside that condition to record when something
 * happened. The ending tests cover a win with moves left, a win on the last move, and a loss after
 * the player declines the popup.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.Play;

public sealed class SweepAndEndTests
{
    [Fact]
    public void TheSweepDrivesDownThenLeftThenUpThenRightAndEachPhaseLastsUntilAllItsCarsStopped()
    {
        // Two cars per direction, each free to leave; one of each pair has the longer way to go.
        var level = new TestLevel(9, 9, 3)
            .Car(2, 1, CarType.CarRed, CarDirection.Down).Car(6, 5, CarType.CarRed, CarDirection.Down)
            .Car(7, 2, CarType.CarBlue, CarDirection.Left).Car(3, 6, CarType.CarBlue, CarDirection.Left)
            .Car(1, 7, CarType.CarGreen, CarDirection.Up).Car(5, 3, CarType.CarGreen, CarDirection.Up)
            .Car(4, 4, CarType.CarPink, CarDirection.Right).Car(6, 1, CarType.CarPink, CarDirection.Right)
            .Add(4, 7, TestLevel.Wall);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        // A copy, because the board's own list shrinks as cars leave. It is taken before the
        // launch, so the launched car is not tracked.
        var cars = play.Board.cars.ToList();
        var started = new Dictionary<CarController, long>();
        var gone = new Dictionary<CarController, long>();

        // The wall at (4, 7) stands directly in front of this button, so the launched car does not
        // drive through the cars being timed.
        play.Launch(4, 8);
        play.Host.RunUntil(() =>
        {
            foreach (var car in cars)
            {
                // Frame numbers are noted only the first time a car is seen driving and the first
                // time it is missing from the board.
                if (car.IsDriving && !started.ContainsKey(car))
                {
                    started[car] = play.Host.Frames;
                }
                if (!play.Board.cars.Contains(car) && !gone.ContainsKey(car))
                {
                    gone[car] = play.Host.Frames;
                }
            }
            return play.IsReady;
        }, 60);

        Assert.All(cars, car => Assert.DoesNotContain(car, play.Board.cars));
        CarDirection[] order = [CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right];
        for (var phase = 1; phase < order.Length; phase++)
        {
            // Grouping after the run relies on cars keeping their direction once they have left.
            // The comparison allows equal frames, since the last car's exit and the next start can
            // be seen in the same sample.
            var lastOfPrevious = cars.Where(c => c.direction == order[phase - 1]).Max(c => gone[c]);
            var firstOfThis = cars.Where(c => c.direction == order[phase]).Min(c => started[c]);
            Assert.True(lastOfPrevious <= firstOfThis, $"{order[phase]} cars started before every {order[phase - 1]} car had stopped");
        }
    }

    [Fact]
    public void ALaunchWhereNothingElseCanMoveEndsTheTurnAfterTheSettlingWaits()
    {
        var level = new TestLevel(6, 6, 3).Add(3, 2, TestLevel.Wall).Car(3, 3, CarType.CarRed, CarDirection.Up).Add(3, 1, 2001);
        using var play = new PlayHost(level.Map);
        play.WaitReady();

        play.Launch(0, 2);
        // Timing starts at the sweep, so the launched car's drive is left out; the end is the
        // moment no direction is allowed to move. The count staying at 1 shows that no second
        // sweep followed.
        play.Host.RunUntil(() => play.Game.SweepCount == 1, 10);
        var sweepStart = play.Now;
        play.Host.RunUntil(() => play.Game.directCanMove == CarDirection.None, 10);

        Assert.Equal(1.0, play.Now - sweepStart, 1);
        Assert.Equal(1, play.Game.SweepCount);
    }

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
            // Notes the gain since the last sample with its time, so points that came in between
            // two samples would show as one award.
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
        // The size picks out the bonus steps and leaves out the 60 and 70 points of the two cars.
        var bonus = awards.Where(a => a.Score == GamePlayController.PointsPerMoveLeft).ToList();
        Assert.Equal(4, bonus.Count);
        // Steps resume on the first frame at or after their due time.
        const double frame = 1.0 / 60.0;
        Assert.All(bonus.Zip(bonus.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.1 - frame, 0.1 + frame));
        // Four steps have three gaps, 3 × 0.1 = 0.3 seconds. The tolerance is still one frame for
        // the whole span, so delays of single steps must not add up.
        Assert.InRange(bonus[^1].Time - bonus[0].Time, 0.3 - frame, 0.3 + frame);
        Assert.Equal("0", play.Queue.movenumberTxt.Text);
    }

    /// <summary>
    /// Here no moves and no cars left come true in the same turn, and the win must take precedence.
    /// </summary>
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
        // The wall at (4, 2) holds the red car back, so the level cannot be won with its single
        // move.
        var level = new TestLevel(6, 6, 1).Car(3, 2, CarType.CarRed, CarDirection.Right).Add(4, 2, TestLevel.Wall);
        using var play = new PlayHost(level.Map);

        play.Launch(1, 5);
        var noMoves = PopupManager.Instance!.noMovesPopup!;
        // The button is tapped only once the popup is shown and its animation has ended. A null
        // popupAnim does not count as finished, because null == false is false.
        play.Host.RunUntil(() => noMoves.iShowWithAnimator && noMoves.popupAnim?.IsPlaying == false, 30);
        play.Host.Tap(noMoves.btnNo!.GameObject);
        play.Host.RunUntil(() => play.IsEnded, 30);

        Assert.False(play.Game.isWin);
        Assert.False(play.Game.WinPanel.IsWin);
        Assert.Equal("Lose", play.Game.WinPanel.txtTitle!.Text);
    }
}
