using System.Text.Json;

namespace Larkmoor.Sim.Monkey;

/// <summary>What a monkey run met: inputs made per scene, levels entered, and every failure with what reproduces it.</summary>
internal sealed class MonkeySummary
{
    public int Inputs { get; set; }

    public int Exceptions { get; set; }

    public int SoftLocks { get; set; }

    public SortedDictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, int> Levels { get; } = new(StringComparer.Ordinal);

    public List<MonkeyFailure> Failures { get; } = [];
}

/// <param name="Kind">"exception" or "softLock".</param>
/// <param name="Input">The number of the input (from 0) at which it showed.</param>
internal sealed record MonkeyFailure(string Kind, int Input, int Seed, string Scene, string Level, string Message, string Reproduce);

internal static class MonkeyJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public static string Summary(MonkeySummary summary) => JsonSerializer.Serialize(summary, Options);
}
