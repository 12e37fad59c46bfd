namespace Larkmoor.Game.Core;

/// <summary>The launchable car of one kind for each facing, indexed by <see cref="CarDirection"/> value.</summary>
public sealed record CarTemplates(IReadOnlyList<CatalogueItem?> cars);
