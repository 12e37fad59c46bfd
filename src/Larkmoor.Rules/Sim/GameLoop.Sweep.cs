namespace Larkmoor.Rules.Sim;

/// <summary>
/// After a launch every car drives on while its way is free, one direction at a time: down,
/// left, up, right, again and again until nothing can drive.
/// </summary>
internal sealed partial class GameLoop
{
    private static readonly CarDirection[] PhaseOrder = [CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right];

    private SimWait? phaseOver;
    private SimWait? comboOver;
    private bool isRoadRollerMove;

    public CarDirection DirectCanMove { get; private set; } = CarDirection.None;

    public List<CarActor> CarsCanMove { get; } = [];

    public int CountCarsMove { get; set; }

    /// <summary>Sweeps under way, the combo word's wait and the end of the turn included.</summary>
    public int SweepsRunning { get; private set; }

    /// <summary>Collects the cars that can drive and starts a sweep.</summary>
    public void CheckCarsCanMove()
    {
        CarsCanMove.Clear();
        CollectDrivable(null);
        StartSequence(StartMoveCars());
    }

    /// <summary>Cars counted for this phase that stand blocked and are not under way drop out of it.</summary>
    public void DropBlockedSweepCars() => CarsCanMove.RemoveAll(static car => !car.IsDriving && !car.CheckCarIsCanMove());

    private bool CheckCarsCanMove1()
    {
        CarsCanMove.Clear();
        CollectDrivable(null);
        return CarsCanMove.Count > 0;
    }

    private void CollectDrivable(CarDirection? only)
    {
        foreach (var car in turn.Board.Cars)
        {
            if ((only is null || car.Direction == only) && car.CheckCarIsCanMove())
            {
                CarsCanMove.Add(car);
            }
        }
    }

    private IEnumerator<object?> StartMoveCars()
    {
        SweepsRunning++;
        phaseOver ??= SimWait.Until(() => CarsCanMove.Count == 0);
        comboOver ??= SimWait.Until(() => !turn.Combo.IsCombo);
        isRoadRollerMove = false;
        while (true)
        {
            foreach (var phase in PhaseOrder)
            {
                CarsCanMove.Clear();
                if (phase == CarDirection.Down)
                {
                    CountCarsMove = 0;
                }
                DirectCanMove = phase;
                CollectDrivable(phase);
                yield return phaseOver;
            }
            yield return SimWait.Seconds(0.5f);
            if (CheckCarsCanMove1() || turn.Matcher.IsMatched)
            {
                continue;
            }
            if (!turn.Board.CheckAllCarsStop())
            {
                SweepsRunning--;
                yield break;
            }
            if (turn.Board.Rollers.Count == 0 || isRoadRollerMove)
            {
                yield return SimWait.Seconds(0.5f);
                break;
            }
            isRoadRollerMove = true;
            yield return MoveRoadRollers();
            if (CheckCarsCanMove1())
            {
                continue;
            }
            yield return SimWait.Seconds(0.5f);
            break;
        }
        DirectCanMove = CarDirection.None;
        var clears = turn.Matcher.CountMatch;
        if (clears >= 2)
        {
            InputLocked = true;
            turn.Combo.ComboAnim(clears == 2 ? 1 : clears == 3 ? 2 : 3);
        }
        yield return comboOver;
        SweepsRunning--;
        EndOfTurn();
    }
}
