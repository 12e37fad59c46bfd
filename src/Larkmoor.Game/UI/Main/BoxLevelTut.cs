/*
 * Shows a looping hand that taps beside the gift box and hands presses on its button to the
 * callback given to Show; Hide merely deactivates the object.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.UI.Main;

/// <summary>The first gift box's pointer: a hand tapping at the box and a line asking to open it.</summary>
public sealed class BoxLevelTut : Component
{
    private const float TapDistance = 30f;
    private const float TapSeconds = 0.45f;

    public GameObject? hand;
    public UIButtonSimple? button;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(Action onTap)
    {
        GameObject.SetActive(true);
        if (Transform.Parent is { } box)
        {
            Runtime.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"{box.Position.X}, {box.Position.Y}"));
        }
        button?.onPress.SetListener(onTap);
        if (hand is not null)
        {
            var rest = hand.Transform.LocalPosition;
            hand.Tweens.KillAll();
            // With -1 loops the yoyo runs until the tween is killed: the hand moves 30 units lower
            // on both axes and back, 0.45 s each way.
            hand.LocalMoveTo(rest + new Vector2(-TapDistance, -TapDistance), TapSeconds)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
