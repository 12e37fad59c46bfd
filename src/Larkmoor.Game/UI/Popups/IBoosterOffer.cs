namespace Larkmoor.Game.UI.Popups;

/// <summary>A popup that offers one booster for sale; the manager names the booster when it opens it.</summary>
public interface IBoosterOffer
{
    void OnBuyClick(int index);
}
