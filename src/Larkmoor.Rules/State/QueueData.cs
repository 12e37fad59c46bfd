namespace Larkmoor.Rules.State;

/// <summary>The move slot between turns: the car offered, the colour bag and the energy gauge.</summary>
public sealed class QueueData
{
    /// <summary>The car type offered, or −1 while none is.</summary>
    public int Offered { get; internal set; } = -1;

    /// <summary>Entries still in the bag, in order.</summary>
    public List<int> Bag { get; internal set; } = [];

    /// <summary>The scripted bag of the first levels is being used.</summary>
    internal bool Scripted { get; set; }

    /// <summary>A special vehicle earned for the next offer (0 when none).</summary>
    public int EarnedVehicle { get; internal set; }

    public int Gauge { get; internal set; }

    /// <summary>The slot holds a booster or earned vehicle.</summary>
    public bool OffersVehicle { get; internal set; }

    /// <summary>The next car has been offered for this turn.</summary>
    internal bool Started { get; set; }

    /// <summary>A booster taken from stock sits in the slot, with the car it displaced.</summary>
    public bool BoosterTaken { get; internal set; }

    internal int DisplacedCar { get; set; }

    internal QueueData Copy()
    {
        var copy = (QueueData)MemberwiseClone();
        copy.Bag = new List<int>(Bag);
        return copy;
    }
}
