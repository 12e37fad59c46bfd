using Larkmoor.Engine.Input;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// A button on the scrolling map: a drag that starts on it scrolls the map instead, and a press
/// that has been dragged further than a tap does not count.
/// </summary>
public sealed class MapNodeButton : UIButtonSimple, IDragHandler
{
    private const float TapSlop = 24f;
    private float dragged;

    public override void OnPointerDown(PointerEvent e)
    {
        dragged = 0f;
        base.OnPointerDown(e);
    }

    public void OnDrag(PointerEvent e)
    {
        dragged += e.Delta.Length();
        GameObject.GetComponentInParent<MapScroll>()?.OnDrag(e);
        if (dragged > TapSlop)
        {
            Transform.FeedbackScale = 1f;
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (dragged > TapSlop)
        {
            Transform.FeedbackScale = 1f;
            return;
        }
        base.OnPointerUp(e);
    }
}
