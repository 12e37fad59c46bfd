namespace Larkmoor.Game.Analytics;

/// <summary>Where an ad offer was shown, as the analytics events name it.</summary>
public enum AdsSource
{
    No_Moves,
    Free_Booster_InGame,
}
