/*
 * Flattens the scene tree into a sorted list that serves both drawing and hit tests. Build clears
 * the list, visits each active root depth first while passing down matrix, alpha, clip and input
 * flags, then sorts by band, order and sequence. TryHit and TryFind search the result of the last
 * Build, so scene changes such as moved or newly added objects are not reflected until it runs
 * again.
 */
using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Drawing;

/// <summary>
/// Every visible renderer in drawing order: canvases behind the world, the world by sorting
/// order, then the other canvases by sort order. Pointer hit tests walk the same list from the top,
/// so what the player sees on top is what a press reaches. Reused between frames.
/// </summary>
public sealed class DrawList
{
    private const int BandBehind = 0;
    private const int BandWorld = 1;
    private const int BandFront = 2;
    private static readonly Comparison<DrawItem> DrawOrder = CompareItems;
    private readonly List<DrawItem> items = new(1024);
    private int sequence;

    public IReadOnlyList<DrawItem> Items => items;

    public int Count => items.Count;

    public void Build(Runtime runtime)
    {
        items.Clear();
        sequence = 0;
        var camera = runtime.MainCamera;
        // Vectors multiply from the left, so the translation applies first and the scale second,
        // matching Camera.WorldToCanvas. With the default size of 6, PixelsPerUnit is 960 / 6 =
        // 160, so a point 2 units right of the camera lands at x = 320.
        var worldToCanvas = camera is null
            ? Matrix3x2.Identity
            : Matrix3x2.CreateTranslation(-camera.Transform.Position) * Matrix3x2.CreateScale(camera.PixelsPerUnit);
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || !root.ActiveSelf)
            {
                continue;
            }
            // Canvas roots are already in canvas units, so the camera must not move or scale them.
            var rootMatrix = root.Canvas is null ? worldToCanvas : Matrix3x2.Identity;
            Visit(root, rootMatrix, 1f, ClipRect.None, true, true);
        }
        items.Sort(DrawOrder);
    }

    /// <summary>The topmost item under the point that takes pointer presses, if any.</summary>
    public bool TryHit(Vector2 canvasPoint, out DrawItem hit)
    {
        // Later items are drawn over earlier ones, so walking backwards finds the topmost first.
        // Interactable is not tested: a non-interactable item can still be the hit, and the caller
        // can read the flag from it.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Renderer.RaycastTarget && item.BlocksRaycasts && item.Contains(canvasPoint))
            {
                hit = item;
                return true;
            }
        }
        hit = default;
        return false;
    }

    public bool TryFind(Renderer renderer, out DrawItem found)
    {
        foreach (var item in items)
        {
            if (item.Renderer == renderer)
            {
                found = item;
                return true;
            }
        }
        found = default;
        return false;
    }

    private void Visit(GameObject obj, Matrix3x2 parentToCanvas, float alpha, ClipRect clip, bool blocks, bool interactable)
    {
        var transform = obj.Transform;
        // Local first, then parent: the child's point goes through its own matrix before its
        // ancestors'.
        var toCanvas = transform.LocalMatrix * parentToCanvas;
        alpha *= transform.PoseAlpha;
        var components = obj.Components;
        // Groups are gathered before any renderer is added, so a group affects its own object
        // whatever the component order. Flags combine with AND, so a child group cannot switch
        // back on what an ancestor switched off.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.Enabled)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
                interactable &= group.Interactable;
            }
        }
        // A fully transparent subtree is kept while it blocks raycasts, because its renderers can
        // still take presses. Once both are gone the children can be skipped too: zero alpha stays
        // zero and blocks never turns true again.
        if (alpha <= 0f && !blocks)
        {
            return;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer && renderer.Enabled && !renderer.IsDestroyed)
            {
                AddItem(obj, renderer, toCanvas, alpha, clip, blocks, interactable);
            }
        }
        // Masks narrow the clip only after this object's own renderers were added, so they cut the
        // descendants and not the object itself.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask mask && mask.Enabled)
            {
                clip = clip.Intersect(ClipRect.Around(toCanvas, transform.Size));
            }
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Visit(child, toCanvas, alpha, clip, blocks, interactable);
            }
        }
    }

    private void AddItem(GameObject obj, Renderer renderer, Matrix3x2 toCanvas, float alpha, ClipRect clip, bool blocks, bool interactable)
    {
        var canvas = obj.Canvas;
        int band;
        int order;
        if (canvas is null)
        {
            band = BandWorld;
            order = renderer.SortingOrder;
        }
        else
        {
            // Sort order -1 goes behind the world, 0 and above in front. Renderer.SortingOrder has
            // no effect within a canvas.
            band = canvas.SortOrder < 0 ? BandBehind : BandFront;
            order = canvas.SortOrder;
        }
        items.Add(new DrawItem(renderer, toCanvas, alpha * renderer.Alpha, obj.Transform.PoseFlash, clip,
            blocks, interactable, band, order, sequence++));
    }

    /// <summary>
    /// The sequence, numbered in visiting order, settles ties. List.Sort is not stable, so without
    /// it items of equal band and order could swap places. Band outranks order: a world renderer at
    /// 100 still draws below a canvas at 0.
    /// </summary>
    private static int CompareItems(DrawItem a, DrawItem b)
    {
        var byBand = a.Band.CompareTo(b.Band);
        if (byBand != 0)
        {
            return byBand;
        }
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
