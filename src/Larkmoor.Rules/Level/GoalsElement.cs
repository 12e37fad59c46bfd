namespace Larkmoor.Rules.Level;

/// <summary>Kind of goal event reported to the goal counters.</summary>
public enum GoalsElement
{
    Snow = 0,
    Grass = 1,
    WreckCar = 2,
    TrafficCones = 3,
    WheelLock = 4,
    Viruss = 5,
}
