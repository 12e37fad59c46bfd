/*
 * Offers energy for coins or for a rewarded video and shows the current amount against five. Both
 * show methods run the base first and end in Refresh, which reads the player record and the video
 * state at that moment. A purchase or a finished video goes through MainUIController when there is
 * one and then closes the popup.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.UI.Main;

/// <summary>The energy popup of the main screen: a full gauge for coins, or one point for a video.</summary>
public sealed partial class GetEnegryPopup : MainPopup
{
    public const int RefillPrice = 30;
    public const int RefillPoints = 5;

    public TextLabel? timeDelay;
    public TextLabel? txtEnergy;
    public bool isclick;

    public override void ShowUpWithAnim()
    {
        base.ShowUpWithAnim();
        isclick = false;
        Refresh();
    }

    public override void ShowUp(string content, bool isYesNo, bool isStatus, AnimationPopupType type)
    {
        base.ShowUp(content, isYesNo, isStatus, type);
        Refresh();
    }

    public void GetCOinEnergy()
    {
        if (isclick)
        {
            return;
        }
        // Raised before the coins are touched, so a second press while the popup closes cannot
        // charge again; ShowUpWithAnim lowers it for the next showing.
        isclick = true;
        var main = MainUIController.Instance;
        if (DataController.Instance!.gameData.totalCoin < RefillPrice)
        {
            main?.OnButtonShop_Onclick();
            return;
        }
        main?.UpdateEnegry(RefillPoints);
        main?.UpdateCoin(-RefillPrice);
        HideWithAnim();
    }

    public void WatchAdsEnergy()
    {
        if (!RewardedVideos.IsReady)
        {
            RewardedVideos.RequestLoad();
            return;
        }
        RewardedVideos.Show(() =>
        {
            // The reward runs in the video's callback, when there may be no main screen; the point
            // then goes straight onto the record.
            if (MainUIController.Instance is { } main)
            {
                main.UpdateEnegry(1);
            }
            else
            {
                DataController.Instance!.gameData.life = Saturating.Add(DataController.Instance!.gameData.life, 1);
            }
            AnalyticsController.Instance?.AdsViewed(AdsSource.Get_Energy_In_Game);
            HideWithAnim();
        });
    }

    private void Refresh()
    {
        var ready = RewardedVideos.IsReady;
        // Without a ready video the button is hidden and a load is requested, so the offer can
        // return at a later showing.
        btnYes?.GameObject.SetActive(ready);
        if (!ready)
        {
            RewardedVideos.RequestLoad();
        }
        if (txtEnergy is not null && DataController.Instance is { IsLoaded: true } data)
        {
            var life = data.gameData.life;
            // The five is fixed text, not a limit: three points plus an uncapped gameplay refill
            // of five read "8 / 5".
            txtEnergy.Text = life.ToString(CultureInfo.InvariantCulture) + " / 5";
            if (txtContent is not null)
            {
                txtContent.Text = life <= 0 ? "Out of energy? Refill it and keep playing!" : "Top up your energy and keep playing!";
            }
        }
    }
}
