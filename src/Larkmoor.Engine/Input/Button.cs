using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Input;

/// <summary>
/// A pressable object: a press and a release over it run the <see cref="OnPress"/> listeners.
/// While held it shrinks a little, so the player feels the press.
/// </summary>
public class Button : Component, IPointerHandler, IPointerExitHandler
{
    private const float PressedScale = 0.92f;

    public ListenerList OnPress { get; } = new();

    public bool Interactable { get; set; } = true;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            Transform.FeedbackScale = PressedScale;
        }
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        Transform.FeedbackScale = 1f;
        if (Interactable && e.IsOverTarget)
        {
            Press();
        }
    }

    public void OnPointerExit(PointerEvent e) => Transform.FeedbackScale = 1f;

    public void OnPointerEnter(PointerEvent e)
    {
        if (Interactable)
        {
            Transform.FeedbackScale = PressedScale;
        }
    }

    /// <summary>Runs the listeners as a completed press would.</summary>
    public virtual void Press() => OnPress.Invoke();
}
