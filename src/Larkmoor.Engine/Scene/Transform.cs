using System.Numerics;

namespace Larkmoor.Engine.Scene;

/// <summary>
/// Position, scale, rotation and rectangle size of a scene object relative to its parent.
/// A second "pose" layer (offset, scale, rotation, alpha, flash) is written by named
/// animations and press feedback so it never fights the tweens that move the object.
/// </summary>
public sealed class Transform
{
    // Most objects are leaves, so the list comes with the first child.
    private List<Transform>? children;
    private Vector2 localScale = Vector2.One;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)children ?? [];

    public int ChildCount => children?.Count ?? 0;

    public Vector2 LocalPosition { get; set; }

    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation in degrees, counter-clockwise (y points up).</summary>
    public float LocalRotation { get; set; }

    /// <summary>Size of the object's rectangle in its own units, centred on its position.</summary>
    public Vector2 Size { get; set; }

    public Vector2 PoseOffset { get; set; }

    public Vector2 PoseScale { get; set; } = Vector2.One;

    public float PoseRotation { get; set; }

    public float PoseAlpha { get; set; } = 1f;

    /// <summary>0 draws normally, 1 draws the object fully white.</summary>
    public float PoseFlash { get; set; }

    public float FeedbackScale { get; set; } = 1f;

    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = localScale * PoseScale * FeedbackScale;
            var radians = (LocalRotation + PoseRotation) * (MathF.PI / 180f);
            return Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(radians)
                * Matrix3x2.CreateTranslation(LocalPosition + PoseOffset);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Product of the pose alphas from the root down to this object.</summary>
    public float InheritedPoseAlpha => Parent is null ? PoseAlpha : PoseAlpha * Parent.InheritedPoseAlpha;

    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
            }
        }
        var world = Position;
        var wasRoot = Parent is null;
        Parent?.children!.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            (parent.children ??= []).Add(this);
        }
        GameObject.Runtime.RootChanged(GameObject, wasRoot, parent is null);
        GameObject.OnParentChanged();
        if (keepWorldPosition)
        {
            Position = world;
        }
    }

    public Transform? Find(string name)
    {
        if (children is null)
        {
            return null;
        }
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public int SiblingIndex => Parent is null ? GameObject.Runtime.RootIndexOf(GameObject) : Parent.children!.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            GameObject.Runtime.MoveRootToEnd(GameObject);
            return;
        }
        Parent.children!.Remove(this);
        Parent.children.Add(this);
    }

    internal void DetachChildForDestroy(Transform child) => children?.Remove(child);
}
