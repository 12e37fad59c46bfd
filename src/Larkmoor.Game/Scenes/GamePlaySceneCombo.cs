/*
 * Builds a canvas with the combo word and its confetti and hands the animator and the effect to
 * Combo, which controls them from then on. A change of the animator's skin sets the label's text,
 * and the "on" clip computes the word's movement from the elapsed share of its time.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Play;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>The combo word over the board: a big bouncing label whose text follows the word's skin, and a confetti burst.</summary>
internal static class GamePlaySceneCombo
{
    /// <summary>
    /// Keys are skin names; a skin without an entry here gives an empty word.
    /// </summary>
    private static readonly Dictionary<string, string> Words = new()
    {
        ["good"] = "Good!",
        ["great"] = "Great!",
        ["per"] = "Perfect!",
    };

    public static void Build(Runtime runtime, Combo combo)
    {
        var canvas = Canvas(runtime, "Combo", 30);
        var word = Label(canvas, "Word", new Vector2(0f, 150f), new Vector2(900f, 240f), "", 190f);
        word.Color = new Color(1f, 0.86f, 0.2f);
        word.OutlineColor = new Color(0.55f, 0.15f, 0.05f);
        word.OutlineWidth = 10f;
        var animator = word.GameObject.AddComponent<Animator>().Define("on", Bounce());
        animator.SkinChanged += skin => word.Text = Words.GetValueOrDefault(skin, "");
        var burst = canvas.CreateChild("Confetti", new Vector2(0f, 150f));
        burst.Transform.Size = new Vector2(900f, 300f);
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Confetti;
        effect.Burst = 24;
        effect.Scale = 40f;
        combo.skeAnim = animator;
        combo.effect = effect;
        word.GameObject.SetActive(false);
    }

    /// <summary>Pops in past full size, settles with a wobble and keeps a gentle bounce until it goes.</summary>
    private static AnimationClip Bounce() => new(Combo.ShowSeconds, t =>
    {
        var pose = Pose.Rest;
        // Reaches full size at t = 1/6, after overshooting it.
        var pop = Easing.Evaluate(Ease.OutBack, MathF.Min(t * 6f, 1f));
        // Added to the width and taken from the height, so the word stretches and squashes: at t =
        // 0.3125 the scale is about 1.034 by 0.966. The factor 1 - t brings the motion to rest.
        var bob = 0.05f * MathF.Sin(t * MathF.PI * 8f) * (1f - t);
        pose.Scale = new Vector2(pop + bob, pop - bob);
        pose.Rotation = 6f * MathF.Sin(t * MathF.PI * 5f) * (1f - t);
        // Opaque until 0.9, then fades evenly: 0.5 at t = 0.95 and 0 at the end.
        pose.Alpha = t > 0.9f ? (1f - t) / 0.1f : 1f;
        return pose;
    });
}
