using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// A designer's shortcut to a later step of a tutorial: it taps where the tutorial asks, on the
/// focused spot or beside it, a given number of times, through the same input a player uses.
/// </summary>
public sealed class TutorialPreview : Component
{
    private const float Pause = 0.3f;
    private static readonly Vector2 Beside = new(-500f, 0f);

    public int taps;

    private double nextTapAt;

    public static void Begin(Runtime runtime, int taps)
    {
        var obj = runtime.Create(nameof(TutorialPreview));
        runtime.KeepAcrossScenes(obj);
        obj.AddComponent<TutorialPreview>().taps = taps;
    }

    protected override void Update()
    {
        if (taps <= 0)
        {
            Enabled = false;
            return;
        }
        if (TutorialsController.Instance?.Current is not { IsAwaitingTap: true } tutorial || Runtime.Clock.RealTime < nextTapAt)
        {
            return;
        }
        var point = tutorial.IsFocusShown ? tutorial.btnFocus.Transform.Position : Beside;
        Runtime.Input.PointerDown(point);
        Runtime.Input.PointerUp(point);
        taps--;
        nextTapAt = Runtime.Clock.RealTime + Pause;
    }
}
