using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Main;

/// <summary>The gift box at the end of the highest opened panel and its animations.</summary>
public sealed class BoxLevel : Component
{
    public const string IdleState = "idle";
    public const string ClickState = "click";
    public const string IdleClickState = "idle_click";
    public const float EffectDelay = 0.14f;

    public Animator? boxAnim;
    public ParticleEffect? effect;

    /// <summary>The states the box knows: a slow breath, an opening burst and an eager hop.</summary>
    public static void Define(Animator animator)
    {
        animator.Define(IdleState, AnimationClip.Idle(1.8f, 0.05f));
        animator.Define(ClickState, AnimationClip.Squash(0.5f, 0.25f));
        animator.Define(IdleClickState, new AnimationClip(0.9f, t =>
        {
            var pose = Pose.Rest;
            var hop = MathF.Max(0f, MathF.Sin(t * MathF.PI * 2f));
            pose.Offset = new Vector2(0f, 26f * hop);
            pose.Rotation = 6f * MathF.Sin(t * MathF.PI * 4f) * hop;
            return pose;
        }));
    }

    public void Idle() => boxAnim?.Play(IdleState, loop: true);

    public void IdleClick() => boxAnim?.Play(IdleClickState, loop: true);

    public void StartEffect()
    {
        boxAnim?.Play(ClickState);
        Invoke(FX, EffectDelay);
    }

    public void FX() => effect?.Play();
}
