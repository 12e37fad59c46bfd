/*
 * Boots the game on a headless host with a fixed seed and clock and lets ScreenTour walk through
 * its stops. While the tour waits at a stop, Measure reads the refreshed draw list and yields a
 * line of text for each problem; Taken then lets the tour go on. Measure turns drawn items into
 * canvas-space boxes and relies on PanelOf for the plate behind a text, Reachable for what a press
 * hits, and Crowding for the free-vehicle button. Problems are gathered over the whole tour, so
 * one failure reports them together.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine;
using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Time;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Tests.Presentation;

/// <summary>
/// Tours every screen and popup headless and measures the draw list: each text's laid-out lines
/// stay inside the panel (or button) they sit on and stay readable in the smallest window, no two
/// buttons a player can reach overlap, the free-vehicle button stands clear of the rest of the
/// screen, and a popup's stop shows its popup.
/// </summary>
public sealed class ScreenLayoutTests : IDisposable
{
    /// <summary>
    /// Tolerance in canvas units: a box may stick out by up to 2 and still be held, and two boxes
    /// must share more than 2 on both axes to overlap.
    /// </summary>
    private const float Slack = 2f;

    // The smallest window the game opens is 360 x 640, a third of the canvas; no text may be drawn
    // smaller than 9 pixels there.
    private const float SmallestWindowScale = 360f / 1080f;
    private const float MinTextPixels = 9f;
    private const string FreeVehicleButton = "FreeVehicle";
    /// <summary>
    /// Canvas space has its origin at the middle of the screen, so the screen runs from minus half
    /// to plus half the reference size.
    /// </summary>
    private static readonly Box Screen = new(-Canvas.ReferenceSize / 2f, Canvas.ReferenceSize / 2f);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-layout-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_screen_keeps_its_text_inside_its_panel_and_its_buttons_apart()
    {
        StaticData.Reset();
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = folder, WriteLogFile = false, Seed = 7,
            WallClock = new ManualWallClock(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc)),
        });
        GameApp.Boot(host.Runtime);
        var tour = ScreenTour.Begin(host.Runtime);
        var problems = new List<string>();
        var seen = new List<string>();
        // The condition also does the work: it measures a waiting stop and then releases it.
        // AddRange runs the lazy Measure to its end before Taken is called, so the draw list is
        // read while the stop is still on show.
        host.RunUntil(() =>
        {
            if (tour.Waiting is { } stop)
            {
                seen.Add(stop.Name);
                problems.AddRange(Measure(host, stop));
                tour.Taken();
            }
            return tour.IsDone;
        }, maxSeconds: 600, "the screen tour");
        // Reset comes before the asserts, so a failed assert cannot leave this run's static data
        // to later tests.
        StaticData.Reset();
        Assert.Equal(tour.Stops.Count, seen.Count);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<string> Measure(HeadlessHost host, ScreenStop at)
    {
        var stop = at.Name;
        var runtime = host.Runtime;
        var list = runtime.RefreshDrawList();
        if (at.ShowsPopup && !PopupShown(runtime, list))
        {
            yield return $"{stop}: no popup is open and wholly shown";
        }
        var buttons = new List<(GameObject Button, Box Box)>();
        foreach (var item in list.Items)
        {
            if (item.Alpha <= 0.01f)
            {
                continue;
            }
            if (item.Renderer is TextLabel label && !string.IsNullOrWhiteSpace(label.DrawnText))
            {
                // The box spans the laid-out lines, not the label's rectangle, so a large label
                // with a short text is judged by the text alone.
                var text = TextBox(item, label.Layout(runtime.FontMetrics));
                var (panelName, panel) = PanelOf(list, item, text);
                // Text scrolled or slid wholly off the screen is not seen.
                if (Screen.Overlaps(text) && !panel.Holds(text))
                {
                    yield return $"{stop}: text \"{Short(label.DrawnText)}\" ({label.GameObject.Name}) at {text} reaches outside {panelName} {panel}";
                }
                // The font size after layout is scaled to the canvas and then to the smallest
                // window: size 30 at scale 1 gives 10 pixels and passes, while size 24 gives 8 and
                // is reported.
                var pixels = label.Layout(runtime.FontMetrics).Size * VerticalScale(item.ToCanvas) * SmallestWindowScale;
                if (Screen.Overlaps(text) && item.Clip.Contains(Centre(text)) && pixels < MinTextPixels)
                {
                    yield return $"{stop}: text \"{Short(label.DrawnText)}\" ({label.GameObject.Name}) is {pixels:0.0} px high in the smallest window";
                }
            }
            else if (item.Interactable && item.BlocksRaycasts && item.Renderer.GameObject.GetComponent<Button>() is { Enabled: true }
                && Reachable(list, item))
            {
                // Only enabled buttons that a press at their centre reaches get here, so those
                // covered by a popup take no part in the overlap checks.
                buttons.Add((item.Renderer.GameObject, Box.Of(item.ToCanvas, item.Renderer.Transform.Size)));
            }
        }
        foreach (var (button, box) in buttons)
        {
            if (button.Name == FreeVehicleButton)
            {
                foreach (var crowding in Crowding(list, button, box))
                {
                    yield return $"{stop}: the free-vehicle button {box} overlaps {crowding}";
                }
            }
        }
        // Starting j after i compares each pair once and never a button with itself.
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                // A button on a button (the plus on a gauge) is one control, and a tap-anywhere layer
                // (a tutorial's) lies under every control on purpose.
                if (buttons[i].Box.Overlaps(buttons[j].Box) && !Within(buttons[i].Button, buttons[j].Button)
                    && !Within(buttons[j].Button, buttons[i].Button) && !buttons[i].Box.Holds(Screen) && !buttons[j].Box.Holds(Screen))
                {
                    yield return $"{stop}: buttons {buttons[i].Button.Name} {buttons[i].Box} and {buttons[j].Button.Name} {buttons[j].Box} overlap";
                }
            }
        }
    }

    // Anything drawn across the button that is neither its own part nor a backdrop behind the whole screen.
    private static IEnumerable<string> Crowding(DrawList list, GameObject button, Box box)
    {
        foreach (var item in list.Items)
        {
            if (item.Alpha <= 0.01f || Within(item.Renderer.GameObject, button) || item.Renderer is TextLabel)
            {
                continue;
            }
            var other = Box.Of(item.ToCanvas, item.Renderer.Transform.Size);
            if (other.Holds(Screen) || !other.Overlaps(box))
            {
                continue;
            }
            yield return $"{item.Renderer.GameObject.Name} {other}";
        }
    }

    // A popup whose panel has finished appearing and lies on the screen.
    private static bool PopupShown(Runtime runtime, DrawList list)
    {
        foreach (var popup in runtime.FindObjectsOfType<SimplePopup>())
        {
            if (popup.content is not { GameObject.ActiveInHierarchy: true } panel)
            {
                continue;
            }
            foreach (var item in list.Items)
            {
                // One image of the panel is enough, but it must be almost opaque and wholly on the
                // screen, so a panel still fading or sliding in does not count.
                if (item.Renderer is Image && Within(item.Renderer.GameObject, panel.GameObject) && item.Alpha >= 0.99f
                    && Screen.Holds(Box.Of(item.ToCanvas, item.Renderer.Transform.Size)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// The matrix's second row is where the unit Y vector lands, so its length is the vertical
    /// scale even when the item is rotated: a row of (0, 0.5) gives 0.5.
    /// </summary>
    private static float VerticalScale(Matrix3x2 m) => new Vector2(m.M21, m.M22).Length();

    private static Vector2 Centre(Box box) => (box.Min + box.Max) / 2f;

    // What a press at the button's centre reaches is the button itself or something of it.
    private static bool Reachable(DrawList list, DrawItem item)
    {
        // An item's local origin is its centre, the same convention that Box.Of uses.
        var centre = Vector2.Transform(Vector2.Zero, item.ToCanvas);
        if (!list.TryHit(centre, out var hit))
        {
            return false;
        }
        return Within(hit.Renderer.GameObject, item.Renderer.GameObject);
    }

    private static bool Within(GameObject inner, GameObject outer)
    {
        // The climb starts at the inner object itself, so an object counts as within itself;
        // Reachable needs this when the press hits the button's own image.
        for (var t = inner.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == outer)
            {
                return true;
            }
        }
        return false;
    }

    // The plate a text sits on: the nearest panel, button or ribbon of its own behind it, or else the screen.
    private static (string, Box) PanelOf(DrawList list, DrawItem label, Box text)
    {
        var own = Box.Of(label.ToCanvas, label.Renderer.Transform.Size);
        for (var t = label.Renderer.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Image>() is { Enabled: true } image && list.TryFind(image, out var found)
                && found.Alpha > 0.01f)
            {
                var plate = Box.Of(found.ToCanvas, image.Transform.Size);
                // An image that is not sliced counts as a plate only if it holds the label's whole
                // rectangle, so a small icon among the parents is passed over. The plate must also
                // overlap the text; otherwise the climb goes on.
                if ((image.Sliced || plate.Holds(own)) && plate.Overlaps(text))
                {
                    return (t.GameObject.Name, plate);
                }
            }
        }
        return ("the screen", Screen);
    }

    private static Box TextBox(DrawItem item, TextBlock block)
    {
        var box = item.Renderer.Transform.Size;
        var left = float.MaxValue;
        var right = float.MinValue;
        // Lines differ in width and start, so the box runs from the leftmost start to the
        // rightmost end: lines from -40 to 40 and from -60 to 10 give -60 to 40.
        for (var i = 0; i < block.Count; i++)
        {
            var alignment = ((TextLabel)item.Renderer).Alignment;
            left = MathF.Min(left, block.LineLeft(i, box.X, alignment));
            right = MathF.Max(right, block.LineLeft(i, box.X, alignment) + block.LineWidth(i));
        }
        // The block is taken as centred vertically on the label's origin.
        var half = block.Height / 2f;
        return Box.Around(item.ToCanvas, new Vector2(left, -half), new Vector2(right, half));
    }

    private static string Short(string text) => text.Length > 30 ? text[..30] + "…" : text.Replace('\n', ' ');

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public static Box Of(Matrix3x2 toCanvas, Vector2 size) => Around(toCanvas, -size / 2f, size / 2f);

        public static Box Around(Matrix3x2 toCanvas, Vector2 min, Vector2 max)
        {
            // All four corners are transformed, because under a rotation two opposite ones no
            // longer give the extremes. The result is the upright box around the turned rectangle.
            Vector2[] corners = [min, max, new(min.X, max.Y), new(max.X, min.Y)];
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var p = Vector2.Transform(corner, toCanvas);
                low = Vector2.Min(low, p);
                high = Vector2.Max(high, p);
            }
            return new Box(low, high);
        }

        public bool Holds(Box inner) =>
            inner.Min.X >= Min.X - Slack && inner.Min.Y >= Min.Y - Slack && inner.Max.X <= Max.X + Slack && inner.Max.Y <= Max.Y + Slack;

        /// <summary>
        /// The shared length on an axis is the smaller maximum less the larger minimum. Spans 0 to
        /// 100 and 98 to 200 share 2, which is no overlap; 97 to 200 shares 3, which is.
        /// </summary>
        public bool Overlaps(Box other) =>
            MathF.Min(Max.X, other.Max.X) - MathF.Max(Min.X, other.Min.X) > Slack
            && MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Min.Y, other.Min.Y) > Slack;

        public override string ToString() => $"[{Min.X:0},{Min.Y:0} .. {Max.X:0},{Max.Y:0}]";
    }
}
