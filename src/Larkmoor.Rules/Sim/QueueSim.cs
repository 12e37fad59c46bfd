using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// The move slot: which car is offered next, the car sliding in, the level's target progress and
/// the energy gauge. The colour bag offers every colour standing on the board once per cycle, in
/// random order; levels 1 and 2 start with a scripted bag, and an earned special vehicle jumps the queue.
/// </summary>
internal sealed class QueueSim(TurnSim turn, long order, long slotOrder) : SimComponent(turn.World, order, joined: true)
{
    private const float SlideSeconds = 0.3f;
    private const int EnergySteps = 5;
    private const int EnergyLevel = 20;

    private readonly QueueData data = turn.State.Queue;
    private readonly SimObject slot = new(turn.World, default, slotOrder);

    public int CurrentCar
    {
        get => data.Offered;
        set => data.Offered = value;
    }

    public int CurrentTarNum
    {
        get => turn.State.TargetProgress;
        private set => turn.State.TargetProgress = value;
    }

    /// <summary>The slot's start once the bars are in: the target counter at 0 and the first car.</summary>
    public void MoveInit()
    {
        CurrentCar = 0;
        CurrentTarNum = 0;
        data.Bag.Clear();
        NextCarRandom();
    }

    /// <summary>The next car is still sliding into the slot.</summary>
    public bool IsSliding { get; private set; }

    public void TakeBoosterOut()
    {
        data.OffersVehicle = false;
        data.EarnedVehicle = 0;
        data.BoosterTaken = false;
    }

    public void UpdateTarget(int index)
    {
        CurrentTarNum += index;
        if (CurrentTarNum < 0)
        {
            CurrentTarNum = 0;
            return;
        }
        if (turn.Recording)
        {
            turn.Record(new TargetChanged(CurrentTarNum));
        }
    }

    /// <summary>One step of the energy gauge per scored match, from the player's level 20 on.</summary>
    public void UpdateFlueEnergy()
    {
        if (turn.State.PlayerLevel < EnergyLevel)
        {
            return;
        }
        if (data.Gauge <= EnergySteps - 1)
        {
            data.Gauge++;
            if (turn.Recording)
            {
                turn.Record(new GaugeChanged(data.Gauge));
            }
        }
        if (data.Gauge == EnergySteps)
        {
            data.EarnedVehicle = RandomBooster();
            data.Gauge = 0;
            if (turn.Recording)
            {
                turn.Record(new GaugeChanged(0));
            }
            turn.Sound(TurnSound.GaugeFull);
        }
    }

    /// <summary>Sets aside the match of four's reward: a rainbow bus for the next offer.</summary>
    public void EarnRainbow() => data.EarnedVehicle = (int)CarType.RainBow;

    public void NextCarRandom()
    {
        var game = turn.Game;
        if (game.IsStartMove)
        {
            return;
        }
        if (data.EarnedVehicle != 0)
        {
            CurrentCar = data.EarnedVehicle;
            data.OffersVehicle = true;
            data.EarnedVehicle = 0;
            game.IsStartMove = true;
            SlideIn();
            return;
        }
        var bag = data.Bag;
        var wasEmpty = bag.Count == 0;
        if (wasEmpty)
        {
            FillBag();
            if (bag.Count == 0)
            {
                CurrentCar = (int)CarType.CarYelow;
                SlideIn();
                return;
            }
        }
        var index = data.Scripted ? 0 : turn.State.Random.Range(0, bag.Count);
        CurrentCar = bag[index];
        if (!wasEmpty && !data.Scripted && (CurrentCar > (int)CarType.CarPink || !CheckCarOfTypeInBoard(CurrentCar)))
        {
            // The next pick slides its own car in.
            bag.RemoveAt(index);
            NextCarRandom();
            return;
        }
        bag.RemoveAt(index);
        game.IsStartMove = true;
        SlideIn();
    }

    private int RandomBooster()
    {
        var r = turn.State.Random.Range(0, 100);
        return r == 0 ? (int)CarType.Police : r < 10 ? (int)CarType.TowTruck : (int)CarType.RainBow;
    }

    private void FillBag()
    {
        var level = turn.State.Level.Number;
        if (level == 1 && !data.Scripted)
        {
            data.Bag.AddRange([(int)CarType.CarGreen, (int)CarType.CarRed, (int)CarType.CarYelow]);
            data.Scripted = true;
        }
        else if (level == 2 && !data.Scripted)
        {
            data.Bag.Add((int)CarType.CarPink);
            data.Scripted = true;
        }
        else
        {
            InitListCars();
        }
    }

    /// <summary>One entry per kind on the board except the ambulance, in the board's car order.</summary>
    private void InitListCars()
    {
        foreach (var car in turn.Board.Cars)
        {
            var type = (int)car.Type;
            if (car.Type != CarType.Amblulance && !data.Bag.Contains(type))
            {
                data.Bag.Add(type);
            }
        }
    }

    private bool CheckCarOfTypeInBoard(int type) => turn.Board.Cars.Exists(car => (int)car.Type == type);

    private void SlideIn()
    {
        if (turn.Recording)
        {
            turn.Record(new Offered(CurrentCar, data.OffersVehicle));
        }
        IsSliding = true;
        slot.Add(new SimTimer(slot, SlideSeconds)).OnComplete(OnSlideDone);
    }

    private void OnSlideDone()
    {
        IsSliding = false;
        if (!turn.Game.IsInGoal)
        {
            turn.Game.Waiting = true;
        }
    }
}
