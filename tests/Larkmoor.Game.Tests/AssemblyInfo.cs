// Each test's game is its own runtime, so test classes run side by side. The few tests that change
// something the whole process shares sit in the serial collection below.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

namespace Larkmoor.Game.Tests;

/// <summary>Tests that change process-wide state (an environment variable): they run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
