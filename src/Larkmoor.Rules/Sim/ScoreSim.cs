using System.Numerics;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The level's score: every award with its floating number, the star bar and the stars earned so
/// far. Awards of one kind grow within a turn. A match's reward (the gauge step, a rainbow bus for
/// four, five extra moves for five) comes when its floating number has finished.
/// </summary>
internal sealed class ScoreSim(TurnSim turn, long order) : SimComponent(turn.World, order, joined: true)
{
    public const int MatchFiveExtraMoves = 5;
    private const int GoalColour = 7;

    private readonly ScoreData data = turn.State.Score;
    private readonly List<ScoreFloat> floats = [];

    /// <summary>Sets the thresholds once the board has placed the level's content.</summary>
    public static void SetStar(ScoreData data, WinType winType, int n)
    {
        StarRules.Thresholds(winType, n).CopyTo(data.Thresholds, 0);
        data.ThresholdsSet = true;
    }

    public void ResetNewWave()
    {
        data.Cars = 0;
        data.Match3 = 0;
        data.Match4 = 0;
        data.Match5 = 0;
    }

    public void ScoreInOneCars(CarType type, Vector2 at, float delay)
    {
        var points = 60 + 10 * data.Cars;
        data.Cars++;
        AddScore((int)type, points, at, false, delay, null, ScoreAwardNames.Car);
    }

    public void ScoreForMatch3(CarType type, Vector2 at, float delay)
    {
        data.Match3++;
        AddScore((int)type, 300 * data.Match3, at, false, delay, GaugeStep, ScoreAwardNames.Match3);
    }

    public void ScoreForMatch4(CarType type, Vector2 at, float delay)
    {
        data.Match4++;
        AddScore((int)type, 960 * data.Match4, at, false, delay, () =>
        {
            turn.Queue.EarnRainbow();
            GaugeStep();
        }, ScoreAwardNames.Match4);
    }

    public void ScoreForMatch5(CarType type, Vector2 at, float delay)
    {
        data.Match5++;
        AddScore((int)type, 1400 * data.Match5, at, false, delay, () =>
        {
            turn.Game.MoveCount = Saturating.Add(turn.Game.MoveCount, MatchFiveExtraMoves);
            GaugeStep();
        }, ScoreAwardNames.Match5);
    }

    public void ScoreForGoals(int points, Vector2 at, float delay) =>
        AddScore(GoalColour, points, at, false, delay, null, ScoreAwardNames.Goal);

    public void AddBonus(int points, Action shown) =>
        AddScore(GoalColour, points, default, true, 0.2f, shown, ScoreAwardNames.Bonus);

    /// <summary>Adds points and shows them floating; the star bar moves when the number has finished.</summary>
    private void AddScore(int colour, int points, Vector2 at, bool atMoves, float delay, Action? callback, string award)
    {
        data.Total = Saturating.Add(data.Total, points);
        if (data.Total < data.Thresholds[0])
        {
            data.BarScore += points;
        }
        else if (data.Total < data.Thresholds[1])
        {
            data.BarScore += points / 1.5f;
        }
        else
        {
            data.BarScore += points * 2f;
        }
        Rising++;
        if (turn.Recording)
        {
            var bar = data.Thresholds[2] > 0f ? MathF.Min(data.BarScore / data.Thresholds[2], 1f) : 0f;
            turn.Record(new Scored(points, award, colour, at, atMoves, delay, bar));
        }
        TakeFloat().SetUpText(delay, () =>
        {
            Rising--;
            callback?.Invoke();
            CheckStarState();
        });
    }

    /// <summary>Floating numbers still rising; an award's consequences come when its number ends.</summary>
    public int Rising { get; private set; }

    private void GaugeStep() => turn.Queue.UpdateFlueEnergy();

    private void CheckStarState()
    {
        if (!data.ThresholdsSet || data.Thresholds[2] <= 0f)
        {
            return;
        }
        // The stars follow the score at once; only the bar takes its time to fill.
        var currentStar = MathF.Min(data.BarScore / data.Thresholds[2], 1f);
        data.Stars = StarRules.StarsFor(currentStar, currentStar, data.Stars);
    }

    /// <summary>A floating number hides itself when it is done, so hidden ones are used again.</summary>
    private ScoreFloat TakeFloat()
    {
        if (floats.Count == 0)
        {
            foreach (var (objectOrder, effectOrder) in turn.State.ScoreFloats)
            {
                floats.Add(new ScoreFloat(turn, objectOrder, effectOrder));
            }
        }
        foreach (var effect in floats)
        {
            if (!effect.Shown)
            {
                effect.Shown = true;
                return effect;
            }
        }
        var made = new ScoreFloat(turn);
        turn.State.ScoreFloats.Add((made.Body.Order, made.Order));
        floats.Add(made);
        made.Shown = true;
        return made;
    }
}
