using Larkmoor.Engine.Animation;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Play;

/// <summary>
/// The colour bag: each cycle offers every colour standing on the board once, in random order;
/// levels 1 and 2 start with a scripted bag, and an earned special vehicle jumps the queue.
/// </summary>
public sealed partial class MoveController
{
    public void NextCarRandom()
    {
        var game = Game;
        if (game.isStartMove)
        {
            return;
        }
        if (indexOfBooster != 0)
        {
            currentCar = indexOfBooster;
            GameEvents.Record("offer", "car", (CarType)currentCar, "vehicle", true);
            isBoosters = true;
            indexOfBooster = 0;
            ChangBackground(currentCar + 1);
            game.isStartMove = true;
            SlideIn();
            return;
        }
        var wasEmpty = lsCars.Count == 0;
        if (wasEmpty)
        {
            FillBag();
            if (lsCars.Count == 0)
            {
                currentCar = (int)CarType.CarYelow;
                GameEvents.Record("offer", "car", CarType.CarYelow, "vehicle", false);
                SlideIn();
                return;
            }
        }
        var index = isTut ? 0 : Runtime.Random.Range(0, lsCars.Count);
        currentCar = lsCars[index];
        if (!wasEmpty && !isTut && (currentCar > (int)CarType.CarPink || !CheckCarOfTypeInBoard(currentCar)))
        {
            // The next pick slides its own car in.
            lsCars.RemoveAt(index);
            NextCarRandom();
            return;
        }
        lsCars.RemoveAt(index);
        GameEvents.Record("offer", "car", (CarType)currentCar, "vehicle", false);
        ChangBackground(currentCar + 1);
        game.isStartMove = true;
        SlideIn();
    }

    private void FillBag()
    {
        var level = StaticData.LevelCurrent;
        if (level == 1 && !isTut)
        {
            lsCars.AddRange([(int)CarType.CarGreen, (int)CarType.CarRed, (int)CarType.CarYelow]);
            isTut = true;
        }
        else if (level == 2 && !isTut)
        {
            lsCars.Add((int)CarType.CarPink);
            isTut = true;
        }
        else
        {
            InitListCars();
        }
    }

    /// <summary>One entry per kind on the board except the ambulance, in the board's car order.</summary>
    private void InitListCars()
    {
        foreach (var car in board.cars)
        {
            var type = (int)car.car.carType;
            if (car.car.carType != CarType.Amblulance && !lsCars.Contains(type))
            {
                lsCars.Add(type);
            }
        }
    }

    private bool CheckCarOfTypeInBoard(int type)
    {
        foreach (var car in board.cars)
        {
            if ((int)car.car.carType == type)
            {
                return true;
            }
        }
        return false;
    }

    private void SlideIn()
    {
        carImg.GameObject.GetComponent<Animator>()?.Play("Idle", loop: true);
        MoveCarToPostion();
    }
}
