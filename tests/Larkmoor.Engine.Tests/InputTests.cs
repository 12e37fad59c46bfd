/*
 * Tests how taps, presses and the back key reach components, by driving a test host that stands in
 * for the player. Most tests build boxes on a canvas, point at one, and compare the events a
 * Recorder collected with the expected list. They cover stacking order, groups that let presses
 * through, masks, and the conversion from world to canvas coordinates through a camera.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Engine.Tests;

public class InputTests
{
    private sealed class Recorder : Component, IPointerHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEvent e) => Events.Add("down");

        /// <summary>
        /// Tells a release on the pressed object from one after the pointer has moved off it.
        /// </summary>
        public void OnPointerUp(PointerEvent e) => Events.Add(e.IsOverTarget ? "up over" : "up away");

        public void OnPointerExit(PointerEvent e) => Events.Add("exit");

        public void OnPointerEnter(PointerEvent e) => Events.Add("enter");
    }

    /// <summary>
    /// The Image is what gives the box something to hit: the covers below carry no handler and
    /// still block a press.
    /// </summary>
    private static GameObject UiBox(TestWorld world, string name, Vector2 position, Vector2 size, GameObject canvas)
    {
        var box = canvas.CreateChild(name, position);
        box.Transform.Size = size;
        box.AddComponent<Image>();
        return box;
    }

    private static GameObject NewCanvas(TestWorld world)
    {
        var canvas = world.Create("canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    [Fact]
    public void ButtonRunsItsListenersOnATap()
    {
        using var world = new TestWorld();
        var canvas = NewCanvas(world);
        var box = UiBox(world, "ok", new(100f, 200f), new(200f, 100f), canvas);
        var button = box.AddComponent<Button>();
        var presses = new List<string>();
        button.OnPress.AddListener(() => presses.Add("a"));
        button.OnPress.AddListener(() => presses.Add("b"));
        world.Host.Tap(box);
        // SetListener replaces both earlier listeners, so the second tap adds only c; had it
        // merely added one, a and b would appear again.
        button.OnPress.SetListener(() => presses.Add("c"));
        world.Host.Tap(box);
        Assert.Equal(["a", "b", "c"], presses);
    }

    [Fact]
    public void TheTopmostObjectTakesThePress()
    {
        using var world = new TestWorld();
        var canvas = NewCanvas(world);
        var below = UiBox(world, "below", Vector2.Zero, new(400f, 400f), canvas).AddComponent<Recorder>();
        // Created after below and as large as the canvas, so it lies on top and takes the tap
        // although it handles nothing.
        var cover = UiBox(world, "cover", Vector2.Zero, new(1080f, 1920f), canvas);
        world.Host.Tap(below.GameObject);
        Assert.Empty(below.Events);
        cover.SetActive(false);
        world.Host.Tap(below.GameObject);
        Assert.Equal(["down", "up over"], below.Events);
    }

    [Fact]
    public void AGroupThatLetsRaycastsThroughDoesNotBlock()
    {
        using var world = new TestWorld();
        var canvas = NewCanvas(world);
        var below = UiBox(world, "below", Vector2.Zero, new(400f, 400f), canvas).AddComponent<Recorder>();
        var cover = UiBox(world, "cover", Vector2.Zero, new(1080f, 1920f), canvas);
        cover.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        world.Host.Tap(below.GameObject);
        Assert.Equal(["down", "up over"], below.Events);
    }

    [Fact]
    public void LeavingThePressedObjectIsReportedAndTheReleaseIsAway()
    {
        using var world = new TestWorld();
        var canvas = NewCanvas(world);
        var target = UiBox(world, "target", Vector2.Zero, new(200f, 200f), canvas).AddComponent<Recorder>();
        world.Host.Press(target.GameObject);
        // The target reaches only 100 from the centre in each direction, so (400, 400) is well
        // outside it. The press still belongs to the target, which gets both the exit and the
        // release.
        world.Host.MovePointer(new Vector2(400f, 400f));
        world.Host.ReleaseAt(new Vector2(400f, 400f));
        Assert.Equal(["down", "exit", "up away"], target.Events);
    }

    [Fact]
    public void WorldObjectsAreHitThroughTheCamera()
    {
        using var world = new TestWorld();
        var camera = world.Create("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var car = world.Create("car");
        car.Transform.Position = new Vector2(2f, -1f);
        car.Transform.Size = new Vector2(0.88f, 0.88f);
        car.AddComponent<SpriteRenderer>();
        var recorder = car.AddComponent<Recorder>();
        // An orthographic size of 5 is half the visible height, so 10 world units fill 1920 canvas
        // units, or 192 each. The car at (2, -1) therefore lands at (384, -192).
        Assert.Equal(new Vector2(384f, -192f), world.Host.CanvasPointOf(car));
        world.Host.Tap(car);
        Assert.Equal(["down", "up over"], recorder.Events);
    }

    [Fact]
    public void BackKeyIsSeenForOneFrame()
    {
        using var world = new TestWorld();
        var seen = new List<bool>();
        var probe = world.Add<Probe>();
        // One entry is added per frame. The three expected entries show that PressBack runs a
        // frame of its own between the two steps, and that the flag is gone in the next one.
        probe.OnUpdate = () => seen.Add(world.Runtime.Input.BackPressedThisFrame);
        world.Host.Step();
        world.Host.PressBack();
        world.Host.Step();
        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void MaskClipsPressesOutsideIt()
    {
        using var world = new TestWorld();
        var canvas = NewCanvas(world);
        var viewport = canvas.CreateChild("viewport");
        viewport.Transform.Size = new Vector2(200f, 200f);
        viewport.AddComponent<Mask>();
        // The item covers y from 250 to 350 while the mask ends at 100, so the tap on its centre
        // falls in the clipped area.
        var inside = UiBox(world, "item", new Vector2(0f, 300f), new Vector2(100f, 100f), viewport).AddComponent<Recorder>();
        world.Host.Tap(inside.GameObject);
        Assert.Empty(inside.Events);
    }
}
