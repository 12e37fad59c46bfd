using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Shop;

/// <summary>
/// Finishes purchases that completed outside a shop button. The splash screen allows it to start
/// just before it leaves, so the work never races the first scene's set-up.
/// </summary>
public sealed class IAPSilentProcesser : Component
{
    public bool canProcessIAP;
}
