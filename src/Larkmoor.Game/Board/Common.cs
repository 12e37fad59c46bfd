using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>The goal flight to the target counter, the rolling number and the colour lookup.</summary>
public static class Common
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1f, 0f, 0f),
        ["green"] = new Color(0f, 1f, 0f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["yellow"] = new Color(1f, 0.92f, 0.016f),
        ["cyan"] = new Color(0f, 1f, 1f),
        ["magenta"] = new Color(1f, 0f, 1f),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f),
        ["gray"] = new Color(0.5f, 0.5f, 0.5f),
        ["clear"] = Color.Clear,
    };

    /// <summary>Carries a goal object to the target counter: it pops, flies, and the counter pulses where it arrives.</summary>
    public static void MoveToPosition(Transform trans, Action? arrived, Renderer? anim)
    {
        if (anim is not null)
        {
            anim.SortingOrder = BoardLayers.AboveBoard;
        }
        var obj = trans.GameObject;
        obj.ScaleTo(1.5f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            obj.ScaleTo(1.2f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                obj.ScaleTo(2f, 0.3f).SetEase(Ease.Linear)
                    .OnComplete(() => obj.ScaleTo(1f, 0.3f).SetEase(Ease.Linear));
                var target = GamePlayController.Instance?.TargetWorldPosition() ?? trans.Position;
                obj.MoveTo(target, 0.6f).SetEase(Ease.Linear).OnComplete(() => Arrive(obj, arrived));
            }));
    }

    private static void Arrive(GameObject obj, Action? arrived)
    {
        arrived?.Invoke();
        obj.SetActive(false);
        if (GamePlayController.Instance?.targetPos is { } counter)
        {
            var pulse = counter.GameObject;
            pulse.ScaleTo(1.3f, 0.1f).OnComplete(() => pulse.ScaleTo(1f, 0.1f));
        }
    }

    /// <summary>
    /// A sequence that rolls the label from one number to another in <paramref name="timePlay"/> seconds.
    /// <paramref name="DisplayZero"/> has no effect on the text.
    /// </summary>
    public static IEnumerator<object?> CurrencyChange(TextLabel textToDisplay, double orgNum, double desNum, float timePlay, bool DisplayZero)
    {
        var clock = textToDisplay.Runtime.Clock;
        var elapsed = 0f;
        while (true)
        {
            elapsed += clock.DeltaTime;
            var t = timePlay <= 0f ? 1f : MathF.Min(elapsed / timePlay, 1f);
            var value = orgNum + (desNum - orgNum) * t;
            NumberText.Show(textToDisplay, (long)value);
            if (value == desNum)
            {
                NumberText.Show(textToDisplay, (long)desNum);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Entry <paramref name="index"/> parsed as an HTML colour ("#RRGGBB", "#RRGGBBAA" or a colour name).</summary>
    public static Color GetColerByIndex(int index, IReadOnlyList<string> lsStringColor)
    {
        var text = lsStringColor[index];
        if (Color.TryFromHex(text, out var color) && text.StartsWith('#'))
        {
            return color;
        }
        return NamedColors.TryGetValue(text, out var named) ? named : Color.White;
    }

    /// <summary>World position of a canvas point, through the main camera.</summary>
    public static Vector2 CanvasToWorld(Transform canvasObject)
    {
        var camera = canvasObject.GameObject.Runtime.MainCamera;
        return camera is null ? canvasObject.Position : camera.CanvasToWorld(canvasObject.Position);
    }
}
