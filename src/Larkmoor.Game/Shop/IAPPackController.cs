using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Shop;

/// <summary>The pack catalogue kept for the whole process; it reads "iap_packs" when it registers.</summary>
public sealed class IAPPackController : SingleInstance<IAPPackController>
{
    public Packs packs = new();

    protected override void OnRegistered()
    {
        packs = Packs.Load(Runtime.Resources, out var error);
        if (error.Length > 0)
        {
            Runtime.Log.Error(error);
        }
    }

    public Pack? GetPackById(string id) => packs.GetPackById(id);
}
