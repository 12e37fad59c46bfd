using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Editor;

/// <summary>One palette item: its content id, picture, button and selection frame.</summary>
public sealed class MapItem : Component
{
    public int id;
    public Image? icon;
    public UIButtonSimple? btnItem;
    public GameObject? btnHightlight;
}
