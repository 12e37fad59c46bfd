namespace Larkmoor.Game.Ads;

/// <summary>The kinds of rewarded video; names of placements in "AdsSettings".</summary>
public enum AdsVideoTypes
{
    freecoin = 0,
    endgameMove = 1,
    ingameItem = 2,
    spin = 3,
    beforegameMove = 4,
    energy = 5,
}
