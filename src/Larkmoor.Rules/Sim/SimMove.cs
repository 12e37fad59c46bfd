using System.Numerics;

namespace Larkmoor.Rules.Sim;

/// <summary>Which coordinates a move changes.</summary>
internal enum MoveAxes
{
    X,
    Y,
    Both,
}

/// <summary>A linear move of a thing's place to an end point, by time or by speed.</summary>
internal sealed class SimMove(SimObject owner, Vector2 end, MoveAxes axes, float durationOrSpeed, bool speedBased)
    : SimTween(owner, durationOrSpeed, speedBased)
{
    private Vector2 start;

    protected override void Begin() => start = Owner.Position;

    protected override void Apply(float progress)
    {
        var at = Owner.Position;
        Owner.Position = axes switch
        {
            MoveAxes.X => new Vector2(start.X + (end.X - start.X) * progress, at.Y),
            MoveAxes.Y => new Vector2(at.X, start.Y + (end.Y - start.Y) * progress),
            _ => start + (end - start) * progress,
        };
    }

    protected override float Distance() => axes switch
    {
        MoveAxes.X => MathF.Abs(end.X - Owner.Position.X),
        MoveAxes.Y => MathF.Abs(end.Y - Owner.Position.Y),
        _ => Vector2.Distance(Owner.Position, end),
    };
}
