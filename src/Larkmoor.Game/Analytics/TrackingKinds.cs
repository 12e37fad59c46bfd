namespace Larkmoor.Game.Analytics;

/// <summary>The kinds ("value") of the reports sent to the event-tracking service.</summary>
public static class TrackingKinds
{
    public const string Start = "start";
    public const string Quit = "quit";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string FirstWin = "firstwinv2";
    public const string IapSuccess = "iapsuccess";
    public const string IapFailed = "iapfailed";
}
