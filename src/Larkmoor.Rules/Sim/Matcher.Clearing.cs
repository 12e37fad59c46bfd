using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>The clearing of the matched cars: one per frame, opening the blocks beside each.</summary>
internal sealed partial class Matcher
{
    private const float GoalUpdateGap = 0.3f;

    /// <summary>Families opened around every cleared car, in this order.</summary>
    private static readonly int[] OpenedFamilies = [ContentIds.ConeFamily, ContentIds.BarrierFamily, 3022, 3023];

    /// <summary>Snow and grass updates of this clearing, run one by one after the cars have gone.</summary>
    private readonly List<Action> lsSnowEvents = [];

    /// <summary>
    /// The clearing sequence. Cars found by scans while it removes cars join in; lines found after
    /// its removal loop has passed are cleared in a round of their own, so no car is left matched.
    /// </summary>
    private IEnumerator<object?> MakeBoomCarsIsMatched()
    {
        while (CurrentMatches.Count > 0)
        {
            yield return SimWait.Seconds(0.1f);
            CheckMatch();
            CountMatch++;
            if (turn.Recording)
            {
                turn.Record(new Vanishing(CurrentMatches.Where(car => !car.IsLockWheel).Select(car => car.Id).ToList()));
            }
            yield return SimWait.Seconds(0.6f);
            var grassMatch = AnyOnGrass();
            lsSnowEvents.Clear();
            var cleared = 0;
            for (; cleared < CurrentMatches.Count; cleared++)
            {
                if (CurrentMatches[cleared] is not { IsDestroyed: false } car)
                {
                    continue;
                }
                ClearOne(car, grassMatch);
                yield return SimWait.Frame;
            }
            turn.Sound(TurnSound.ClearMatch);
            foreach (var update in lsSnowEvents)
            {
                update();
                yield return SimWait.Seconds(GoalUpdateGap);
            }
            lsSnowEvents.Clear();
            yield return SimWait.Seconds(1f);
            CurrentMatches.RemoveRange(0, Math.Min(cleared, CurrentMatches.Count));
        }
        IsMatched = false;
    }

    private void ClearOne(CarActor car, bool grassMatch)
    {
        var x = car.Row;
        var y = car.Column;
        var tile = new Tile(x, y);
        foreach (var family in OpenedFamilies)
        {
            CheckMatchUnlockBlocks(tile, family);
        }
        if (turn.State.WinType == WinType.Snow)
        {
            CheckMatchSnow(tile);
        }
        if (turn.State.WinType == WinType.WreckCar)
        {
            CheckMatchUnlockBlocks(tile, ContentIds.WreckCarFamily);
        }
        if (car.IsLockWheel)
        {
            // A held car stays: the lock opens and lets it drive again.
            turn.Goals.UpdateGoals(tile, GoalsElement.WheelLock, car);
        }
        else
        {
            car.IsMatched = true;
            Board.SetFree(x, y, true);
            if (Board.Dot(x, y) == car)
            {
                Board.SetDot(x, y, null);
            }
            if (turn.Recording)
            {
                turn.Record(new Cleared(car.Id, car.Type, tile));
            }
            Board.ClearCar(car, true, 0f);
        }
        if (grassMatch && !Board.Cell(x, y).Grass)
        {
            lsSnowEvents.Add(() => turn.Goals.UpdateGoals(tile, GoalsElement.Grass, null));
        }
    }

    /// <summary>Queues the snow of a cleared car's cell, if snow still lies there.</summary>
    private void CheckMatchSnow(Tile origin)
    {
        ref readonly var cell = ref Board.Cell(origin.width, origin.height);
        var snow = Board.CheckSnows(origin, ContentIds.Snow);
        if (!cell.Snow || snow < 0 || !cell.Entries[snow].Shown)
        {
            return;
        }
        lsSnowEvents.Add(() => turn.Goals.UpdateGoals(origin, GoalsElement.Snow, null));
    }

    private bool AnyOnGrass()
    {
        foreach (var car in CurrentMatches)
        {
            if (Board.Cell(car.Row, car.Column).Grass)
            {
                return true;
            }
        }
        return false;
    }
}
