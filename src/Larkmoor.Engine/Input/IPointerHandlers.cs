namespace Larkmoor.Engine.Input;

/// <summary>Receives the press and release of a pointer that went down on its object.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    /// <summary>The press that began on this object ended; <see cref="PointerEvent.IsOverTarget"/> says where.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when a pressed pointer leaves or re-enters its object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);

    void OnPointerEnter(PointerEvent e);
}

/// <summary>Told when a press lands elsewhere after this object was pressed last.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(float delta);
}
