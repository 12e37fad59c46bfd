namespace Larkmoor.Game.Progress.Economy;

/// <summary>One reward of a reward list: its kind (1 coins, 2 unlimited minutes, 3 to 5 boosters) and count.</summary>
public sealed class ItemReWard
{
    public const int CoinId = 1;
    public const int EnergyId = 2;
    public const int FirstBoosterId = 3;
    public const int LastBoosterId = 5;

    public int id;
    public int count;

    /// <summary>The booster kind of a booster reward (RainBow, TowTruck, Police).</summary>
    public int BoosterIndex => id - FirstBoosterId;
}
