using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The award values: each kind grows with every award of that kind since the last press of a
/// direction button; goals are fixed. Matches also feed the energy gauge, and a match of four
/// or five carries its own reward, all once the floating number has finished.
/// </summary>
public sealed partial class ScoreController
{
    public const int MatchFiveExtraMoves = 5;
    private const float MovesRollSeconds = 0.5f;

    public void ScoreInOneCars(Color color, Transform t, float delayTime)
    {
        var points = 60 + 10 * carsCount;
        carsCount++;
        AddScore(color, points, t, delayTime, null, ScoreAwards.Car);
    }

    public void ScoreForMatch3(Color color, Transform t, float delayTime)
    {
        mat3Count++;
        AddScore(color, 300 * mat3Count, t, delayTime, GaugeStep, ScoreAwards.Match3);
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
        }, ScoreAwards.Match4);
    }

    public void ScoreForMatch5(Color color, Transform t, float delayTime)
    {
        match5Count++;
        AddScore(color, 1400 * match5Count, t, delayTime, () =>
        {
            if (GamePlayController.Instance is { } game)
            {
                var before = game.moveCount;
                game.moveCount = Saturating.Add(game.moveCount, MatchFiveExtraMoves);
                StartSequence(Common.CurrencyChange(game.moveControll.movenumberTxt, before, game.moveCount, MovesRollSeconds, true));
            }
            GaugeStep();
        }, ScoreAwards.Match5);
    }

    public void ScoreForGoals(Color color, int scoreGoal, Transform t, float delayTime) =>
        AddScore(color, scoreGoal, t, delayTime, null, ScoreAwards.Goal);

    private static void GaugeStep() => GamePlayController.Instance?.moveControll.UpdateFlueEnergy();
}
