using Larkmoor.Engine.Sequences;

namespace Larkmoor.Game.Play;

/// <summary>Once every car stands still, each road roller takes its one step, one direction at a time.</summary>
public sealed partial class GamePlayController
{
    private const float RollerGroupGap = 0.3f;

    private IEnumerator<object?> MoveRoadRollers()
    {
        foreach (var phase in PhaseOrder)
        {
            var started = false;
            // A roller that reverses into a later group has already cleared isMoveDone, so it steps once.
            foreach (var roller in board.lsRoadRoller)
            {
                if (roller.isMoveDone && roller.direction == phase)
                {
                    roller.MoveRoadRoller();
                    started = true;
                }
            }
            if (started)
            {
                yield return Wait.Seconds(RollerGroupGap);
            }
        }
        foreach (var roller in board.lsRoadRoller)
        {
            roller.isMoveDone = true;
        }
    }
}
