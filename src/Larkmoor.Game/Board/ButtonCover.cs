using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.Boards;

/// <summary>
/// An edge button while something holds its cell: it fades away under the car, so no rim shows
/// round it, and fades back once the cell is free. It still takes the tap, which does nothing.
/// </summary>
public sealed class ButtonCover : Component
{
    private const float FadeSeconds = 0.12f;

    private Tween? fade;

    public bool IsCovered { get; private set; }

    public void Cover(bool covered)
    {
        if (covered == IsCovered || GameObject.GetComponent<SpriteRenderer>() is not { } sprite)
        {
            return;
        }
        IsCovered = covered;
        fade?.Kill();
        fade = sprite.FadeTo(covered ? 0f : 1f, FadeSeconds);
    }
}
