using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The level's score: every award with its floating number, the star bar and the stars earned
/// so far. Awards of one kind grow within a turn.
/// </summary>
public sealed partial class ScoreController : SceneInstance<ScoreController>
{
    private const float RollSeconds = 1f;
    private const float BarSeconds = 0.5f;
    private const float FloatSpread = 0.5f;

    public int totalScore;
    public int totalStars;
    public TextLabel scoreTxt = null!;
    public Image starBar = null!;
    public GameObject[] starProcess = [];
    public GameObject[] starProcessOff = [];

    private readonly float[] lsStar = new float[3];
    private float currentStar;
    private int carsCount;
    private int mat3Count;
    private int match4Count;
    private int match5Count;
    private float oldScore;
    private bool isSetStar;
    private Action checkStarState = null!;
    private Action updateStars = null!;

    /// <summary>The star-bar score: the score re-weighted so the bar's thirds meet the thresholds.</summary>
    public float StarBarScore => oldScore;

    public IReadOnlyList<float> Thresholds => lsStar;

    protected override void Awake()
    {
        base.Awake();
        checkStarState = CheckStarState;
        updateStars = () => SetUi(starBar.FillAmount);
    }

    /// <summary>Thresholds v·n, 2.5·v·n and 3·v·n from the win type's goal value and the level's count.</summary>
    public void SetStar()
    {
        var board = GamePlayController.Instance?.board;
        if (board is null)
        {
            return;
        }
        var kind = board.winType;
        var n = kind == WinType.ClearAllCar ? board.cars.Count : board.currentTar;
        float first = kind switch
        {
            WinType.ClearAllCar => (int)ScoreGoals.ClearCar * n,
            WinType.Ambulance => (int)ScoreGoals.Ambulance * n,
            WinType.HelicopterPark => (int)ScoreGoals.Helicopter * n,
            WinType.Train => 2500,
            WinType.Snow => (int)ScoreGoals.Snow * n,
            WinType.Grass => (int)ScoreGoals.Grass * n,
            _ => (int)ScoreGoals.WreckCar * n,
        };
        lsStar[0] = first;
        lsStar[1] = first * 2.5f;
        lsStar[2] = first * 3f;
        isSetStar = true;
        CheckStarState();
    }

    public void AddScore(Color color, int score, Transform? target, float delayTime, Action? callback)
    {
        StartSequence(Common.CurrencyChange(scoreTxt, totalScore, totalScore + score, RollSeconds, true));
        totalScore += score;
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
        ScoreFloat.Spawn(Runtime, at, color, score, delayTime, callback, checkStarState);
    }

    public void ResetNewWave()
    {
        carsCount = 0;
        mat3Count = 0;
        match4Count = 0;
        match5Count = 0;
    }

    public void CheckStarState()
    {
        if (!isSetStar || lsStar[2] <= 0f)
        {
            return;
        }
        currentStar = MathF.Min(oldScore / lsStar[2], 1f);
        if (currentStar > 0f)
        {
            var bar = starBar;
            bar.GameObject.ValueTo(() => bar.FillAmount, v => bar.FillAmount = v, currentStar, BarSeconds).OnUpdate(updateStars);
        }
        else
        {
            starBar.FillAmount = 0f;
        }
    }

    private void SetUi(float x)
    {
        starBar.FillAmount = x;
        currentStar = MathF.Min(oldScore / lsStar[2], 1f);
        double f = currentStar;
        if (f < 0.33)
        {
            ShowStars(0);
        }
        else if (f > 0.33 && f < 0.66)
        {
            ShowStars(1);
        }
        else if (f > 0.66 && currentStar < 1f)
        {
            ShowStars(2);
        }
        else if (currentStar >= 1f)
        {
            ShowStars(3);
        }
    }

    private void ShowStars(int count)
    {
        totalStars = count;
        for (var i = 0; i < starProcess.Length; i++)
        {
            starProcess[i].SetActive(i < count);
            if (i < count && i < starProcessOff.Length)
            {
                starProcessOff[i].SetActive(false);
            }
        }
    }

    private static Vector2 WorldPointOf(Transform target) =>
        target.GameObject.Canvas is null ? target.Position : Common.CanvasToWorld(target);
}
