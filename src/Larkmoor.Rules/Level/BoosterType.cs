namespace Larkmoor.Rules.Level;

/// <summary>
/// Index into the player's booster stock. A booster vehicle of car type t (6, 7 or 8)
/// uses stock entry 8 − t.
/// </summary>
public enum BoosterType
{
    RainBow = 0,
    TowTruck = 1,
    Police = 2,
}
