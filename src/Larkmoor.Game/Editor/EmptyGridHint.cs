using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Editor;

/// <summary>Says in the middle of the editor how to begin, while no grid has been built or loaded.</summary>
public sealed class EmptyGridHint : Component
{
    public const string Text = "No grid yet.\nType a width and a height above and press Build,\nor a level number and press Load.";

    public GenMap map = null!;
    public GameObject hint = null!;

    protected override void Update()
    {
        var empty = map.allTiles.Length == 0;
        if (hint.ActiveSelf != empty)
        {
            hint.SetActive(empty);
        }
    }
}
