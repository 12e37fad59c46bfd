using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI;

/// <summary>
/// Opens when the moves run out: five moves and three boosters for coins, two moves for a
/// rewarded video, or give up. It belongs to one level: the level is declared lost once.
/// </summary>
public sealed partial class NoMovesPopup : SimplePopup
{
    public const string MovesCanvasName = "CanvasMoves";
    public const int CoinPrice = 10;
    public const int MovesForCoins = 5;
    public const int MovesForVideo = 2;
    /// <summary>
    /// Longer than the 0.25 s vanish clip of the popups, so the end panel comes up after this popup
    /// has faded.
    /// </summary>
    public const float LoseDelaySeconds = 0.75f;
    private const float CountSeconds = 0.5f;
    /// <summary>
    /// Longer than CountSeconds, so both labels finish counting before the popup starts to hide.
    /// </summary>
    private const float HideAfterBuySeconds = 0.8f;
    private const int RaisedMaskOrder = 54;
    // Above the popups' own canvas, so the counter shows over the cover while the offer is open.
    private const int RaisedCanvasOrder = Popups.PopupTemplate.PopupCanvasOrder + 1;
    private const int MaskOrder = 12;

    public UIButtonSimple? btnWatch;
    public UIButtonSimple? btnCoin;
    public GameObject? tickCoin;
    public GameObject? tickAds;
    public GameObject? coinPanel;
    public Template? coinTemplate;
    public GameObject? btnContinue;

    /// <summary>What each offer gives, shown with its buy button.</summary>
    public GameObject? coinOffer;
    public GameObject? videoOffer;
    public TextLabel? txtCoin;
    public ParticleEffect? parCoin;
    public Transform? coinPos;
    public bool isClickLose;
    public bool isLose;
    /// <summary>
    /// Blocks a second coin purchase during one opening. ShowUpWithAnim clears it, so the player
    /// can buy again after a visit to the shop; isClickLose and isLose are not cleared there.
    /// </summary>
    public bool isClick;

    /// <summary>
    /// The popup can open several times in a level, and this keeps its listener on onHidden1 from
    /// being added again each time.
    /// </summary>
    private bool restoreHooked;

    private static GamePlayController? Game => GamePlayController.Instance;

    /// <summary>
    /// Null until the saved data is loaded, so callers have to check it before they read or spend
    /// coins.
    /// </summary>
    private static GameData? Record => DataController.Instance is { IsLoaded: true } data ? data.gameData : null;

    /// <summary>Opens on the coin offer, with the move counter kept above the cover.</summary>
    public override void ShowUpWithAnim()
    {
        Runtime.Clock.TimeScale = 0f;
        SetCounterOrder(RaisedMaskOrder, RaisedCanvasOrder);
        Setup(1);
        if (!restoreHooked)
        {
            restoreHooked = true;
            onHidden1.AddListener(() =>
            {
                SetCounterOrder(MaskOrder, 0);
                coinPanel?.SetActive(false);
            });
        }
        base.ShowUpWithAnim();
        SetOnButtonNo(GiveUp);
        coinPanel?.SetActive(true);
        isClick = false;
        // Coins still flying to the label are left out here, because each of them adds its share
        // when it lands.
        ShowCoins(ShownBalance);
    }

    /// <summary>1 shows the coin offer, 2 the video offer.</summary>
    public void Setup(int index)
    {
        if (index == 1)
        {
            tickCoin?.SetActive(true);
            tickAds?.SetActive(false);
            btnWatch?.GameObject.SetActive(false);
            btnCoin?.GameObject.SetActive(true);
            btnContinue?.SetActive(false);
            coinOffer?.SetActive(true);
            videoOffer?.SetActive(false);
        }
        else if (index == 2)
        {
            tickCoin?.SetActive(false);
            tickAds?.SetActive(true);
            btnWatch?.GameObject.SetActive(true);
            btnCoin?.GameObject.SetActive(false);
            coinOffer?.SetActive(false);
            videoOffer?.SetActive(true);
            var ready = AdsController.Instance?.IsRewardVideoAdsReady() == true;
            btnContinue?.SetActive(!ready);
            if (!ready)
            {
                LoadRewardedVideo();
            }
        }
    }

    /// <summary>Takes the price when the player holds more than it; otherwise the shop opens.</summary>
    public void BuyMovesOnCoin()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        Runtime.Clock.TimeScale = 1f;
        var record = Record;
        var game = Game;
        if (record is null || game is null)
        {
            return;
        }
        if (record.totalCoin > CoinPrice)
        {
            Runtime.Log.Debug("Buy move on coin");
            Runtime.Log.Debug(PlayLog.BoughtMovesLine);
            if (txtCoin is not null)
            {
                StartSequence(Common.CurrencyChange(txtCoin, record.totalCoin, record.totalCoin - CoinPrice, CountSeconds, false));
            }
            record.totalCoin = Saturating.Add(record.totalCoin, -CoinPrice);
            var data = DataController.Instance!;
            data.UpdateBooster((int)BoosterType.RainBow, 1);
            data.UpdateBooster((int)BoosterType.Police, 2);
            game.moveControll.OnBooster();
            game.BuyMoves(MovesForCoins);
            Invoke(HideWithAnim, HideAfterBuySeconds);
            return;
        }
        OpenShop();
    }

    /// <summary>Two moves for a rewarded video; with no video ready the level is lost.</summary>
    public void BuyMovesOnWatch()
    {
        Runtime.Clock.TimeScale = 1f;
        var ads = AdsController.Instance;
        if (ads?.IsRewardVideoAdsReady() == true)
        {
            ads.ShowVideoReward(OnVideoWatched, null);
            return;
        }
        IsGivingUp = true;
        Game?.BuyMoves(0);
        Invoke(SetLoseGame, LoseDelaySeconds);
        HideWithAnim();
        LoadRewardedVideo();
    }

    /// <summary>The player has turned the offer down; the lose panel follows once the popup has gone.</summary>
    public bool IsGivingUp { get; private set; }

    /// <summary>Declares the level lost and opens the end panel on the lose side.</summary>
    public void SetLoseGame()
    {
        var game = Game;
        if (isLose || game is null)
        {
            return;
        }
        GameEvents.Record("lost");
        var panel = game.WinPanel;
        if (panel.txtTitle is not null)
        {
            panel.txtTitle.Text = GameEndController.LoseTitle;
        }
        if (panel.txtBtnNo is not null)
        {
            panel.txtBtnNo.Text = "Home";
        }
        Runtime.Clock.TimeScale = 1f;
        panel.SetUp();
        panel.ShowPopupWithDelayTime(AnimationPopupType.OnFade, DefaultSeconds);
        isLose = true;
    }

    private void GiveUp()
    {
        if (isClickLose)
        {
            return;
        }
        isClickLose = true;
        IsGivingUp = true;
        Runtime.Clock.TimeScale = 1f;
        Game?.BuyMoves(0);
        Invoke(SetLoseGame, LoseDelaySeconds);
        HideWithAnim();
    }

    private void OnVideoWatched()
    {
        AnalyticsController.Instance?.AdsViewed(AdsSource.No_Moves);
        Runtime.Log.Debug(PlayLog.WatchedMovesLine);
        if (Game is { } game)
        {
            game.BuyMoves(MovesForVideo);
            game.isInTutorial = false;
        }
        Runtime.Clock.TimeScale = 0f;
        SetCounterOrder(MaskOrder, 0);
        HideWithAnim();
    }

    // The shop stays bound to reopen this popup for the rest of the level.
    private void OpenShop()
    {
        var popups = PopupManager.Instance;
        if (popups is null)
        {
            return;
        }
        popups.OnButtonShop_Onclick();
        if (popups.shopPopup is { } shop)
        {
            // Each visit to the shop would otherwise add another listener and reopen this popup
            // several times on one close. It also drops listeners that other code has put on the
            // shop's onHidden2.
            shop.onHidden2.RemoveAllListeners();
            shop.onHidden2.AddListener(popups.OnButtonNomove_Onclick);
        }
    }

    private void ShowCoins(int coins)
    {
        if (txtCoin is not null)
        {
            NumberText.Show(txtCoin, coins);
        }
    }

    /// <summary>
    /// The counter is drawn in two places, the mask of the move controller and the canvas found by
    /// name, and both have to change together. Either one is skipped when it is not in the scene.
    /// </summary>
    private void SetCounterOrder(int maskOrder, int canvasOrder)
    {
        if (Game is { } game)
        {
            game.moveControll.SetOrderIndexForMaskMove(maskOrder);
        }
        if (Runtime.Find(MovesCanvasName)?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortOrder = canvasOrder;
        }
    }

    /// <summary>
    /// Asks only the first mediation controller in the list; without one nothing is requested.
    /// </summary>
    private void LoadRewardedVideo() =>
        AdsController.Instance?.adsController.OfType<MediationAdsController>().FirstOrDefault()?.LoadRewardedVideo();
}
