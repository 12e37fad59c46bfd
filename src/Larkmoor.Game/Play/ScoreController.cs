using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Presentation;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>
/// The level's score as the player sees it: every award the rules made, as a floating number
/// where it was earned, the rolling score, the star bar and the stars earned so far.
/// </summary>
public sealed partial class ScoreController : SceneInstance<ScoreController>
{
    private const float RollSeconds = 1f;
    private const float FloatSpread = 0.5f;

    public int totalScore;
    public int totalStars;
    public Template fxTextEffect = TextEffect.CreateTemplate();

    private readonly List<TextEffect> floats = [];
    private UIGamePlayController? GameUI;
    private MoveController? move;
    private ScoreData? data;
    private int bonusShown;

    /// <summary>The star-bar score: the score re-weighted so the bar's thirds meet the thresholds.</summary>
    public float StarBarScore => data?.BarScore ?? 0f;

    public IReadOnlyList<float> Thresholds => data?.Thresholds ?? [0f, 0f, 0f];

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

    /// <summary>The score and its star thresholds the rules keep for this level.</summary>
    public void SetStar(RulesState rules)
    {
        data = rules.Score;
        totalScore = data.Total;
        totalStars = data.Stars;
    }

    /// <summary>
    /// Shows an award as a floating number at its place; the star bar moves when the number has
    /// finished. The end bonus counts the moves left down as its numbers show.
    /// </summary>
    public void ShowAward(Scored award)
    {
        if (move is not null)
        {
            StartSequence(Common.CurrencyChange(move.scoreTxt, totalScore, totalScore + award.Points, RollSeconds, true));
        }
        totalScore = Larkmoor.Rules.Level.Saturating.Add(totalScore, award.Points);
        Action? shown = null;
        var at = award.At;
        if (award.AtMoves && move is not null)
        {
            at = WorldPointOf(move.movenumberTxt.Transform);
            var movesLeft = (GamePlayController.Instance?.moveCount ?? 0) - ++bonusShown;
            shown = () => move.ShowMoves(movesLeft);
        }
        var random = Runtime.VisualRandom;
        at += new Vector2(random.Range(-FloatSpread, FloatSpread), random.Range(-FloatSpread, FloatSpread));
        TakeFloat(at).SetUpText(CarColors.Of(award.Colour), award.Points, award.Delay, () =>
        {
            shown?.Invoke();
            MoveStarBar(award.Bar);
        });
    }

    /// <summary>The stars the rules have counted.</summary>
    public void ShowStars(int count)
    {
        totalStars = count;
        if (GameUI is not { } ui)
        {
            return;
        }
        var lit = ui.starField.starProcess;
        var unlit = ui.starField.starProcessOff;
        for (var i = 0; i < lit.Length; i++)
        {
            lit[i].SetActive(i < count);
            if (i < count && i < unlit.Length)
            {
                unlit[i].SetActive(false);
            }
        }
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
