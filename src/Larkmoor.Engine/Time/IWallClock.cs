namespace Larkmoor.Engine.Time;

/// <summary>Calendar time. Game code never reads DateTime.Now; it asks this service.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
