namespace Larkmoor.Game.Progress.Economy;

/// <summary>The kind of a reward: its id less one. The boosters follow the booster stock's order.</summary>
public enum ItemRewardType
{
    Coin = 0,
    Energy = 1,
    RainbowCar = 2,
    TowTruck = 3,
    PoliceCar = 4,
}
