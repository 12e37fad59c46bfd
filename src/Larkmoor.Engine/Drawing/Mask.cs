using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Drawing;

/// <summary>Clips the object's descendants to its rectangle (axis-aligned on screen).</summary>
public sealed class Mask : Component
{
}
