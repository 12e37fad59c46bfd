using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The fly-ins of a bought pack. The purchase is already in the record; the coins only count the
/// balance label up as they land, and the boosters fly home for the look of it.
/// </summary>
public sealed partial class MainUIController
{
    private int boughtCoinsInFlight;

    public void ShowBought(Vector2 spawnPos, int coins, int[] items, int[] amounts)
    {
        StartSequence(FlyBoughtCoins(spawnPos, coins));
        for (var b = 0; b < items.Length && b < amounts.Length; b++)
        {
            var kind = items[b];
            var template = kind >= 0 && kind < lsBoosterItems.Length ? lsBoosterItems[kind] : null;
            Fly(template, spawnPos, RandomOffset(0f, 1f), FlyOutSeconds, homeIcon, FlyInSeconds, () => homeEffect?.Play());
        }
    }

    private IEnumerator<object?> FlyBoughtCoins(Vector2 spawnPos, int totalGold)
    {
        boughtCoinsInFlight += totalGold;
        ShowBalance();
        var shares = CoinShares.Split(totalGold);
        var started = Runtime.Clock.Time;
        for (var i = 0; i < shares.Length; i++)
        {
            var share = shares[i];
            var stagger = CoinStagger * i;
            Fly(coinProp, spawnPos, RandomOffset(-1f, 1f), FlyOutSeconds + stagger, coinIcon, FlyInSeconds + stagger, () =>
            {
                boughtCoinsInFlight -= share;
                ShowBalance();
            });
        }
        yield return Wait.Until(() => Runtime.Clock.Time - started >= EffectAfter);
        coinEffect?.Play();
    }

    private void ShowBalance()
    {
        if (txtCoin is not null && DataController.Instance is { IsLoaded: true } data)
        {
            txtCoin.Text = (data.gameData.totalCoin - boughtCoinsInFlight).ToString(CultureInfo.InvariantCulture);
        }
    }
}
