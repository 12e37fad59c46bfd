namespace Larkmoor.Game.Analytics;

/// <summary>One event as the analytics service records it: a name and its parameters in order.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<EventParameter> Parameters)
{
    public override string ToString() => Parameters.Count == 0 ? Name : Name + " " + string.Join(" ", Parameters);
}
