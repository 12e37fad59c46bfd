using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// Keeps a waiting screen alive: cars drive along its road (leaving one side, coming back on the
/// other), its picture bobs and its halo breathes. Runs on real time, so it moves while a level loads.
/// </summary>
public sealed class ScreenMotion : Component
{
    private const float HalfRoad = 700f;

    public Transform[] cars = [];
    public float carSpeed = 420f;
    public Transform? bobbing;
    public Image? halo;
    public float haloAlpha = 0.35f;
    private Vector2 bobFrom;
    private bool started;

    protected override void Update()
    {
        var clock = Runtime.Clock;
        var delta = clock.UnscaledDeltaTime;
        foreach (var car in cars)
        {
            var p = car.LocalPosition;
            p.X += carSpeed * delta;
            if (p.X > HalfRoad)
            {
                p.X -= 2f * HalfRoad;
            }
            car.LocalPosition = p;
        }
        var t = (float)clock.RealTime;
        if (bobbing is not null)
        {
            if (!started)
            {
                bobFrom = bobbing.LocalPosition;
                started = true;
            }
            bobbing.LocalPosition = bobFrom + new Vector2(0f, 14f * MathF.Sin(t * 3.2f));
        }
        if (halo is not null)
        {
            halo.Alpha = haloAlpha * (0.75f + 0.25f * MathF.Sin(t * 2.4f));
            halo.Transform.LocalScale = new Vector2(1f + 0.06f * MathF.Sin(t * 2.4f));
        }
    }
}
