using Larkmoor.Engine.Animation;

namespace Larkmoor.Game.Play;

/// <summary>Plays a state once and runs a step when that state has ended.</summary>
internal static class AnimatorOnce
{
    public static void Play(Animator? animator, string state, Action then)
    {
        if (animator is null)
        {
            then();
            return;
        }
        void OnCompleted(string ended)
        {
            if (ended != state)
            {
                return;
            }
            animator.Completed -= OnCompleted;
            then();
        }
        animator.Completed += OnCompleted;
        animator.Play(state);
    }
}
