namespace Larkmoor.Game.Analytics;

/// <summary>Sources of coins, reported as declared.</summary>
public enum Earn_gold
{
    InApp_Gold = 0,
    Reward_Gold = 1,
    Free_Spine = 2,
    Daily_Gift_gold = 3,
}

/// <summary>Sinks of coins.</summary>
public enum Spent_gold
{
    No_Moves_Gold = 0,
}

/// <summary>Sources of gems.</summary>
public enum Earn_gem
{
    Reward_Gem = 0,
    Buy_Gem = 1,
    Buy_Gem_In_Pack = 2,
    Earn_Gem_In_Login = 3,
    Earn_Gem_Shop_Pack = 4,
}

/// <summary>Sinks of gems.</summary>
public enum Spent_gem
{
    Buy_Energy_Ruby = 0,
    Buy_Item_In_Gameplay_Gem = 1,
    Buy_Item_In_Shop_Gem = 2,
    Buy_Skin_Decor_Gem = 3,
    Upgrade_By_Gem = 4,
}

/// <summary>The kind of currency flow; its names are the event names.</summary>
public enum TypeOfMethod
{
    earn_gold = 0,
    earn_gem = 1,
    spend_gold = 2,
    spend_gem = 3,
}
