using Larkmoor.Engine.Animation;

namespace Larkmoor.Game.UI.Popups;

/// <summary>The animator states every popup plays, on real time so they run while the game is halted.</summary>
public static class PopupAnimation
{
    public const string Appear = "Appear";
    public const string Disappear = "Disappear";
    public const float AppearSeconds = 0.35f;
    public const float DisappearSeconds = 0.25f;

    public static void Define(Animator animator)
    {
        animator.UseRealTime = true;
        animator.Define(Appear, AnimationClip.Pop(AppearSeconds));
        animator.Define(Disappear, AnimationClip.Vanish(DisappearSeconds));
    }
}
