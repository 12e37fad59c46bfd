using System.Numerics;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>Sends a reward of a reward list on its way: it counts when it lands.</summary>
public sealed partial class MainUIController
{
    /// <param name="coinSource">How coins from here are reported.</param>
    public void FlyReward(Vector2 from, ItemReWard reward, Earn_gold coinSource)
    {
        switch ((ItemRewardType)(reward.id - 1))
        {
            case ItemRewardType.Coin:
                IncreaseGold(from, reward.count);
                Analytics.AnalyticsController.Instance?.EarnGold(coinSource, reward.count, TypeOfMethod.earn_gold);
                break;
            case ItemRewardType.Energy:
                IncreaseEnergy(from, reward.count);
                break;
            default:
                IncreaseItem(from, reward.count, reward.BoosterIndex);
                break;
        }
    }
}
