// Each test's game is its own runtime, so test classes run side by side. The few tests that change
// something the whole process shares, or wait for a real network on the wall clock, sit in the
// serial collection below.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

namespace Larkmoor.Game.Tests;

/// <summary>
/// Tests that run alone, after the others: they set an environment variable, or they give a loopback
/// peer a bounded time on the wall clock, which a machine busy with the parallel tests could miss.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "Serial";
}
