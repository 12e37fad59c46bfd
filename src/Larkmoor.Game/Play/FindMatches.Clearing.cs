using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Play;

/// <summary>The clearing of the matched cars: one per frame, opening the blocks beside each.</summary>
public sealed partial class FindMatches
{
    private const int PowerOrbLevel = 20;
    private const float OrbStagger = 0.1f;
    private const float GoalUpdateGap = 0.3f;
    private const string ClearMatchSound = "FX_ClearMatch";

    /// <summary>Families opened around every cleared car, in this order.</summary>
    private static readonly int[] OpenedFamilies = [ContentIds.ConeFamily, ContentIds.BarrierFamily, 3022, 3023];

    /// <summary>Snow and grass updates of this clearing, run one by one after the cars have gone.</summary>
    private readonly List<Action> lsSnowEvents = [];

    /// <summary>
    /// The clearing sequence. Cars found by scans while it removes cars join in; lines found after
    /// its removal loop has passed are cleared in a round of their own, so no car is left matched.
    /// </summary>
    public IEnumerator<object?> MakeBoomCarsIsMatched()
    {
        while (currentMatches.Count > 0)
        {
            yield return Wait.Seconds(0.1f);
            CheckMatch();
            countMatch++;
            foreach (var obj in currentMatches)
            {
                if (obj.GetComponent<CarController>() is { isLockWheel: false })
                {
                    obj.GetComponent<Animator>()?.Play("off");
                }
            }
            yield return Wait.Seconds(0.6f);
            var grid = TheBoard;
            var grassMatch = AnyOnGrass(grid);
            lsSnowEvents.Clear();
            var cleared = 0;
            for (; cleared < currentMatches.Count; cleared++)
            {
                if (currentMatches[cleared] is not { IsDestroyed: false } obj || obj.GetComponent<CarController>() is not { } car)
                {
                    continue;
                }
                ClearOne(grid, car, cleared, grassMatch);
                yield return Wait.Frame;
            }
            GameSfx.Play(ClearMatchSound);
            foreach (var update in lsSnowEvents)
            {
                update();
                yield return Wait.Seconds(GoalUpdateGap);
            }
            lsSnowEvents.Clear();
            yield return Wait.Seconds(1f);
            currentMatches.RemoveRange(0, Math.Min(cleared, currentMatches.Count));
        }
        isMatched = false;
    }

    private void ClearOne(Board grid, CarController car, int index, bool grassMatch)
    {
        var x = car.car.row;
        var y = car.car.column;
        var cell = grid.allTiles[x, y];
        foreach (var family in OpenedFamilies)
        {
            CheckMatchUnlockBlocks(cell, family);
        }
        if (grid.winType == WinType.Snow)
        {
            CheckMatchSnow(cell);
        }
        if (grid.winType == WinType.WreckCar)
        {
            CheckMatchUnlockBlocks(cell, ContentIds.WreckCarFamily);
        }
        if (car.isLockWheel)
        {
            // A held car stays: the lock opens and lets it drive again.
            GoalsController.Instance?.UpdateGoals(cell, GoalsElement.WheelLock, car, null);
        }
        else
        {
            car.car.isMatched = true;
            cell.isActive = true;
            if (grid.allDots[x, y] == car.GameObject)
            {
                grid.allDots[x, y] = null;
            }
            GameEvents.Record("clear", "type", car.car.carType, "cell", cell.tile);
            var at = car.Transform.Position;
            MatchMarkings.Play(grid, at, car.car.carType);
            grid.ClearCar(car, true, 0f, false);
            if (PlayerLevel() >= PowerOrbLevel)
            {
                grid.IncreasePower(at, OrbStagger * index);
            }
        }
        if (grassMatch && !cell.isGrass)
        {
            lsSnowEvents.Add(() => GoalsController.Instance?.UpdateGoals(cell, GoalsElement.Grass, null, null));
        }
    }

    /// <summary>Queues the snow of a cleared car's cell, if snow still lies there.</summary>
    public void CheckMatchSnow(TileBackground origin)
    {
        if (!origin.isSnow || origin.CheckSnows(ContentIds.Snow) is not { ActiveSelf: true } snow)
        {
            return;
        }
        lsSnowEvents.Add(() => GoalsController.Instance?.UpdateGoals(origin, GoalsElement.Snow, null, snow));
    }

    private bool AnyOnGrass(Board grid)
    {
        foreach (var obj in currentMatches)
        {
            if (obj.GetComponent<Car>() is { } car && grid.allTiles[car.row, car.column].isGrass)
            {
                return true;
            }
        }
        return false;
    }

    private static int PlayerLevel() => DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;
}
