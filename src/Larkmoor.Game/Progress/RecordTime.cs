namespace Larkmoor.Game.Progress;

/// <summary>Persisted time stamps: seconds since 2000-01-01 00:00:00, the kind of the time left as is.</summary>
internal static class RecordTime
{
    private static readonly DateTime Origin = new(2000, 1, 1, 0, 0, 0);

    public static double ToStamp(DateTime time) => (time - Origin).TotalSeconds;
}
