using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Drawing;

/// <summary>
/// Roots a screen-space subtree. Canvas units are those of a 1080 × 1920 portrait screen,
/// origin at the centre, y up. Canvases with a negative sort order draw behind the world.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    public int SortOrder { get; set; }

    protected override void Awake() => GameObject.RefreshCanvas();

    protected override void OnDestroy()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.RefreshCanvas();
        }
    }
}
