using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>
/// Spins its object clockwise on screen at 100 degrees per second of game time: a turn about the
/// axis pointing away from the viewer, with rotation counted counter-clockwise and y up.
/// </summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    protected override void Update()
    {
        // Kept within one turn so a long-running spinner never loses precision.
        var angle = (Transform.LocalRotation - DegreesPerSecond * Runtime.Clock.DeltaTime) % 360f;
        Transform.LocalRotation = angle < 0f ? angle + 360f : angle;
    }
}
