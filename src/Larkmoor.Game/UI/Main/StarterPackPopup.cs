using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Shop;
using Larkmoor.Game.Shop.Store;

namespace Larkmoor.Game.UI.Main;

/// <summary>The time-limited starter pack, bought at the store; its countdown is filled every second by the main screen.</summary>
public sealed class StarterPackPopup : MainPopup
{
    public const string ProductId = "starter_pack";
    public const int Coins = 100;
    public static readonly int[] Boosters = [(int)BoosterType.RainBow, (int)BoosterType.TowTruck];
    public static readonly int[] BoosterCounts = [1, 1];

    public TextLabel? timeLeftTxt;
    public GameObject? img;

    public void OnIAPComplete()
    {
        var data = DataController.Instance!;
        PackGrant.Give(img?.Transform.Position ?? Transform.Position, Coins, Boosters, BoosterCounts);
        data.gameData.isStarterPackRecv = true;
        HideWithAnim();
        data.canvasssss?.SetActive(false);
        data.SaveData();
        // Bought: the offer is over, so its button goes too.
        MainUIController.Instance?.btnButtonStarterPack?.SetActive(false);
    }

    public void OnPurchaseFailed(Product product, int reason) => PackGrant.ReportFailure(product, reason);
}
