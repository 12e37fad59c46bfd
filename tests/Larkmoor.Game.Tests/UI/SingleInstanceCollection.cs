namespace Larkmoor.Game.Tests.UI;

/// <summary>
/// Scene controllers and single instances are static per process; tests that build them run
/// one at a time and apart from every other collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingleInstanceCollection
{
    public const string Name = "Single instances";
}
