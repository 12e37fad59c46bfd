using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>The way out once the head has reached the end of the track: its points, then the wagons after it.</summary>
public sealed partial class TrainController
{
    public const int ExitPoints = 2500;

    /// <summary>The head's goal flight has arrived at the counter.</summary>
    private void Exit()
    {
        var game = GamePlayController.Instance;
        if (game is null)
        {
            return;
        }
        HasLeft = true;
        ScoreController.Instance?.AddScore(CarColors.Of(CarColors.GoalIndex), ExitPoints, Transform, 0.2f, null);
        game.moveControll.targetNumTxt.Text = "1/1";
        foreach (var wagon in lsPartTrain)
        {
            lsPoint.Insert(0, wagon.Transform.Position);
            var follower = wagon;
            wagon.MoveTrainByIndex(indexTrain, [.. lsPoint], () => follower.LeaveTrack());
        }
        ske.Enabled = false;
    }

    private void LeaveTrack()
    {
        ske.Enabled = false;
        if (trainIndex == LastWagon)
        {
            GamePlayController.Instance?.startCoin();
        }
    }
}
