/*
 * Holds one particle's motion and age; a zeroed value counts as dead, since an Age of 0 is not
 * below a Lifetime of 0.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;

namespace Larkmoor.Engine.Particles;

/// <summary>One live particle in its effect's local space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;

    public readonly bool IsAlive => Age < Lifetime;

    /// <summary>
    /// The guard avoids dividing by zero.
    /// </summary>
    public readonly float Progress => Lifetime <= 0f ? 1f : Age / Lifetime;
}
