using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>A reward cell: the reward's icon and count, a tick once claimed and a light on the last claim.</summary>
public sealed partial class ItemBooster : Component
{
    /// <summary>The icon of each reward kind (coins, unlimited energy, the three boosters).</summary>
    public static readonly string[] KindIcons = ["coin", "infinity", "booster_rainbow", "booster_towtruck", "booster_police"];

    public int indexDay;
    public Image? icon;
    public TextLabel? numberTxt;
    public GameObject? tick;
    public GameObject? light;
    public string boxDaily1 = "daily_cell";
    public string boxDaily2 = "daily_cell_today";

    /// <summary>The calendar cell's heading: its day, or "Today" on the gift waiting to be claimed.</summary>
    public TextLabel? title;

    /// <summary>Fills a cell of the ad ladder: reward id, count and the step it stands for.</summary>
    public void SetUpWatchAds(int index, int number, int dayIndex)
    {
        indexDay = dayIndex;
        if (icon is not null && index >= 1 && index <= KindIcons.Length)
        {
            icon.Sprite = KindIcons[index - 1];
        }
        if (numberTxt is not null)
        {
            numberTxt.Text = CountText(index, number);
        }
        if (tick is not null && DataController.Instance is { IsLoaded: true } data)
        {
            tick.SetActive(data.gameData.currentWatchAdsIndex >= dayIndex);
        }
    }

    /// <summary>"x50" for things, "30m" for minutes of unlimited energy.</summary>
    public static string CountText(int id, int count) =>
        id == ItemReWard.EnergyId
            ? count.ToString(CultureInfo.InvariantCulture) + "m"
            : "x" + count.ToString(CultureInfo.InvariantCulture);
}
