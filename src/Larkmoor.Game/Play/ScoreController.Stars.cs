using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.Play;

/// <summary>
/// The star bar and the stars it has earned. The bar's width is its horizontal fill, from 0 to
/// the full bar; the stars follow the bar score at one third and two thirds of the third threshold.
/// </summary>
public sealed partial class ScoreController
{
    private const float BarSeconds = 0.5f;

    private Image? StarBar => GameUI?.starField.processStar;

    public void CheckStarState()
    {
        if (!isSetStar || lsStar[2] <= 0f)
        {
            return;
        }
        currentStar = MathF.Min(oldScore / lsStar[2], 1f);
        // The stars follow the score at once; only the bar takes its time to fill.
        ShowStars(StarsFor(currentStar, currentStar, totalStars));
        if (StarBar is not { } bar)
        {
            SetUi(currentStar);
        }
        else if (currentStar > 0f)
        {
            bar.GameObject.ValueTo(() => bar.FillAmount, SetUi, currentStar, BarSeconds);
        }
        else
        {
            bar.FillAmount = 0f;
        }
    }

    /// <summary>
    /// Stars for a bar fill <paramref name="currentStar"/> compared as the double <paramref name="f"/>:
    /// exactly 0.33 or 0.66 keeps <paramref name="previous"/>.
    /// </summary>
    public static int StarsFor(double f, float currentStar, int previous)
    {
        if (currentStar >= 1f)
        {
            return 3;
        }
        if (f < 0.33)
        {
            return 0;
        }
        if (f > 0.33 && f < 0.66)
        {
            return 1;
        }
        return f > 0.66 ? 2 : previous;
    }

    private void SetUi(float x)
    {
        if (StarBar is { } bar)
        {
            bar.FillAmount = x;
        }
        currentStar = MathF.Min(oldScore / lsStar[2], 1f);
        double f = currentStar;
        ShowStars(StarsFor(f, currentStar, totalStars));
    }

    private void ShowStars(int count)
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
}
