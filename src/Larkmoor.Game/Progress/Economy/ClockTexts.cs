using System.Globalization;

namespace Larkmoor.Game.Progress.Economy;

/// <summary>The countdown texts of the main screen.</summary>
public static class ClockTexts
{
    /// <summary>Minutes and seconds, two digits each; whole hours are dropped, so 90 minutes reads 30:00.</summary>
    public static string MinutesSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return Two(span.Minutes) + ":" + Two(span.Seconds);
    }

    /// <summary>Hours, minutes and seconds of a time of day, two digits each (07:45:03).</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return Two(span.Hours) + ":" + Two(span.Minutes) + ":" + Two(span.Seconds);
    }

    /// <summary>Total hours, then minutes and seconds, each with a leading 0 below 10 (71:59:59).</summary>
    public static string TotalHours(double seconds)
    {
        var hours = Math.Floor(seconds / 3600);
        var rest = seconds % 3600;
        var minutes = Math.Floor(rest / 60);
        var secs = Math.Floor(rest % 60);
        return Padded(hours) + ":" + Padded(minutes) + ":" + Padded(secs);
    }

    /// <summary>Seconds left until local midnight.</summary>
    public static int SecondsToMidnight(DateTime localNow) =>
        86400 - (localNow.Hour * 3600 + localNow.Minute * 60 + localNow.Second);

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    private static string Padded(double value) =>
        (value < 10 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);
}
