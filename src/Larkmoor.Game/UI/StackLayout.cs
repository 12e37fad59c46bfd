using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI;

/// <summary>
/// Stacks the active children top down from the top edge of this object's rectangle, centred,
/// with a gap between them; hidden children take no room. It lays out again every frame, so
/// showing or hiding a child closes the gap at once.
/// </summary>
public sealed class StackLayout : Component
{
    public float spacing = 14f;

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    public void Arrange()
    {
        var y = Transform.Size.Y / 2f;
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = Transform.Children[i];
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }
            var height = child.Size.Y;
            child.LocalPosition = new Vector2(child.LocalPosition.X, y - height / 2f);
            y -= height + spacing;
        }
    }
}
