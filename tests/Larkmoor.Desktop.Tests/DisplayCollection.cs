namespace Larkmoor.Desktop.Tests;

/// <summary>Tests that open a window on the display or play through the sound device: one at a time, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "Display and sound device";
}
