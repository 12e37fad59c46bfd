using System.Numerics;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// A helicopter coming in to land: it flies to a point up and to the left of its pad, then settles
/// onto the pad in one second and counts one pad served.
/// </summary>
internal sealed class HelicopterActor
{
    public const float ApproachSpeed = 7f;
    public const float DescentSeconds = 1f;
    private const int HelicopterScore = (int)ScoreGoals.Helicopter;
    private static readonly Vector2 ApproachOffset = new(-1.5f, 1.5f);

    /// <summary>Where a helicopter appears before it flies to its pad: above the board's top-left corner.</summary>
    private static readonly Vector2 Start = new(-6f, 7f);

    private readonly TurnSim turn;
    private readonly int pad;

    public HelicopterActor(TurnSim turn, int pad, Vector2 padPosition)
    {
        this.turn = turn;
        this.pad = pad;
        var start = new Vector2(BoardGeometry.SlideX(turn.State.Width), 0f) + Start;
        // The helicopter, then its rotor and its dust.
        var body = new SimObject(turn.World, start);
        turn.World.NextOrder();
        turn.World.NextOrder();
        turn.Flying++;
        turn.Sound(TurnSound.Helicopter);
        var approach = padPosition + ApproachOffset;
        var frames = turn.FramesFor(Vector2.Distance(start, approach) / ApproachSpeed) + turn.FramesFor(DescentSeconds);
        if (turn.Recording)
        {
            turn.Record(new HelicopterSent(pad, frames));
        }
        body.Add(new SimMove(body, approach, MoveAxes.Both, ApproachSpeed, speedBased: true)).OnComplete(() =>
            body.Add(new SimMove(body, padPosition, MoveAxes.Both, DescentSeconds, speedBased: false)).OnComplete(() => Land(padPosition)));
    }

    private void Land(Vector2 padPosition)
    {
        turn.Flying--;
        if (turn.State.WinType == WinType.HelicopterPark)
        {
            turn.Queue.UpdateTarget(1);
            turn.State.PadsLanded.Add(pad);
            if (turn.Recording)
            {
                turn.Record(new Landed(pad, turn.State.Level.Pads[pad * Map.PadSize]));
            }
        }
        turn.Score.ScoreForGoals(HelicopterScore, padPosition, 0.2f);
    }
}
