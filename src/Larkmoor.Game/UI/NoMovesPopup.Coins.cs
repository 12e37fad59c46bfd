using System.Numerics;
using Larkmoor.Engine.Sequences;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.UI;

/// <summary>Coins bought in a level fly onto the popup's balance; each adds its share when it lands.</summary>
public sealed partial class NoMovesPopup
{
    private const int FlyingCoins = 5;
    private const float Spread = 100f;

    /// <summary>Five coins fly from <paramref name="spawnPos"/> (the popup's canvas) to the balance, on the game clock.</summary>
    public void IncreaseGold(Vector2 spawnPos, int totalGold) => StartSequence(FlyCoins(spawnPos, totalGold, UpdateCoin));

    /// <summary>Rolls the balance label up by <paramref name="value"/>, adds the coins and saves.</summary>
    public void UpdateCoin(int value)
    {
        var data = DataController.Instance;
        if (data is not { IsLoaded: true })
        {
            return;
        }
        var coins = data.gameData.totalCoin;
        if (txtCoin is not null)
        {
            StartSequence(Common.CurrencyChange(txtCoin, coins, coins + value, 0.5f, false));
        }
        data.gameData.totalCoin = Saturating.Add(coins, value);
        data.SaveData();
    }

    private IEnumerator<object?> FlyCoins(Vector2 spawnPos, int totalGold, Action<int> onLanded)
    {
        var share = totalGold / FlyingCoins;
        var target = coinPos?.Position ?? spawnPos;
        for (var i = 0; i < FlyingCoins && coinTemplate is not null; i++)
        {
            var part = i < FlyingCoins - 1 ? share : totalGold - (FlyingCoins - 1) * share;
            var coin = Runtime.Instantiate(coinTemplate, Vector2.Zero, Transform);
            coin.Transform.Position = spawnPos;
            var scatter = spawnPos + new Vector2(Runtime.VisualRandom.Range(-1f, 1f), Runtime.VisualRandom.Range(-1f, 1f)) * Spread;
            var step = 0.06f * i;
            coin.MoveTo(scatter, 0.5f + step).SetEase(Ease.StrongOut);
            Invoke(() => coin.MoveTo(target, 0.55f + step).SetEase(Ease.StrongIn).OnComplete(() =>
            {
                onLanded(part);
                coin.Destroy();
            }), 0.5f + step);
        }
        yield return Wait.Seconds(1f);
        parCoin?.Play();
    }
}
