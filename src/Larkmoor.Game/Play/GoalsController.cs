using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// The goal counters of the level. For now only the count of goal objects still flying to the
/// target in this move is kept; goal events are not counted yet.
/// </summary>
public sealed class GoalsController : SceneInstance<GoalsController>
{
    public int GoalsCountInOneMove;

    public void UpdateGoals(Vector2 t, GoalsElement goalType, GameObject? car, GameObject? goal)
    {
    }
}
