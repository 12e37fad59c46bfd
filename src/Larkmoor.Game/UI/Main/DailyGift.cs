using Larkmoor.Engine.Scene;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The seven-day calendar: one gift a calendar day, always the next one of the calendar, so days
/// skipped are not lost. After the seventh claim every cell shows its tick and nothing is claimable.
/// </summary>
public sealed class DailyGift : MainPopup
{
    public const string CalendarResource = "DailyGift";
    public const int DaysPerRow = 7;

    public ListRewards lsDaily = new();
    public string dailyTxt = CalendarResource;
    public List<ItemBooster> lsBooster = [];
    public GameObject[] lsTileOns = [];
    public GameObject? btnClaim;

    /// <summary>The screen's calendar popup, while the main screen is open.</summary>
    public static DailyGift? instance => MainUIController.Instance?.dailyGift as DailyGift;

    /// <summary>The cell whose gift the claim button takes; none when nothing is claimable.</summary>
    public ItemBooster? ClaimableCell { get; private set; }

    private UIButtonSimple? ClaimButton => btnClaim?.GetComponent<UIButtonSimple>();

    protected override void Start()
    {
        base.Start();
        SetUpWhenLoaded();
    }

    public override void ShowUpWithAnim()
    {
        SetUpWhenLoaded();
        base.ShowUpWithAnim();
    }

    /// <summary>Fills the seven cells with week row <paramref name="index"/> of the calendar.</summary>
    public void SetUp(int index)
    {
        btnClaim?.SetActive(false);
        ClaimButton?.onPress.RemoveAllListeners();
        ClaimableCell = null;
        for (var i = 0; i < lsTileOns.Length; i++)
        {
            lsTileOns[i].SetActive(i == index);
        }
        for (var i = 0; i < lsBooster.Count && i < DaysPerRow; i++)
        {
            var day = index * DaysPerRow + i;
            if (day >= lsDaily.lsReward.Count)
            {
                lsBooster[i].GameObject.SetActive(false);
                continue;
            }
            var reward = lsDaily.lsReward[day];
            lsBooster[i].GameObject.SetActive(true);
            lsBooster[i].SetUp(day, reward.id - 1, reward.count);
        }
    }

    /// <summary>Called by the cell whose gift is claimable today: the claim button takes its gift.</summary>
    public void OfferClaim(ItemBooster cell)
    {
        ClaimableCell = cell;
        btnClaim?.SetActive(true);
        ClaimButton?.onPress.AddListener(cell.Claim);
    }

    /// <summary>The claim is done: the button goes and the popup closes.</summary>
    public void Claimed()
    {
        ClaimableCell = null;
        btnClaim?.SetActive(false);
        ClaimButton?.onPress.RemoveAllListeners();
        HideWithAnim();
    }

    private bool calendarRead;

    private void ReadCalendar()
    {
        if (calendarRead)
        {
            return;
        }
        calendarRead = true;
        lsDaily = ListRewards.Parse(Runtime.Resources.LoadText(dailyTxt), out var error);
        if (error.Length > 0)
        {
            Runtime.Log.Error(dailyTxt + ": " + error);
        }
    }

    private void SetUpWhenLoaded()
    {
        ReadCalendar();
        if (DataController.Instance is { IsLoaded: true })
        {
            SetUp(0);
        }
    }
}
