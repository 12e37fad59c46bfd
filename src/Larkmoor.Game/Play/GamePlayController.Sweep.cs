/*
 * Runs the sweep as a sequence: CheckCarsCanMove starts StartMoveCars, which refills the shared
 * lsCarsCanMove for one direction, waits on phaseOver and goes on to the next. Rounds repeat while
 * a car can drive or a match is pending. Then the road rollers step, and cars they free get
 * another round. The combo and EndOfTurn close the sweep.
 */
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// After a launch every car drives on while its way is free, one direction at a time: down,
/// left, up, right, again and again until nothing can drive.
/// </summary>
public sealed partial class GamePlayController
{
    private static readonly CarDirection[] PhaseOrder = [CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right];

    /// <summary>Collects the cars that can drive and starts a sweep.</summary>
    public void CheckCarsCanMove()
    {
        countCheck++;
        // Paired with one decrement at either exit of StartMoveCars; a missed one would keep
        // IsAtRest false and block launches.
        sweepsRunning++;
        lsCarsCanMove.Clear();
        CollectDrivable(null);
        StartSequence(StartMoveCars());
    }

    public void CheckCarsMoveByDirection(CarDirection carDir) => CollectDrivable(carDir);

    public bool CheckCarsCanMove1()
    {
        lsCarsCanMove.Clear();
        CollectDrivable(null);
        return lsCarsCanMove.Count > 0;
    }

    private void CollectDrivable(CarDirection? only)
    {
        foreach (var car in board.cars)
        {
            if ((only is null || car.direction == only) && car.CheckCarIsCanMove())
            {
                lsCarsCanMove.Add(car);
            }
        }
    }

    private IEnumerator<object?> StartMoveCars()
    {
        isRoadRollerMove = false;
        while (true)
        {
            foreach (var phase in PhaseOrder)
            {
                lsCarsCanMove.Clear();
                if (phase == CarDirection.Down)
                {
                    countCarsMove = 0;
                }
                directCanMove = phase;
                CheckCarsMoveByDirection(phase);
                yield return phaseOver;
            }
            yield return Wait.Seconds(0.5f);
            if (CheckCarsCanMove1() || findMatch.isMatched)
            {
                continue;
            }
            // When CheckAllCarsStop says no, this sweep leaves without rollers, combo or
            // EndOfTurn.
            if (!board.CheckAllCarsStop())
            {
                sweepsRunning--;
                yield break;
            }
            // The flag limits the rollers to one step per sweep, even when that step sends cars
            // round the loop again.
            if (board.lsRoadRoller.Count == 0 || isRoadRollerMove)
            {
                yield return Wait.Seconds(0.5f);
                break;
            }
            isRoadRollerMove = true;
            yield return MoveRoadRollers();
            if (CheckCarsCanMove1())
            {
                continue;
            }
            yield return Wait.Seconds(0.5f);
            break;
        }
        directCanMove = CarDirection.None;
        // Read before EndOfTurn, which sets countMatch back to 0. Two clears play combo 1, three
        // play 2, four or more play 3.
        var clears = findMatch.countMatch;
        if (clears >= 2)
        {
            isInTutorial = true;
            comboEffect.ComboAnim(clears == 2 ? 1 : clears == 3 ? 2 : 3);
        }
        yield return comboOver;
        EndOfTurn();
        sweepsRunning--;
    }
}
