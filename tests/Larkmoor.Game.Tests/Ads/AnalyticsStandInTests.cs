/*
 * Checks the text and parameters of analytics events and the lines the two reporting components
 * write to the log. The first tests build events directly through AnalyticsEvents. The others add
 * a component to a headless host, send a report and look for the exact line in the host's recent
 * log, so any change in wording, order or casing fails here.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Analytics;

namespace Larkmoor.Game.Tests.Ads;

public sealed class AnalyticsStandInTests : IDisposable
{
    /// <summary>
    /// No log file is written; the tests read the recent lines kept in memory.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { WriteLogFile = false });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AdsSource.Free_Booster_InGame, "ads_show source=free_booster_ingame")]
    [InlineData(AdsSource.No_Moves, "ads_show source=no_moves")]
    [InlineData(AdsSource.Get_Energy_In_Menu, "ads_show source=get_energy_in_menu")]
    public void Ad_reports_name_the_source_in_lower_case(AdsSource source, string expected)
    {
        Assert.Equal(expected, AnalyticsEvents.AdsShow(source).ToString());
        // Viewed reports must differ from show reports in the event name alone, so the expected
        // text is derived by swapping it.
        Assert.Equal(expected.Replace("ads_show", "ads_viewed"), AnalyticsEvents.AdsViewed(source).ToString());
    }

    [Fact]
    public void Currency_reports_keep_the_declared_name_and_an_integer_amount()
    {
        var gift = AnalyticsEvents.EarnGold(Earn_gold.Daily_Gift_gold, 50, TypeOfMethod.earn_gold);

        Assert.Equal("earn_gold", gift.Name);
        // Here the source keeps its declared casing, unlike the lower-cased source of the ad
        // reports. The amount comes second and must be stored as a number, not as text.
        Assert.Equal(new EventParameter("source", "Daily_Gift_gold"), gift.Parameters[0]);
        Assert.True(gift.Parameters[1].IsNumber);
        Assert.Equal(50, gift.Parameters[1].Number);
        Assert.Equal("spend_gem", AnalyticsEvents.SpendGem(Spent_gem.Upgrade_By_Gem, 3, TypeOfMethod.spend_gem).Name);
    }

    [Fact]
    public void The_controller_writes_each_report_to_the_debug_log()
    {
        var analytics = host.Runtime.Create("Analytics").AddComponent<AnalyticsController>();

        analytics.AdsShow(AdsSource.No_Moves);
        analytics.SetUserProperty("level", "12");

        // The line holds the method name and the enum name as declared, then the event's own text
        // with the lower-cased source.
        Assert.Contains("Analytics AdsShow No_Moves: ads_show source=no_moves", host.Runtime.Log.Recent);
        Assert.Contains("Analytics SetUserProperty level=12", host.Runtime.Log.Recent);
    }

    [Fact]
    public void A_tracking_report_carries_its_fields_in_order_then_the_device_fields()
    {
        var tracking = host.Runtime.Create("Pylon").AddComponent<PylonAPIController>();
        // Set before the report is sent, since the line includes the platform: Android appears as
        // os=1.
        host.Runtime.Device.Platform = "Android";

        tracking.TrackingEvent("pack_1", TrackingKinds.IapFailed, 3, "0", 5);

        var line = Assert.Single(host.Runtime.Log.Recent, l => l.StartsWith("Tracking ", StringComparison.Ordinal));
        var device = host.Runtime.Device;
        // The arguments come first in call order, with the kind in lower case, and the app and
        // device fields follow. The version is escaped because it is part of a query string.
        Assert.Equal($"Tracking iapfailed pack_1: name=pack_1&value=iapfailed&iapType=3&numstr=0&num=5&appId={PylonAPIController.AppId}"
            + $"&deviceId={device.DeviceId}&version={Uri.EscapeDataString(device.AppVersion)}&os=1", line);
    }
}
