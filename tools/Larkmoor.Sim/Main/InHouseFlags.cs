using Larkmoor.Engine.Storage;
using Larkmoor.Game.Ads.InHouse;

namespace Larkmoor.Sim.Main;

/// <summary>The campaign service a run points the in-house ads at; a flag not given leaves its setting as stored.</summary>
internal sealed record InHouseFlags(string? ListUrl, string? StatusUrl, string? AppKey)
{
    public void Apply(Settings settings) => InHouseSettings.Apply(settings, ListUrl, StatusUrl, AppKey);
}
