using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Analytics;

/// <summary>Analytics and event tracking, kept across scenes. Nothing is sent yet.</summary>
public sealed class AnalyticsController : SingleInstance<AnalyticsController>
{
    public void AdsShow(AdsSource source)
    {
    }

    public void SendTrackingEvent(string level, string action)
    {
    }
}
