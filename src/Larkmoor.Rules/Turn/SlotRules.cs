using Larkmoor.Rules.State;

namespace Larkmoor.Rules.Turn;

/// <summary>What the booster buttons and the free-vehicle video do to the slot between turns.</summary>
internal sealed class SlotRules(QueueData queue)
{
    /// <summary>The booster's vehicle takes the slot; one already taken, or an empty slot, refuses it.</summary>
    public bool TakeBooster(CarType vehicle)
    {
        if (queue.BoosterTaken || queue.Offered < 0 || !IsVehicle(vehicle))
        {
            return false;
        }
        queue.BoosterTaken = true;
        queue.EarnedVehicle = (int)vehicle;
        queue.DisplacedCar = queue.Offered;
        queue.Offered = (int)vehicle;
        queue.OffersVehicle = true;
        return true;
    }

    public bool ReturnBooster()
    {
        if (!queue.BoosterTaken)
        {
            return false;
        }
        queue.BoosterTaken = false;
        queue.EarnedVehicle = 0;
        queue.Offered = queue.DisplacedCar;
        queue.OffersVehicle = false;
        return true;
    }

    public bool FreeVehicle(CarType vehicle)
    {
        if (!IsVehicle(vehicle))
        {
            return false;
        }
        queue.EarnedVehicle = (int)vehicle;
        queue.Offered = (int)vehicle;
        queue.OffersVehicle = true;
        return true;
    }

    private static bool IsVehicle(CarType vehicle) => vehicle is CarType.RainBow or CarType.TowTruck or CarType.Police;
}
