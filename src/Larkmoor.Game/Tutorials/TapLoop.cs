using System.Numerics;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Tutorials;

/// <summary>The pointing hand's tap: it pushes in towards its spot and springs back, over and over.</summary>
public sealed class TapLoop : Component
{
    public const float Seconds = 0.8f;

    /// <summary>How far the finger travels towards the spot (up and left) at the press.</summary>
    public Vector2 Reach = new(-22f, 22f);

    private double startedAt;

    protected override void OnEnable() => startedAt = Runtime.Clock.RealTime;

    protected override void Update()
    {
        var phase = (float)((Runtime.Clock.RealTime - startedAt) % Seconds / Seconds);
        // Half the loop pressing in, a short hold, then back out.
        var press = phase < 0.35f ? phase / 0.35f : phase < 0.5f ? 1f : 1f - (phase - 0.5f) / 0.5f;
        var eased = press * press * (3f - 2f * press);
        Transform.PoseOffset = Reach * eased;
        var squeeze = 1f - 0.1f * eased;
        Transform.PoseScale = new Vector2(squeeze, squeeze);
    }

    protected override void OnDisable()
    {
        Transform.PoseOffset = Vector2.Zero;
        Transform.PoseScale = Vector2.One;
    }
}
