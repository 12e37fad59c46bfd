using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Play;

namespace Larkmoor.Sim.Monkey;

/// <summary>The inputs: what a restless player's fingers and keys do, and in a level every other one a launch chosen like the bot's.</summary>
internal sealed partial class MonkeyRun
{
    private static readonly Vector2 HalfCanvas = Canvas.ReferenceSize / 2f;

    private void MakeInput()
    {
        var runtime = host!.Runtime;
        if (GamePlayController.Instance is { IsGameStart: true } && random.Value < 0.5f)
        {
            AimedLaunch();
            return;
        }
        var roll = random.Range(0, 100);
        switch (roll)
        {
            case < 30:
                TapAt(RandomPoint());
                break;
            case < 60:
                TapSomethingShown();
                break;
            case < 72:
                Drag();
                break;
            case < 80:
                runtime.Input.Back();
                Frames(1);
                break;
            case < 86:
                runtime.Input.Scroll(RandomPoint(), random.Range(-3f, 3f));
                Frames(1);
                break;
            case < 90:
                TypeKeys();
                break;
            default:
                Frames(random.Range(30, 240));
                return;
        }
        Frames(random.Range(1, 40));
    }

    private Vector2 RandomPoint() => new(random.Range(-HalfCanvas.X, HalfCanvas.X), random.Range(-HalfCanvas.Y, HalfCanvas.Y));

    private void TapAt(Vector2 point)
    {
        var input = host!.Runtime.Input;
        input.PointerDown(point);
        Frames(random.Range(1, 8));
        input.PointerUp(point);
        Frames(1);
    }

    /// <summary>A tap on something that takes taps and shows now: a button, an edge button, a level on the map.</summary>
    private void TapSomethingShown() => TapAt(PointOfSomethingShown());

    /// <summary>A press that wanders off (or back) before it lets go, as on the map strip or a slid-off edge button.</summary>
    private void Drag()
    {
        var input = host!.Runtime.Input;
        var point = random.Value < 0.5f ? RandomPoint() : PointOfSomethingShown();
        input.PointerDown(point);
        Frames(1);
        var steps = random.Range(1, 8);
        var end = RandomPoint();
        for (var i = 1; i <= steps; i++)
        {
            input.PointerMove(Vector2.Lerp(point, end, i / (float)steps));
            Frames(1);
        }
        input.PointerUp(random.Value < 0.3f ? point : end);
        Frames(1);
    }

    /// <summary>The point of something that takes taps and that a tap there reaches, not hidden behind a popup or an ad.</summary>
    private Vector2 PointOfSomethingShown()
    {
        var drawn = host!.Runtime.RefreshDrawList();
        var reachable = new List<Vector2>();
        // In a level most of these taps go to the edge buttons, so a level is played long enough to show a lock.
        var onBoard = GamePlayController.Instance is { IsGameStart: true } && random.Value < 0.8f;
        foreach (var handler in host.Runtime.FindObjectsOfType<IPointerHandler>().OfType<Component>())
        {
            if (!handler.GameObject.ActiveInHierarchy || (onBoard && handler is not ButtonDirection))
            {
                continue;
            }
            var point = host.CanvasPointOf(handler.GameObject);
            if (drawn.TryHit(point, out var hit) && IsWithin(hit.Renderer.GameObject, handler.GameObject))
            {
                reachable.Add(point);
            }
        }
        return reachable.Count == 0 ? RandomPoint() : reachable[random.Range(0, reachable.Count)];
    }

    private static bool IsWithin(GameObject obj, GameObject root)
    {
        for (var at = obj; at is not null; at = at.Transform.Parent?.GameObject)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Typing and editing keys, which reach a text field only where one has the focus.</summary>
    private void TypeKeys()
    {
        var keyboard = host!.Runtime.Keyboard;
        if (random.Value < 0.5f)
        {
            keyboard.Type(random.Range(0, 1000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            keyboard.Press((EditKey)random.Range(0, 5));
        }
        Frames(1);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host!.Step();
            WatchLock();
        }
    }
}
