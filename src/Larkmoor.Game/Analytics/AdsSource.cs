namespace Larkmoor.Game.Analytics;

/// <summary>Where a rewarded ad was offered or watched; reported in lower case.</summary>
public enum AdsSource
{
    Reward_Ads_In_Menu = 0,
    Free_Spine = 1,
    No_Moves = 2,
    Free_Booster_InGame = 3,
    Start_Game_Moves = 4,
    Get_Energy_In_Menu = 5,
    Get_Energy_In_Game = 6,
}
