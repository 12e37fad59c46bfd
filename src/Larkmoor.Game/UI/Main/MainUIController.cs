using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The main screen's controller: opens its popups one at a time, answers the back key, and keeps
/// the balances and timers (the economy half). Everything waits until the player record has loaded.
/// </summary>
public sealed partial class MainUIController : SceneInstance<MainUIController>
{
    public const float BannerDelay = 0.5f;
    public const int FinalPoliceBoosters = 3;

    public LevelPopUp? levelPopup;
    public LevelController? levelController;
    public SimplePopup? shopPopup;
    public SettingPopup? settingPopup;
    public WatchAdsPopup? watchAdsPopup;
    public StarterPackPopup? starterPack;
    public GameObject? baber;
    public GameObject? cloud;
    public GameObject? content;
    public SimplePopup? fullEnegry;
    public GetEnegryPopup? getEnegry;
    public SimplePopup? boosterUnlock;
    public SimplePopup? savaProcess;
    public SimplePopup? dailyGift;
    public LoadScene? loadScene;
    public SimplePopup? quitPopup;
    public SimplePopup? congra;
    public SimplePopup? currentPopUp;
    public BoxLevelTut? boxLevelTut;
    public Transform? iconCongra;

    /// <summary>The bottom bar; its page 0 is the main screen's shop.</summary>
    public BotMainUI? botMainUI;

    /// <summary>The record has loaded and the screen has been set up.</summary>
    public bool IsReady { get; private set; }

    protected override void Start()
    {
        foreach (var popup in Popups())
        {
            var watched = popup;
            watched.onHidden1.AddListener(() =>
            {
                if (currentPopUp == watched)
                {
                    currentPopUp = null;
                }
            });
        }
        StartSequence(StartWhenLoaded());
    }

    private IEnumerator<object?> StartWhenLoaded()
    {
        yield return Wait.Until(() => DataController.Instance is { IsLoaded: true });
        StartEconomy();
        OpenDailyGiftIfDue();
        levelController?.SetUpMap();
        IsReady = true;
        yield return Wait.Seconds(BannerDelay);
        AdsController.Instance?.ShowBanner();
        if (AdsController.Instance is { } ads && !ads.IsRewardVideoAdsReady())
        {
            RewardedVideos.RequestLoad();
        }
    }

    protected override void Update()
    {
        if (IsReady && Runtime.Input.BackPressedThisFrame)
        {
            OnBackKey();
        }
    }

    public void OnButtonWatchAds_Onclick()
    {
        AnalyticsController.Instance?.AdsShow(AdsSource.Reward_Ads_In_Menu);
        Open(watchAdsPopup);
    }

    /// <summary>Opens the shop: a shop popup when the scene has one, otherwise the bottom bar's shop page, after any open popup has gone.</summary>
    public void OnButtonShop_Onclick()
    {
        if (shopPopup is not null)
        {
            Open(shopPopup);
            return;
        }
        CheckCurrntPopUp(null, () => botMainUI?.SetUp(0));
    }

    public void OnButtonStarterPack_Onclick() => Open(starterPack);

    public void OnButtonSetting_Onclick() => Open(settingPopup);

    public void OnButtonDaily_Onclick() => Open(dailyGift);

    public void OnButtonCongra_Onclick() => Open(congra);

    public void OnSaveProcess() => Open(savaProcess);

    public void OnButtonAddEnegry()
    {
        if (DataController.Instance!.gameData.life < Progress.Economy.EnergyRules.MAX_ENERGY)
        {
            if (getEnegry is not null)
            {
                CheckCurrntPopUp(getEnegry, () =>
                {
                    AnalyticsController.Instance?.AdsShow(AdsSource.Get_Energy_In_Menu);
                    getEnegry.ShowUpWithAnim();
                });
            }
            return;
        }
        Open(fullEnegry);
    }

    /// <summary>The final reward: three police cars fly in and the congratulation is not offered again.</summary>
    public void OnClaim()
    {
        if (iconCongra is not null)
        {
            IncreaseItem(iconCongra.Position, FinalPoliceBoosters, (int)BoosterType.Police);
        }
        var data = DataController.Instance!;
        data.gameData.currentlevelBox = LevelController.ClaimedFinalBoxLevel;
        data.SaveData();
        congra?.HideWithAnim();
    }

    public void StartMove()
    {
        baber?.SetActive(false);
        cloud?.GetComponent<Engine.Animation.Animator>()?.Play(LevelController.CloudState);
    }

    /// <summary>
    /// One popup at a time: an open popup disappears first and <paramref name="callback"/> (which opens
    /// <paramref name="myPopup"/>) runs once it has gone.
    /// </summary>
    public void CheckCurrntPopUp(SimplePopup? myPopup, Action? callback = null)
    {
        if (currentPopUp is { } open)
        {
            open.HideWithAnim();
            open.SetOnHidden(() =>
            {
                callback?.Invoke();
                currentPopUp = myPopup;
            });
            return;
        }
        currentPopUp = myPopup;
        callback?.Invoke();
    }

    // Back asks before quitting; pressed again on the question it only closes it.
    private void OnBackKey()
    {
        if (quitPopup is null || loadScene is { IsLoading: true })
        {
            return;
        }
        if (currentPopUp == quitPopup)
        {
            quitPopup.HideWithAnim();
            return;
        }
        CheckCurrntPopUp(quitPopup, quitPopup.ShowUpWithAnim);
    }

    private void Open(SimplePopup? popup)
    {
        if (popup is not null)
        {
            CheckCurrntPopUp(popup, popup.ShowUpWithAnim);
        }
    }

    private void OpenDailyGiftIfDue()
    {
        var data = DataController.Instance!.gameData;
        var firstBox = data.currentLevel == data.currentlevelBox && data.currentLevel == LevelController.FirstBoxLevel;
        if (data.isCanRecvGiftDaily && data.currentLevel > 5 && !firstBox)
        {
            OnButtonDaily_Onclick();
        }
    }

    private IEnumerable<SimplePopup> Popups()
    {
        SimplePopup?[] all =
        [
            levelPopup, shopPopup, settingPopup, watchAdsPopup, starterPack, fullEnegry, getEnegry, boosterUnlock,
            savaProcess, dailyGift, quitPopup, congra,
        ];
        return all.OfType<SimplePopup>();
    }
}
