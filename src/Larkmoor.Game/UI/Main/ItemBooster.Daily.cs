using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>A calendar cell of the daily gift: its day, its reward, the tick once taken and the claim.</summary>
public sealed partial class ItemBooster
{
    public const string TodayTitle = "Today";
    private const float TakenAlpha = 0.55f;

    private int rewardKind;
    private int rewardCount;

    /// <summary>The gift of day <paramref name="dayIndex"/>: kind <paramref name="index"/> (id less one), count <paramref name="number"/>.</summary>
    public void SetUp(int dayIndex, int index, int number)
    {
        indexDay = dayIndex;
        rewardKind = index;
        rewardCount = number;
        if (icon is not null)
        {
            icon.Sprite = ItemsController.IconOf(index);
        }
        if (numberTxt is not null)
        {
            numberTxt.Text = CountText(index + 1, number);
        }
        var data = DataController.Instance!.gameData;
        var next = data.currentDayDailyGift;
        tick?.SetActive(dayIndex < next);
        SetTaken(dayIndex < next);
        var claimable = dayIndex == next && data.isCanRecvGiftDaily;
        SetBackground(claimable ? boxDaily2 : boxDaily1);
        if (title is not null)
        {
            title.Text = claimable ? TodayTitle : "Day " + (dayIndex + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (claimable)
        {
            DailyGift.instance?.OfferClaim(this);
        }
    }

    /// <summary>Takes this cell's gift. The record is saved here; the reward itself counts when it lands.</summary>
    public void Claim()
    {
        var controller = DataController.Instance!;
        var data = controller.gameData;
        if (!data.isCanRecvGiftDaily || data.currentDayDailyGift != indexDay)
        {
            return;
        }
        Runtime.Log.Debug(rewardKind.ToString(CultureInfo.InvariantCulture));
        var from = icon?.Transform.Position ?? Transform.Position;
        MainUIController.Instance?.FlyReward(from, new ItemReWard { id = rewardKind + 1, count = rewardCount }, Earn_gold.Daily_Gift_gold);
        tick?.SetActive(true);
        SetTaken(true);
        data.isCanRecvGiftDaily = false;
        data.currentDayDailyGift++;
        data.dayOfDaily = controller.TodayText();
        controller.SaveData();
        SetBackground(boxDaily1);
        DailyGift.instance?.Claimed();
    }

    /// <summary>The close button of the daily gift.</summary>
    public void OnHide() => DailyGift.instance?.HideWithAnim();

    // A gift already taken fades behind its tick.
    private void SetTaken(bool taken)
    {
        if (icon is not null)
        {
            icon.Alpha = taken ? TakenAlpha : 1f;
        }
    }

    private void SetBackground(string sprite)
    {
        if (GameObject.GetComponent<Image>() is { } background)
        {
            background.Sprite = sprite;
        }
    }
}
