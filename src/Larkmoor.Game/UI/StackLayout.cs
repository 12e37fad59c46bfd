using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI;

/// <summary>
/// Stacks the active children top down from the top edge of this object's rectangle, centred,
/// with a gap between them; hidden children take no room. It lays out again every frame, so
/// showing or hiding a child closes the gap at once. A plate behind the stack (a sibling, such as
/// the panel it sits on) can follow it: its top edge stays and its bottom edge keeps a margin
/// under the last child, so the panel is as tall as what it holds.
/// </summary>
public sealed class StackLayout : Component
{
    public float spacing = 14f;

    /// <summary>A sibling whose height follows the stack, or none.</summary>
    public Transform? plate;

    /// <summary>Room between the last child and the plate's bottom edge.</summary>
    public float plateMargin = 40f;

    private float plateTop = float.NaN;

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
        FitPlate(Transform.LocalPosition.Y + y + spacing);
    }

    private void FitPlate(float stackBottom)
    {
        if (plate is null)
        {
            return;
        }
        if (float.IsNaN(plateTop))
        {
            plateTop = plate.LocalPosition.Y + plate.Size.Y / 2f;
        }
        var height = plateTop - (stackBottom - plateMargin);
        if (plate.Size.Y != height)
        {
            plate.Size = new Vector2(plate.Size.X, height);
            plate.LocalPosition = new Vector2(plate.LocalPosition.X, plateTop - height / 2f);
        }
    }
}
