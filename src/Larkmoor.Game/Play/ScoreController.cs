using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>
/// The level's score: every award with its floating number, the star bar and the stars earned
/// so far. Awards of one kind grow within a turn.
/// </summary>
public sealed partial class ScoreController : SceneInstance<ScoreController>
{
    private const float RollSeconds = 1f;
    private const float FloatSpread = 0.5f;

    public int totalScore;
    public int totalStars;
    public Template fxTextEffect = TextEffect.CreateTemplate();

    private readonly float[] lsStar = new float[3];
    private readonly List<TextEffect> floats = [];
    private float currentStar;
    private int carsCount;
    private int mat3Count;
    private int match4Count;
    private int match5Count;
    private UIGamePlayController? GameUI;
    private MoveController? move;
    private float oldScore;
    private bool isSetStar;
    private int risingAwards;

    /// <summary>A floating number is still rising; its award's consequences (stars, the gauge, a vehicle, moves) come when it ends.</summary>
    public bool IsCounting => risingAwards > 0;

    /// <summary>The star-bar score: the score re-weighted so the bar's thirds meet the thresholds.</summary>
    public float StarBarScore => oldScore;

    public IReadOnlyList<float> Thresholds => lsStar;

    protected override void Start()
    {
        GameUI = Runtime.FindObjectOfType<UIGamePlayController>();
        move = Runtime.FindObjectOfType<MoveController>();
        NumberText.Prepare();
        if (StarBar is { } bar)
        {
            bar.FillAmount = 0f;
        }
    }

    /// <summary>Sets the thresholds once the board has placed the level's content, then draws the bar.</summary>
    public void SetStar()
    {
        var board = GamePlayController.Instance?.board;
        if (board is null)
        {
            return;
        }
        var n = board.winType == WinType.ClearAllCar ? board.cars.Count : board.currentTar;
        CheckStarMax(board.winType, n).CopyTo(lsStar, 0);
        isSetStar = true;
        CheckStarState();
    }

    /// <summary>
    /// The first, second and third star: v·n, 2.5·v·n and 3·v·n with v the goal value of the win
    /// type and n its count; the train has fixed thresholds.
    /// </summary>
    public static float[] CheckStarMax(WinType winType, int n)
    {
        if (winType == WinType.Train)
        {
            return [2500f, 6250f, 7500f];
        }
        var value = winType switch
        {
            WinType.ClearAllCar => ScoreGoals.ClearCar,
            WinType.Ambulance => ScoreGoals.Ambulance,
            WinType.HelicopterPark => ScoreGoals.Helicopter,
            WinType.Snow => ScoreGoals.Snow,
            WinType.Grass => ScoreGoals.Grass,
            _ => ScoreGoals.WreckCar,
        };
        var first = (float)((int)value * n);
        return [first, first * 2.5f, first * 3f];
    }

    /// <summary>
    /// Adds points and shows them as a floating number at <paramref name="target"/>; the star bar
    /// moves when the number has finished. Goal counters and the end bonus call this directly.
    /// </summary>
    public void AddScore(Color color, int score, Transform? target, float delayTime, Action? callback, string award = ScoreAwards.Goal)
    {
        GameEvents.Record("score", ("points", score), ("award", award));
        if (move is not null)
        {
            StartSequence(Common.CurrencyChange(move.scoreTxt, totalScore, totalScore + score, RollSeconds, true));
        }
        totalScore = Saturating.Add(totalScore, score);
        if (totalScore < lsStar[0])
        {
            oldScore += score;
        }
        else if (totalScore < lsStar[1])
        {
            oldScore += score / 1.5f;
        }
        else
        {
            oldScore += score * 2f;
        }
        if (target is null)
        {
            return;
        }
        var random = Runtime.VisualRandom;
        var at = WorldPointOf(target) + new Vector2(random.Range(-FloatSpread, FloatSpread), random.Range(-FloatSpread, FloatSpread));
        var effect = TakeFloat(at);
        risingAwards++;
        effect.SetUpText(color, score, delayTime, () =>
        {
            risingAwards--;
            callback?.Invoke();
            CheckStarState();
        });
    }

    public void ResetNewWave()
    {
        carsCount = 0;
        mat3Count = 0;
        match4Count = 0;
        match5Count = 0;
    }

    /// <summary>A floating number hides itself when it is done, so hidden ones are used again.</summary>
    private TextEffect TakeFloat(Vector2 at)
    {
        foreach (var effect in floats)
        {
            if (!effect.GameObject.ActiveSelf)
            {
                effect.Transform.Position = at;
                effect.GameObject.SetActive(true);
                return effect;
            }
        }
        var made = Runtime.Instantiate(fxTextEffect, at).RequireComponent<TextEffect>();
        floats.Add(made);
        return made;
    }

    private static Vector2 WorldPointOf(Transform target) =>
        target.GameObject.Canvas is null ? target.Position : Common.CanvasToWorld(target);
}
