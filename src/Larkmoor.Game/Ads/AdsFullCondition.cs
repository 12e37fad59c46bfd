namespace Larkmoor.Game.Ads;

/// <summary>When an interstitial may be tried. Fixed in code; no resource overrides it.</summary>
public sealed class AdsFullCondition
{
    /// <summary>Kept in the record; not consulted.</summary>
    public int chapter = 1;

    /// <summary>No interstitial before the player's current level reaches this.</summary>
    public int level = 20;

    /// <summary>Events of each kind only counted before the next one may try an interstitial.</summary>
    public int pauseThreshold = 5;
    public int failThreshold = 5;
    public int winThreshold = 5;
    public int giveUpThreshold = 1;

    /// <summary>Least gap of game time in seconds between two interstitial attempts.</summary>
    public int adsCooldown;
}
