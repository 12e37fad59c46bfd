using System.Numerics;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Main;

/// <summary>The map's viewport: dragging and the mouse wheel move the strip up and down.</summary>
public sealed class MapScroll : Component, IPointerHandler, IDragHandler, IScrollHandler
{
    public const float WheelStep = 160f;

    public Transform? content;

    /// <summary>Set while the map scrolls by itself (the gift box opening), so the player cannot break it off.</summary>
    public bool locked;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e) => MoveBy(e.Delta.Y);

    // The wheel turned up shows what lies further up the map.
    public void OnScroll(float delta) => MoveBy(-delta * WheelStep);

    public void MoveBy(float amount)
    {
        if (content is null || locked)
        {
            return;
        }
        content.GameObject.Tweens.KillAll();
        var y = MathF.Min(content.LocalPosition.Y + amount, MapLayout.MaxStripHeight);
        content.LocalPosition = new Vector2(content.LocalPosition.X, y);
    }
}
