using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>Goals of the blocks next to a match: wreck cars, cones, viruses and wheel locks.</summary>
internal sealed partial class GoalsSim
{
    /// <summary>The hits a wreck car has left when it is repaired.</summary>
    private const int WreckRepaired = 1;

    /// <summary>How long the wreck's hit effect plays before the body shows its next level.</summary>
    private const float WreckHitSeconds = 0.35f;

    /// <summary>How long a wheel lock takes to open.</summary>
    private const float LockOpenSeconds = 0.25f;

    /// <summary>
    /// Every hit plays the hit effect and then the body's next level; the hit that brings the
    /// count to 1 repairs the wreck, which then flies to the target counter.
    /// </summary>
    private void HitWreck(Tile t)
    {
        StartGoal();
        ref var cell = ref Board.Cell(t.width, t.height);
        cell.Wreck--;
        var repaired = cell.Wreck == WreckRepaired;
        var wreck = Board.CheckSnows(t, ContentIds.WreckCar);
        var order = EntryOrder(t, wreck);
        if (turn.Recording)
        {
            turn.Record(new CellChanged(t));
        }
        turn.Animator(order + WreckHitEffectOffset).PlayOnce(WreckHitSeconds, () =>
        {
            if (repaired)
            {
                FlyRepairedWreck(t, order);
            }
        });
        if (!repaired)
        {
            // No flight follows this hit; it must not hold back the end test of flights that do.
            GoalsCountInOneMove--;
            turn.Game.IsInGoal = GoalsCountInOneMove > 0;
        }
    }

    /// <summary>The wreck's hit effect is a child made after the wreck's own parts.</summary>
    public const int WreckHitEffectOffset = 4;

    private void FlyRepairedWreck(Tile t, long order)
    {
        ScoreGoal(WreckPoints, t);
        Board.SetFree(t.width, t.height, true);
        if (turn.Recording)
        {
            turn.Record(new GoalFlew(GoalItem.Wreck, t, 0));
        }
        turn.GoalFlight(new SimObject(turn.World, default, order), () => AddProgress(WinType.WreckCar), null);
    }

    /// <summary>Each hit shows the picture of the hits left; the last one clears the cones.</summary>
    private void HitCones(Tile t)
    {
        ref var cell = ref Board.Cell(t.width, t.height);
        cell.ConeHits--;
        if (turn.Recording)
        {
            turn.Record(new CellChanged(t));
        }
        if (cell.ConeHits > 0)
        {
            return;
        }
        ScoreGoal(ConePoints, t);
        cell = ref Board.Cell(t.width, t.height);
        cell.Free = true;
        cell.Cones = false;
    }

    /// <summary>One hit clears a virus, whatever its count; no virus spreads in this turn.</summary>
    private void ClearVirus(Tile t)
    {
        turn.State.VirusCleared = true;
        ref var cell = ref Board.Cell(t.width, t.height);
        cell.ConeHits--;
        ScoreGoal(VirusPoints, t);
        cell = ref Board.Cell(t.width, t.height);
        cell.Free = true;
        cell.Cones = false;
        Board.RemoveObjectByID(t, ContentIds.Virus);
        if (turn.Recording)
        {
            turn.Record(new CellChanged(t));
        }
    }

    /// <summary>The lock plays its opening; then, if the cell is still locked, the car drives again.</summary>
    private void OpenWheelLock(Tile t, CarActor? car)
    {
        var marker = Board.CheckIDInTileBlock(t, ContentIds.WheelLock);
        if (marker < 0)
        {
            return;
        }
        var order = Board.Cell(t.width, t.height).Entries[marker].Order;
        turn.Animator(order + LockAnimatorOffset).PlayOnce(LockOpenSeconds, () =>
        {
            ref var cell = ref Board.Cell(t.width, t.height);
            if (!cell.Lock)
            {
                return;
            }
            if (turn.Recording)
            {
                turn.Record(new Unlocked(t, LockKind.Wheel));
            }
            cell.Lock = false;
            if (car is not null)
            {
                car.IsLockWheel = false;
                car.IsMatched = false;
            }
            Board.RemoveObjectByID(t, ContentIds.WheelLock);
        });
    }

    /// <summary>An item's animator comes right after its object and sprite.</summary>
    public const int LockAnimatorOffset = 2;
}
