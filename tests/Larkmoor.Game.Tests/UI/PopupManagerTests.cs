/*
 * Checks how the popup manager shows one popup at a time, halts game time while an animator popup
 * is open, and locks input until shortly after the last one has gone. PopupScene supplies the
 * manager, with First as the restart popup and Second as the quit popup. The tests call the
 * manager's button handlers, run frames for the length of an animation, and read the current
 * popup, time scale and lock. Frames keep running while game time stands still, so the animations
 * can be stepped through.
 */
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Tests.UI;

public sealed class PopupManagerTests : IDisposable
{
    private readonly PopupScene scene = new();

    private PopupManager Manager => scene.Manager!;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_second_popup_waits_until_the_first_has_disappeared()
    {
        Manager.OnButtonRestart_Onclick();
        scene.RunAppear();
        Assert.Same(scene.First, Manager.currentPopUp);

        // The request for the second popup starts the first one's disappearance; the second has no
        // animation state yet.
        Manager.OnButtonQuit_Onclick();

        Assert.Equal(PopupAnimation.Disappear, scene.First.popupAnim!.CurrentState);
        Assert.False(scene.Second.iShowWithAnimator);
        Assert.Null(scene.Second.popupAnim!.CurrentState);
        // Stops two frames before the end of the disappearance, where the second popup must still
        // be waiting. The three frames below carry the run past the change-over.
        scene.Host.RunSeconds(PopupAnimation.DisappearSeconds - 2 * HeadlessHost.FrameSeconds);
        Assert.False(scene.Second.iShowWithAnimator);

        scene.Host.RunFrames(3);

        Assert.False(scene.First.GameObject.ActiveSelf);
        Assert.True(scene.Second.iShowWithAnimator);
        Assert.Equal(PopupAnimation.Appear, scene.Second.popupAnim.CurrentState);
        Assert.Same(scene.Second, Manager.currentPopUp);
        // One popup has gone and two have come up, which gives one "Offf" line and two "Appear"
        // lines.
        Assert.Equal(1, scene.LogCount("Offf"));
        Assert.Equal(2, scene.LogCount("Appear"));
    }

    [Fact]
    public void Appear_plays_while_game_time_is_halted_and_calls_OnShowUp()
    {
        var shown = 0;
        scene.First.SetOnShown(() => shown++);
        // Taken before the popup opens; an equal value at the end proves that no game time passed
        // during the whole animation.
        var before = scene.GameTime;

        Manager.OnButtonRestart_Onclick();
        // One frame short of the full length, so the callback must not have run yet; two more
        // frames take it past the end.
        scene.Host.RunSeconds(PopupAnimation.AppearSeconds - HeadlessHost.FrameSeconds);
        Assert.Equal(0, shown);
        scene.Host.RunFrames(2);

        Assert.Equal(1, shown);
        Assert.Equal(0f, scene.TimeScale);
        Assert.Equal(before, scene.GameTime);
        Assert.True(Manager.IsInputLocked);
    }

    [Fact]
    public void Time_runs_again_once_an_animator_popup_has_disappeared()
    {
        Manager.OnButtonRestart_Onclick();
        scene.RunAppear();

        scene.First.HideWithAnim();
        scene.RunDisappear();

        Assert.Equal(1f, scene.TimeScale);
        Assert.Null(Manager.currentPopUp);
        Assert.False(scene.First.iShowWithAnimator);
        Assert.False(scene.First.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_input_lock_is_released_exactly_0_6_s_after_the_popup_has_gone(bool withAnimator)
    {
        // Null stands for "has not happened", which a time of 0 could not express.
        double? goneAt = null;
        double? releasedAt = null;
        Manager.InputLockChanged += locked =>
        {
            if (!locked)
            {
                releasedAt = scene.GameTime;
            }
        };
        if (withAnimator)
        {
            // The every-time list is used here because HideWithAnim drops a pending one-shot
            // action, so SetOnHidden would not record the time. The tween branch can use
            // SetOnHidden.
            scene.First.onHidden2.AddListener(() => goneAt = scene.GameTime);
            Manager.OnButtonRestart_Onclick();
            scene.RunAppear();
            scene.First.HideWithAnim();
        }
        else
        {
            scene.First.ShowUp("", isYesNo: false, isStatus: true, AnimationPopupType.OnFade);
            scene.RunTween();
            scene.First.SetOnHidden(() => goneAt = scene.GameTime);
            scene.First.Hide();
        }
        Assert.True(Manager.IsInputLocked);

        // Long enough for the popup to go away and for the release delay of 0.6 s after it.
        scene.Host.RunSeconds(2);

        Assert.NotNull(goneAt);
        // Both moments are read from game time, so the difference comes out right only if the
        // clock is running again once the popup has gone.
        Assert.Equal(PopupManager.InputLockReleaseSeconds, releasedAt!.Value - goneAt.Value, 5);
        Assert.False(Manager.IsInputLocked);
    }

    [Fact]
    public void A_popup_chained_behind_another_keeps_the_input_locked()
    {
        Manager.OnButtonRestart_Onclick();
        scene.RunAppear();
        Manager.OnButtonQuit_Onclick();
        scene.RunDisappear();
        scene.RunAppear();

        // Twice the release delay passes, so a release left over from the first popup would show
        // up here as an unlocked input.
        scene.Host.RunSeconds(2 * PopupManager.InputLockReleaseSeconds);

        Assert.True(Manager.IsInputLocked);
        Assert.Same(scene.Second, Manager.currentPopUp);
    }

    [Fact]
    public void The_shop_stays_closed_once_the_level_is_won()
    {
        var shop = PopupTemplate.Build<SimplePopup>(scene.Canvas, "Shop", new PopupLook("Shop"));
        Manager.shopPopup = shop;
        // The manager asks this function about the win, and true must stop the shop from opening,
        // halting time or becoming the current popup.
        Manager.isLevelWon = () => true;
        scene.Host.Step();

        Manager.ShowSHop();
        scene.RunAppear();

        Assert.Null(Manager.currentPopUp);
        Assert.False(shop.iShowWithAnimator);
        Assert.Equal(1f, scene.TimeScale);
    }

    [Fact]
    public void The_booster_popup_is_told_which_booster_to_offer()
    {
        var offer = PopupTemplate.Build<BoosterOfferProbe>(scene.Canvas, "Booster", new PopupLook("Booster"));
        Manager.boosterPopup = offer;
        scene.Host.Step();

        // The index goes from the manager to the popup through IBoosterOffer, and the probe below
        // records it.
        Manager.OnButtonBooster_Onclick(2);

        Assert.Equal(2, offer.Offered);
        Assert.Same(offer, Manager.currentPopUp);
    }

    [Fact]
    public void A_popup_missing_from_the_scene_leaves_the_game_running()
    {
        // PopupScene assigns no energy popup. The manager logs this and must neither halt time nor
        // lock input, since no popup would be there to undo it.
        Manager.OnButtonGetEnergy_Onclick();

        Assert.Equal(1f, scene.TimeScale);
        Assert.False(Manager.IsInputLocked);
        Assert.True(scene.Host.Runtime.Log.Contains("getEnergy is not set"));
    }

    [Fact]
    public void Asking_to_close_without_a_next_popup_closes_the_open_one()
    {
        Manager.OnButtonRestart_Onclick();
        scene.RunAppear();

        // Null means that no popup follows, so the open one goes away and time runs again.
        Manager.CheckCurrntPopUp(null);
        scene.RunDisappear();

        Assert.Null(Manager.currentPopUp);
        Assert.False(scene.First.GameObject.ActiveSelf);
        Assert.Equal(1f, scene.TimeScale);
    }

    private sealed class BoosterOfferProbe : SimplePopup, IBoosterOffer
    {
        /// <summary>
        /// Starts at -1 so that an offer of index 0 can be told from no call at all.
        /// </summary>
        public int Offered { get; private set; } = -1;

        public void OnBuyClick(int index) => Offered = index;
    }
}
