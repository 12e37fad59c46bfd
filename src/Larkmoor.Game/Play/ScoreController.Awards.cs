using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>The award values: escalating within a turn, fixed for goals.</summary>
public sealed partial class ScoreController
{
    private const int MatchFiveExtraMoves = 5;

    public void ScoreInOneCars(Color color, Transform t, float delayTime)
    {
        var points = 60 + 10 * carsCount;
        carsCount++;
        AddScore(color, points, t, delayTime, null);
    }

    public void ScoreForMatch3(Color color, Transform t, float delayTime)
    {
        mat3Count++;
        AddScore(color, 300 * mat3Count, t, delayTime, GaugeStep);
    }

    public void ScoreForMatch4(Color color, Transform t, float delayTime)
    {
        match4Count++;
        AddScore(color, 960 * match4Count, t, delayTime, () =>
        {
            if (GamePlayController.Instance is { } game)
            {
                game.moveControll.indexOfBooster = (int)CarType.RainBow;
            }
            GaugeStep();
        });
    }

    public void ScoreForMatch5(Color color, Transform t, float delayTime)
    {
        match5Count++;
        AddScore(color, 1400 * match5Count, t, delayTime, () =>
        {
            if (GamePlayController.Instance is { } game)
            {
                var before = game.moveCount;
                game.moveCount += MatchFiveExtraMoves;
                StartSequence(Boards.Common.CurrencyChange(game.moveControll.movenumberTxt, before, game.moveCount, 0.5f, true));
            }
            GaugeStep();
        });
    }

    public void ScoreForGoals(Color color, int scoreGoal, Transform t, float delayTime) =>
        AddScore(color, scoreGoal, t, delayTime, null);

    private static void GaugeStep() => GamePlayController.Instance?.moveControll.UpdateFlueEnergy();
}
