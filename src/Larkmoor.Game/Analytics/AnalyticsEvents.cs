/*
 * Builds the events for ads and currency flows, which AnalyticsController logs and records. The ad
 * methods go through AdsEvent, which fixes the event name and lower-cases the source, while the
 * four currency methods go through Currency, where the type argument becomes the event name.
 * Nothing is stored here.
 */
namespace Larkmoor.Game.Analytics;

/// <summary>The game's words for its analytics events, so every screen reports alike.</summary>
public static class AnalyticsEvents
{
    public const string AdsShowEvent = "ads_show";
    public const string AdsViewedEvent = "ads_viewed";
    public const string SourceParameter = "source";
    public const string AmountParameter = "amount";

    public static AnalyticsEvent AdsShow(AdsSource source) => AdsEvent(AdsShowEvent, source);

    public static AnalyticsEvent AdsViewed(AdsSource source) => AdsEvent(AdsViewedEvent, source);

    /// <summary>
    /// The caller's type must match the method: EarnGold with earn_gold, InApp_Gold and 50 gives
    /// event "earn_gold", source "InApp_Gold", amount 50.
    /// </summary>
    public static AnalyticsEvent EarnGold(Earn_gold earnSource, int value, TypeOfMethod type) => Currency(type, earnSource.ToString(), value);

    public static AnalyticsEvent SpendGold(Spent_gold spentOn, int value, TypeOfMethod type) => Currency(type, spentOn.ToString(), value);

    public static AnalyticsEvent EarnGem(Earn_gem earnSource, int value, TypeOfMethod type) => Currency(type, earnSource.ToString(), value);

    public static AnalyticsEvent SpendGem(Spent_gem spentOn, int value, TypeOfMethod type) => Currency(type, spentOn.ToString(), value);

    /// <summary>
    /// Renaming an enum member changes the reported text: No_Moves goes out as "no_moves".
    /// </summary>
    private static AnalyticsEvent AdsEvent(string name, AdsSource source) =>
        new(name, [new EventParameter(SourceParameter, source.ToString().ToLowerInvariant())]);

    // The currency name keeps its declared spelling; the event is named by the flow.
    private static AnalyticsEvent Currency(TypeOfMethod type, string source, int value) =>
        new(type.ToString(), [new EventParameter(SourceParameter, source), new EventParameter(AmountParameter, value)]);
}
