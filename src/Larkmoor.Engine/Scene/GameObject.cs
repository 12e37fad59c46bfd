using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform, components and the tweens
/// that target it. Created through <see cref="Runtime.Create"/> or <see cref="CreateChild"/>.
/// </summary>
public sealed class GameObject : IFrameWork
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    // This object and every ancestor active; kept up to date whenever an active flag or a parent
    // changes, before any component hears of it, so the frame need not walk up the tree.
    private bool activeChain = true;

    // Most objects never tween, so their list comes with the first tween.
    private TweenList? tweens;

    internal GameObject(Runtime runtime, string name, long creationOrder)
    {
        Runtime = runtime;
        Name = name;
        CreationOrder = creationOrder;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The tweens that animate this object; they end with it.</summary>
    public TweenList Tweens => tweens ??= new TweenList(this);

    /// <summary>Whether any tween animates the object now, without making its list.</summary>
    internal bool HasTweens => tweens is { Count: > 0 };

    public bool IsDestroyed { get; private set; }

    /// <summary>Rises with each object the runtime creates; tweens tick in this order.</summary>
    internal long CreationOrder { get; }

    long IFrameWork.WorkOrder => CreationOrder;

    bool IFrameWork.InWorkList { get; set; }

    bool IFrameWork.HasWork => !IsDestroyed && HasTweens;

    internal bool DestroyRequested { get; private set; }

    /// <summary>Kept alive across scene loads.</summary>
    public bool Persistent { get; internal set; }

    /// <summary>The canvas this object draws in, or null for world space.</summary>
    public Canvas? Canvas { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeChain && !IsDestroyed;

    public GameObject? Parent => Transform.Parent?.GameObject;

    public GameObject CreateChild(string name)
    {
        var child = Runtime.Create(name);
        child.Transform.SetParent(Transform);
        return child;
    }

    public GameObject CreateChild(string name, Vector2 localPosition)
    {
        var child = CreateChild(name);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Runtime.RegisterComponent(component);
        component.RunAwake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Depth-first search of the descendants by name.</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
            var deeper = child.GameObject.FindDescendant(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>Shows or hides the object. Hiding stops the sequences of its components.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        RefreshActiveChain();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            PropagateActiveChange(isActive);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (DestroyRequested)
        {
            return;
        }
        DestroyRequested = true;
        Runtime.QueueDestroy(this);
    }

    internal void OnParentChanged()
    {
        RefreshActiveChain();
        RefreshCanvas();
    }

    internal void RefreshCanvas()
    {
        Canvas = GetComponent<Canvas>() ?? Transform.Parent?.GameObject.Canvas;
        foreach (var child in Transform.Children)
        {
            child.GameObject.RefreshCanvas();
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Runs the destroy step of the components and the children, deepest first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        for (var i = Transform.Children.Count - 1; i >= 0; i--)
        {
            Transform.Children[i].GameObject.DestroyNow();
        }
        var wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        tweens?.KillAll();
        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].RunDestroy(wasActive);
        }
        Transform.Parent?.DetachChildForDestroy(Transform);
        Runtime.Unregister(this);
    }

    private void RefreshActiveChain()
    {
        var chain = activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.activeChain);
        if (chain == activeChain)
        {
            return;
        }
        activeChain = chain;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshActiveChain();
        }
    }

    private void PropagateActiveChange(bool isActive)
    {
        foreach (var component in components)
        {
            component.OnActiveChanged(isActive);
        }
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.activeSelf)
            {
                child.GameObject.PropagateActiveChange(isActive);
            }
        }
    }

    public override string ToString() => Name;
}
