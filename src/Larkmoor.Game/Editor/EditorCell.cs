using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Editor;

/// <summary>The pointer on one editor cell: a press marks it, a release over it places or removes.</summary>
public sealed class EditorCell : Component, IPointerHandler, IPointerExitHandler
{
    /// <summary>Set while the pointer is pressed on the cell; placing needs it.</summary>
    public bool isOn;

    public TileBackground? Tile { get; set; }

    public void OnPointerDown(PointerEvent e) => isOn = true;

    public void OnPointerUp(PointerEvent e)
    {
        if (e.IsOverTarget && isOn && Tile is not null)
        {
            GenMap.Instance?.OnSelectedButton(Tile, this);
        }
        isOn = false;
    }

    public void OnPointerExit(PointerEvent e) => isOn = false;

    public void OnPointerEnter(PointerEvent e) => isOn = true;
}
