/*
 * Shows a ladder of rewards and hands out the next one after a rewarded video. ShowUpWithAnim
 * loads the ladder, and SetUp redraws the cells, points, bar and scroll position from the saved
 * index of the last claimed step. A press on the watch button shows a video, whose callback
 * ClaimNextStep advances and saves that index and slides to the step's page; GrantStep then
 * redraws, flies the reward and closes the popup. Paging with next and previous moves only the
 * page index and the scroll, not the claim.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The daily ladder of ad rewards: each rewarded video watched today claims the next step, until
/// the ladder is used up. The ladder is the text resource "WatchAds"; three steps show per page.
/// </summary>
public sealed class WatchAdsPopup : MainPopup
{
    public const string LadderResource = "WatchAds";
    public const int StepsPerPage = 3;
    public const float PageWidth = 773f;
    public const float StepWidth = 258f;
    public const float BarStart = 115f;
    public const float BarDelay = 0.25f;
    public const float BarSeconds = 0.5f;
    public const float SlidePerPage = 0.5f;
    public const float CloseAfter = 1f;

    public ItemBooster[] lsItems = [];
    public ListRewards lsDaily = new();
    public List<Image> lsProcessPoint = [];
    /// <summary>
    /// The page in view, counted from 0, not a step. ShowUpWithAnim and ClaimNextStep set it from
    /// the claimed step, and the next and previous buttons move it between 0 and LastPage.
    /// </summary>
    public int index;
    public Image? process;
    public string sprOn = "level_node_current";
    public string sprOff = "level_node_closed";
    public TextLabel[] numberTxts = [];
    public TextLabel? timeLeftTxt;
    public GameObject? btnWatch;
    /// <summary>
    /// Entry 0 is the look of claimed steps, entry 1 that of steps still ahead.
    /// </summary>
    public LabelLook[] lsMat = [new(Color.White, Color.FromHex("#2F5A12")), new(Color.FromHex("#E8E8E8"), Color.FromHex("#6E6E6E"))];
    public Transform? contentScroll;

    /// <summary>
    /// The index of the last claimed step, not a count: 0 means one step is claimed, and a negative
    /// value means none is. With 9 steps, 7 leaves one step to claim and 8 leaves none.
    /// </summary>
    private int Claimed => DataController.Instance!.gameData.currentWatchAdsIndex;

    private int Steps => lsDaily.lsReward.Count;

    /// <summary>A step is left to claim today.</summary>
    public bool HasStepLeft => Claimed < Steps - 1;

    public override void ShowUpWithAnim()
    {
        // The ladder must be loaded before SetUp, which takes the number of steps and the rewards
        // from it. A parse error is only logged; the popup still opens with whatever list Parse
        // returned.
        lsDaily = ListRewards.Parse(Runtime.Resources.LoadText(LadderResource), out var error);
        if (error.Length > 0)
        {
            Runtime.Log.Error(LadderResource + ": " + error);
        }
        // Integer division gives the page: steps 0 to 2 are on page 0 and step 3 starts page 1. An
        // index of -1 also rounds to page 0.
        index = Claimed / StepsPerPage;
        SetUp();
        base.ShowUpWithAnim();
    }

    public void SetUp()
    {
        var steps = Steps;
        var claimed = Claimed;
        Runtime.Log.Debug(steps.ToString(CultureInfo.InvariantCulture));
        for (var a = 0; a < lsItems.Length; a++)
        {
            var cell = lsItems[a];
            // The cells are fixed in number while the ladder is data, so cells beyond its end are
            // hidden together with their points.
            if (a >= steps)
            {
                cell.GameObject.SetActive(false);
                ShowPoint(a, false);
                continue;
            }
            cell.GameObject.SetActive(true);
            ShowPoint(a, true);
            SetPointLabel(a, lsMat[0]);
            var reward = lsDaily.lsReward[a];
            cell.SetUpWatchAds(reward.id, reward.count, a);
            cell.light?.SetActive(false);
            if (a == claimed)
            {
                GrowBarTo(a);
                SetPointSprite(a, sprOn);
                cell.light?.SetActive(true);
                SetPointLabel(a, lsMat[0]);
            }
            else if (a > claimed)
            {
                SetPointSprite(a, sprOff);
                SetPointLabel(a, lsMat[1]);
            }
            else
            {
                SetPointSprite(a, sprOn);
                SetPointLabel(a, lsMat[0]);
            }
        }
        // With nothing claimed no cell matches the claimed index, so GrowBarTo is not called and
        // the bar has to be emptied here.
        if (claimed < 0 && process is not null)
        {
            SetBarWidth(process.Transform, 0f);
        }
        btnWatch?.SetActive(claimed < steps - 1 && RewardedVideos.IsReady);
        if (contentScroll is not null)
        {
            // The division is done on integers before the width is applied: a claimed index of 4
            // gives 4 / -3 = -1 and so x = -773, while -1 gives 0. Unlike the slides, this jumps
            // at once.
            contentScroll.LocalPosition = new Vector2(claimed / -StepsPerPage * PageWidth, contentScroll.LocalPosition.Y);
        }
    }

    protected override void Update()
    {
        // SetUp hides the button when no video is ready, so this brings it back once one has
        // loaded. It only switches the button on; hiding it is left to SetUp.
        if (btnWatch is { ActiveSelf: false } && HasStepLeft && RewardedVideos.IsReady)
        {
            btnWatch.SetActive(true);
        }
    }

    public void OnButtonWatchAds()
    {
        // Without a ready video the press only asks for one to load; the player has to press again
        // once it is there.
        if (!RewardedVideos.IsReady)
        {
            RewardedVideos.RequestLoad();
            return;
        }
        RewardedVideos.Show(ClaimNextStep);
    }

    public void SetOff() => HideWithAnim();

    public void OnButtonNext()
    {
        if (index < LastPage)
        {
            index++;
            SlideToPage(index, SlidePerPage);
        }
    }

    public void OnButtonPre()
    {
        if (index > 0)
        {
            index--;
            SlideToPage(index, SlidePerPage);
        }
    }

    /// <summary>The page of three steps holding the last step.</summary>
    public int LastPage => Math.Max(0, (Steps - 1) / StepsPerPage);

    private void ClaimNextStep()
    {
        // The button does not check the ladder itself, so this keeps the index from running past
        // the last step.
        if (!HasStepLeft)
        {
            return;
        }
        AnalyticsController.Instance?.AdsViewed(AdsSource.Reward_Ads_In_Menu);
        var controller = DataController.Instance!;
        controller.gameData.currentWatchAdsIndex++;
        controller.SaveData();
        // The claim is already saved here, before the slide and the reward. The local copy makes
        // the callback below grant this very step.
        var step = controller.gameData.currentWatchAdsIndex;
        index = step / StepsPerPage;
        var x = step < 0 ? -384f : step / StepsPerPage * -PageWidth;
        // The time grows with the target page, not with the distance from the current position:
        // steps 0 to 2 take 0 s, step 4 takes 0.5 s to x = -773, and step 7 takes 1 s to x =
        // -1546.
        var seconds = step / StepsPerPage * SlidePerPage;
        if (contentScroll is null)
        {
            GrantStep(step);
            return;
        }
        contentScroll.GameObject.Tweens.KillAll();
        // The reward waits for the end of the slide because GrantStep starts its flight at the
        // cell's position, which is still moving until then.
        contentScroll.GameObject.LocalMoveXTo(x, seconds).SetUpdate(realTime: true).OnComplete(() => GrantStep(step));
    }

    private void GrantStep(int step)
    {
        SetUp();
        if (step < 0 || step >= Steps)
        {
            return;
        }
        var reward = lsDaily.lsReward[step];
        // The reward flies from the step's icon, or from the popup's own position when the step
        // has no cell or the cell has no icon.
        var from = step < lsItems.Length && lsItems[step].icon is { } cellIcon ? cellIcon.Transform.Position : Transform.Position;
        MainUIController.Instance?.FlyReward(from, reward, Earn_gold.Reward_Gold);
        Invoke(SetOff, CloseAfter);
    }

    private void SlideToPage(int page, float seconds)
    {
        if (contentScroll is null)
        {
            return;
        }
        contentScroll.GameObject.Tweens.KillAll();
        contentScroll.GameObject.LocalMoveXTo(page * -PageWidth, seconds).SetEase(Ease.OutQuad).SetUpdate(realTime: true);
    }

    private void GrowBarTo(int step)
    {
        if (process is null)
        {
            return;
        }
        var bar = process.Transform;
        // The bar hides while empty, so the tween lives on its anchor.
        var owner = bar.Parent?.GameObject ?? GameObject;
        // An earlier growth is stopped first, so that two tweens do not set the width at once. The
        // new one starts from the bar's present width; for step 2 it ends at 2 * 258 + 115 = 631.
        owner.Tweens.KillAll();
        owner.ValueTo(() => bar.Size.X, width => SetBarWidth(bar, width), step * StepWidth + BarStart, BarSeconds)
            .SetDelay(BarDelay).SetUpdate(realTime: true);
    }

    // The bar grows from its left end, which stays where the track begins.
    private static void SetBarWidth(Transform bar, float width)
    {
        // An empty bar would still show its rounded ends.
        bar.GameObject.SetActive(width > 0f);
        bar.Size = new Vector2(width, bar.Size.Y);
        // The bar is placed by its centre, so half the width keeps the left end at 0: a width of
        // 631 puts the centre at 315.5.
        bar.LocalPosition = new Vector2(width / 2f, bar.LocalPosition.Y);
    }

    /// <summary>
    /// This and the two helpers below ignore an index beyond their list, so the cells, points and
    /// numbers may differ in count.
    /// </summary>
    private void ShowPoint(int a, bool shown)
    {
        if (a < lsProcessPoint.Count)
        {
            lsProcessPoint[a].GameObject.SetActive(shown);
        }
    }

    private void SetPointSprite(int a, string sprite)
    {
        if (a < lsProcessPoint.Count)
        {
            lsProcessPoint[a].Sprite = sprite;
        }
    }

    private void SetPointLabel(int a, LabelLook look)
    {
        if (a < numberTxts.Length)
        {
            numberTxts[a].Text = (a + 1).ToString(CultureInfo.InvariantCulture);
            numberTxts[a].Color = look.Fill;
            numberTxts[a].OutlineColor = look.Outline;
        }
    }

    /// <summary>What a font material gives a label: its fill and outline.</summary>
    public readonly record struct LabelLook(Color Fill, Color Outline);
}
