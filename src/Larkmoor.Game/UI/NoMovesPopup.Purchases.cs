using System.Numerics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI;

/// <summary>
/// Coins bought in a level: the record already holds them, so the flying coins only count the
/// balance label up. They fly on the game clock, so coins bought while the shop is open land
/// once this popup shows again.
/// </summary>
public sealed partial class NoMovesPopup
{
    private int boughtCoinsInFlight;

    public void ShowBoughtGold(Vector2 spawnPos, int totalGold)
    {
        boughtCoinsInFlight += totalGold;
        StartSequence(FlyCoins(spawnPos, totalGold, part =>
        {
            var shown = ShownBalance;
            boughtCoinsInFlight -= part;
            if (txtCoin is not null)
            {
                StartSequence(Common.CurrencyChange(txtCoin, shown, shown + part, 0.5f, false));
            }
        }));
    }

    /// <summary>The balance as the label should read it: coins still flying are not on it yet.</summary>
    private int ShownBalance => (DataController.Instance is { IsLoaded: true } data ? data.gameData.totalCoin : 0) - boughtCoinsInFlight;
}
