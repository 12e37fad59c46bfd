/*
 * Turns queued down, move, up and scroll events into calls on scene components. Dispatch drains
 * the queue in order, testing the whole batch against one refreshed draw list. A down event picks
 * a handler and records it in the shared press fields; later moves and the release go to that
 * recorded component, even when the pointer has left it. The selection outlives the press, so that
 * the next down can deselect it.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Input;

/// <summary>
/// Pointer and back-key input. Hosts queue raw events at any time; they are dispatched at the
/// start of the next frame by hit-testing the draw list from the top, as the player sees it.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<RawEvent> pending = new();
    private Component? pressed;
    private Component? selected;
    private GameObject? pressedObject;
    private bool pressedIsOver;
    private Vector2 lastPosition;
    private bool backPending;

    public bool BackPressedThisFrame { get; private set; }

    public Vector2 PointerPosition => lastPosition;

    public bool IsPointerDown { get; private set; }

    /// <summary>The object that received the current press, if any.</summary>
    public GameObject? PressedObject => pressedObject;

    public void PointerDown(Vector2 canvasPosition) => pending.Enqueue(new RawEvent(RawKind.Down, canvasPosition, 0f));

    public void PointerMove(Vector2 canvasPosition) => pending.Enqueue(new RawEvent(RawKind.Move, canvasPosition, 0f));

    public void PointerUp(Vector2 canvasPosition) => pending.Enqueue(new RawEvent(RawKind.Up, canvasPosition, 0f));

    public void Scroll(Vector2 canvasPosition, float delta) => pending.Enqueue(new RawEvent(RawKind.Scroll, canvasPosition, delta));

    /// <summary>
    /// Sets a flag rather than queueing, so several calls before one dispatch count as a single
    /// back press.
    /// </summary>
    public void Back() => backPending = true;

    internal void Dispatch(Runtime runtime)
    {
        // This runs before the early return below, so the flag lasts exactly one dispatch even
        // when no pointer event is waiting.
        BackPressedThisFrame = backPending;
        backPending = false;
        if (pending.Count == 0)
        {
            return;
        }
        var drawList = runtime.RefreshDrawList();
        while (pending.Count > 0)
        {
            var e = pending.Dequeue();
            switch (e.Kind)
            {
                case RawKind.Down:
                    Down(drawList, e.Position);
                    break;
                case RawKind.Move:
                    Move(drawList, e.Position);
                    break;
                case RawKind.Up:
                    Up(drawList, e.Position);
                    break;
                default:
                    ScrollAt(drawList, e.Position, e.Amount);
                    break;
            }
        }
    }

    /// <summary>
    /// Drops the references without calling any handler; a release that arrives later finds no
    /// target and is delivered to nobody.
    /// </summary>
    internal void ForgetAll()
    {
        pressed = null;
        pressedObject = null;
        selected = null;
    }

    internal void Forget(GameObject obj)
    {
        // The press and the selection are checked separately, because an object can stay selected
        // long after its press ended.
        if (pressedObject == obj)
        {
            pressed = null;
            pressedObject = null;
        }
        if (selected?.GameObject == obj)
        {
            selected = null;
        }
    }

    private void Down(DrawList drawList, Vector2 position)
    {
        lastPosition = position;
        IsPointerDown = true;
        var target = FindHandler<IPointerHandler>(drawList, position, out var owner);
        // Pressing the selected component again does not deselect it. A press that finds no
        // handler gives a null target, so the old selection is told and then cleared.
        if (selected is not null && selected != target as Component && selected is IDeselectHandler deselect && !selected.IsDestroyed)
        {
            deselect.OnDeselect();
        }
        pressed = target as Component;
        pressedObject = owner;
        pressedIsOver = true;
        selected = pressed;
        // Called last, so the handler already sees itself as the pressed object.
        target?.OnPointerDown(new PointerEvent(position, Vector2.Zero, true));
    }

    private void Move(DrawList drawList, Vector2 position)
    {
        // The delta is measured from the last handled position, pressed or not: a down at (10, 10)
        // followed by a move to (13, 14) gives (3, 4).
        var delta = position - lastPosition;
        lastPosition = position;
        if (!IsPointerDown || pressed is null || pressed.IsDestroyed)
        {
            return;
        }
        // Drags are delivered before the over test and regardless of its result, so a drag goes on
        // outside the object.
        if (pressed is IDragHandler drag)
        {
            drag.OnDrag(new PointerEvent(position, delta, true));
        }
        var over = IsOver(drawList, position);
        // Only a change of state is reported, so leaving gives one exit however many moves follow
        // outside. The state is stored even for components that don't listen for exits, because Up
        // reads it.
        if (over == pressedIsOver || pressed is not IPointerExitHandler exit)
        {
            pressedIsOver = over;
            return;
        }
        pressedIsOver = over;
        var e = new PointerEvent(position, delta, over);
        if (over)
        {
            exit.OnPointerEnter(e);
        }
        else
        {
            exit.OnPointerExit(e);
        }
    }

    private void Up(DrawList drawList, Vector2 position)
    {
        // Handling the release position as a move first delivers the last drag and any exit or
        // enter before the release, and brings pressedIsOver up to date.
        Move(drawList, position);
        IsPointerDown = false;
        var target = pressed;
        // The press is cleared before the callback, so the handler sees no press in progress; this
        // is why IsOver is given the target explicitly below.
        pressed = null;
        pressedObject = null;
        if (target is IPointerHandler handler && !target.IsDestroyed)
        {
            handler.OnPointerUp(new PointerEvent(position, Vector2.Zero, pressedIsOver && IsOver(drawList, position, target)));
        }
    }

    private void ScrollAt(DrawList drawList, Vector2 position, float amount)
    {
        FindHandler<IScrollHandler>(drawList, position, out _)?.OnScroll(amount);
    }

    private bool IsOver(DrawList drawList, Vector2 position) => pressed is not null && IsOver(drawList, position, pressed);

    private static bool IsOver(DrawList drawList, Vector2 position, Component target)
    {
        if (!drawList.TryHit(position, out var hit))
        {
            return false;
        }
        // Walking up from the hit renderer makes a child, such as a label on a button, count as
        // its parent. An unrelated object on top counts as not over.
        for (var t = hit.Renderer.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target.GameObject)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The nearest handler of type T on the topmost hit object or its ancestors.</summary>
    private static T? FindHandler<T>(DrawList drawList, Vector2 position, out GameObject? owner) where T : class
    {
        owner = null;
        // A hit that is not interactable ends the search, so nothing beneath it receives the
        // event.
        if (!drawList.TryHit(position, out var hit) || !hit.Interactable)
        {
            return null;
        }
        for (var t = hit.Renderer.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                // An inactive or disabled handler is passed over, and the search goes on to the
                // object's other components and then its ancestors.
                if (component is T handler && component.IsActiveAndEnabled)
                {
                    owner = t.GameObject;
                    return handler;
                }
            }
        }
        return null;
    }

    private enum RawKind
    {
        Down,
        Move,
        Up,
        Scroll,
    }

    private readonly record struct RawEvent(RawKind Kind, Vector2 Position, float Amount);
}
