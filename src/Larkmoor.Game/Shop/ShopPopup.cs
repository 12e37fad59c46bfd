using Larkmoor.Game.UI;

namespace Larkmoor.Game.Shop;

/// <summary>The shop as a popup of the gameplay scene; the shop screen inside it does the work.</summary>
public sealed class ShopPopup : SimplePopup
{
    public override void OnCloseButton() => HideWithAnim();
}

/// <summary>Marks a coin entry of the shop screen.</summary>
public sealed class ItemCoinShop : Engine.Scene.Component
{
}
