namespace Larkmoor.Rules.Level;

/// <summary>A level's win condition; stored in level texts as its integer value.</summary>
public enum WinType
{
    ClearAllCar = 0,
    Ambulance = 1,
    HelicopterPark = 2,
    Train = 3,
    Snow = 4,
    Grass = 5,
    WreckCar = 6,
}
