using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// A designer's shortcut for watching a line played in the window: each launch is a tap on the edge
/// button of its cell, through the same input a player uses, as soon as the game would take it.
/// </summary>
public sealed class LaunchScript : Component
{
    // Long enough for a released button to have started its turn before the next launch is looked for.
    private const double Settle = 0.5;

    public Tile[] launches = [];

    private int next;
    private Vector2? pressedAt;
    private double nextAt;

    public static void Begin(Runtime runtime, IReadOnlyList<Tile> launches)
    {
        var obj = runtime.Create(nameof(LaunchScript));
        runtime.KeepAcrossScenes(obj);
        obj.AddComponent<LaunchScript>().launches = [.. launches];
    }

    protected override void Update()
    {
        if (pressedAt is { } point)
        {
            Runtime.Input.PointerUp(point);
            pressedAt = null;
            nextAt = Runtime.Clock.RealTime + Settle;
            return;
        }
        if (next >= launches.Length)
        {
            Enabled = false;
            return;
        }
        if (Runtime.Clock.RealTime < nextAt || GamePlayController.Instance is not { } game || !game.TakesLaunch(false))
        {
            return;
        }
        var cell = launches[next++];
        if (game.board.EdgeButtonAt(cell.width, cell.height)?.GameObject.GetComponentInChildren<Renderer>() is { } renderer
            && Runtime.RefreshDrawList().TryFind(renderer, out var item))
        {
            pressedAt = Vector2.Transform(Vector2.Zero, item.ToCanvas);
            Runtime.Input.PointerDown(pressedAt.Value);
        }
        else
        {
            Runtime.Log.Debug($"Launch script: no button at {cell.width},{cell.height}");
        }
    }
}
