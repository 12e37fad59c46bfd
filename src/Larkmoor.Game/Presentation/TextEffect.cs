using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.Presentation;

/// <summary>A floating score number in the world: it pops up, rises a little and hides itself.</summary>
public sealed class TextEffect : Component
{
    public const string TextAnimState = "TextAnim";

    public TextLabel? txtContent;
    public Animator? anim;

    /// <summary>The floating number: the effect on the root, the text and its animator on a child.</summary>
    public static Template CreateTemplate() => new(nameof(TextEffect), root =>
    {
        var text = root.CreateChild("Text");
        text.Transform.Size = new Vector2(2.4f, 0.8f);
        var label = text.AddComponent<TextLabel>();
        label.FontSize = 0.6f;
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 0.05f;
        label.SortingOrder = 100;
        var animator = text.AddComponent<Animator>();
        animator.Define(TextAnimState, AnimationClip.Float(0.6f));
        var effect = root.AddComponent<TextEffect>();
        effect.txtContent = label;
        effect.anim = animator;
    });

    /// <summary>Shows <paramref name="number"/> in <paramref name="color"/> after <paramref name="delayTime"/>
    /// seconds; <paramref name="callback"/> runs when the rise ends, just before the effect hides.</summary>
    public void SetUpText(Color color, int number, float delayTime, Action? callback)
    {
        StartSequence(SetUp(color, number, delayTime, callback));
    }

    private IEnumerator<object?> SetUp(Color color, int number, float delayTime, Action? callback)
    {
        var label = txtContent ?? throw new InvalidOperationException("The text effect has no text.");
        label.Color = color;
        label.Text = "";
        yield return Wait.Seconds(delayTime);
        anim?.Play(TextAnimState);
        label.Text = number.ToString(CultureInfo.InvariantCulture);
        var rise = Runtime.VisualRandom.Range(1f, 1.5f);
        GameObject.MoveYTo(Transform.Position.Y + rise, 0.6f).OnComplete(() =>
        {
            callback?.Invoke();
            GameObject.SetActive(false);
        });
    }
}
