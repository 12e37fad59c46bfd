namespace Larkmoor.Engine.Drawing;

/// <summary>An invisible rectangle that catches pointer presses.</summary>
public sealed class HitArea : Renderer
{
}
