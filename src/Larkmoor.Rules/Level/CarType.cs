namespace Larkmoor.Rules.Level;

/// <summary>
/// Kind of a car. The spellings are those of the level data and must stay as they are.
/// Values up to <see cref="CarPink"/> are colour cars.
/// </summary>
public enum CarType
{
    CarRed = 0,
    CarYelow = 1,
    CarGreen = 2,
    CarBlue = 3,
    CarPink = 4,
    Amblulance = 5,
    Police = 6,
    TowTruck = 7,
    RainBow = 8,
    RoadRoller = 9,
}
