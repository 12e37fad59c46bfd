using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// Says "Tap to continue" on the speech panel while a tap anywhere moves the line on, and hides it
/// while the script waits for a tap on one spot or ignores taps; it breathes so it reads as a prompt.
/// </summary>
public sealed class TapToContinue : Component
{
    public const string Text = "Tap to continue";
    private const float BreathSeconds = 1.4f;

    public BaseTutorial tutorial = null!;
    public TextLabel hint = null!;

    protected override void Update()
    {
        var shown = tutorial.IsTapToContinue;
        if (hint.GameObject.ActiveSelf != shown)
        {
            hint.GameObject.SetActive(shown);
        }
        if (shown)
        {
            var phase = (float)(Runtime.Clock.RealTime % BreathSeconds / BreathSeconds);
            hint.Color = hint.Color.WithAlpha(0.6f + 0.4f * MathF.Abs(1f - 2f * phase));
        }
    }
}
