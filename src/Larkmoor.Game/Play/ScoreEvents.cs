namespace Larkmoor.Game.Play;

/// <summary>Gives an award and records the points it was actually worth.</summary>
internal static class ScoreEvents
{
    public static void Award(string award, Action<ScoreController> give)
    {
        if (ScoreController.Instance is not { } score)
        {
            return;
        }
        var before = score.totalScore;
        give(score);
        GameEvents.Record("score", ("points", score.totalScore - before), ("award", award));
    }
}
