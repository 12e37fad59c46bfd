using System.Numerics;

namespace Larkmoor.Engine.Animation;

/// <summary>What an animation state sets on its object at one moment.</summary>
public struct Pose
{
    public static readonly Pose Rest = new() { Scale = Vector2.One, Alpha = 1f };

    public Vector2 Offset;
    public Vector2 Scale;
    public float Rotation;
    public float Alpha;
    public float Flash;
}
