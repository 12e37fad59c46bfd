namespace Larkmoor.Rules.Sim;

/// <summary>Once every car stands still, each road roller takes its one step, one direction at a time.</summary>
internal sealed partial class GameLoop
{
    private const float RollerGroupGap = 0.3f;

    private IEnumerator<object?> MoveRoadRollers()
    {
        foreach (var phase in PhaseOrder)
        {
            var started = false;
            // A roller that reverses into a later group has already cleared its done flag, so it steps once.
            foreach (var roller in turn.Board.Rollers)
            {
                if (roller.Data.MoveDone && roller.Data.Direction == phase)
                {
                    roller.MoveRoadRoller();
                    started = true;
                }
            }
            if (started)
            {
                yield return SimWait.Seconds(RollerGroupGap);
            }
        }
        foreach (var roller in turn.Board.Rollers)
        {
            roller.Data.MoveDone = true;
        }
    }
}
