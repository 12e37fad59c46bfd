/*
 * Interpolates one Vector2 property of the owner's transform, chosen by an enum, from the value
 * read in Begin to a fixed end. Read and Write must map each enum member to the same transform
 * property.
 */
using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tweens;

public enum VectorProperty
{
    Position,
    LocalPosition,
    Scale,
    Size,
}

/// <summary>Tweens a two-component property of a transform to an end value.</summary>
public sealed class VectorTween : Tween
{
    private readonly VectorProperty property;
    private readonly Vector2 end;
    private Vector2 start;

    internal VectorTween(GameObject owner, VectorProperty property, Vector2 end, float durationOrSpeed)
        : base(owner, durationOrSpeed)
    {
        this.property = property;
        this.end = end;
    }

    /// <summary>
    /// The start is taken here, not in the constructor, so changes made to the property before
    /// Begin are respected.
    /// </summary>
    protected override void Begin() => start = Read();

    /// <summary>
    /// Linear blend without clamping: from (2, 0) to (10, 4), progress 0.25 writes (4, 1), and
    /// progress above 1 overshoots the end.
    /// </summary>
    protected override void Apply(float easedProgress) => Write(start + (end - start) * easedProgress);

    /// <summary>
    /// Measures from the current value, not from start, so it doesn't depend on Begin having run.
    /// </summary>
    protected override float Distance() => Vector2.Distance(Read(), end);

    private Vector2 Read()
    {
        var transform = Owner.Transform;
        return property switch
        {
            VectorProperty.Position => transform.Position,
            VectorProperty.LocalPosition => transform.LocalPosition,
            VectorProperty.Scale => transform.LocalScale,
            _ => transform.Size,
        };
    }

    private void Write(Vector2 value)
    {
        var transform = Owner.Transform;
        switch (property)
        {
            case VectorProperty.Position:
                transform.Position = value;
                break;
            case VectorProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            case VectorProperty.Scale:
                transform.LocalScale = value;
                break;
            // Size is the fallback here and in Read, so a new enum member needs a case in both.
            default:
                transform.Size = value;
                break;
        }
    }
}
