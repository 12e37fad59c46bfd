using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tests.Core;

/// <summary>The shipped catalogue, read once from the test output's Resources folder.</summary>
internal static class TestCatalogue
{
    private static readonly Lazy<MapScriptable> Shipped = new(CatalogueLoader.Shipped);

    public static MapScriptable Load() => Shipped.Value;
}
