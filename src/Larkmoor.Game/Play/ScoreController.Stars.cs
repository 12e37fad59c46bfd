using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.Play;

/// <summary>
/// The star bar: its width is its horizontal fill, from 0 to the full bar, following the bar score
/// towards the third threshold each time an award's number has finished.
/// </summary>
public sealed partial class ScoreController
{
    private const float BarSeconds = 0.5f;

    private Image? StarBar => GameUI?.starField.processStar;

    private void MoveStarBar(float fill)
    {
        if (StarBar is not { } bar)
        {
            return;
        }
        if (fill > 0f)
        {
            bar.GameObject.ValueTo(() => bar.FillAmount, value => bar.FillAmount = value, fill, BarSeconds);
        }
        else
        {
            bar.FillAmount = 0f;
        }
    }
}
