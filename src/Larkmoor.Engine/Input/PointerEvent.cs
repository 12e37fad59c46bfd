using System.Numerics;

namespace Larkmoor.Engine.Input;

/// <summary>A pointer event delivered to a scene object, positions in canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, bool IsOverTarget);
