/*
 * Shows and hides a dialog along two separate paths. ShowUp calls ShowPopupWithDelayTime, whose
 * panel tween ends in FinishTweenShow, and Hide goes through HidePopupWithDelayTime to
 * FinishTweenHide. ShowUpWithAnim and HideWithAnim play animator states instead, and
 * OnAnimationCompleted turns their ends into OnShowUp and OnHiden. Both paths share the cover, the
 * panel, the input lock and the clock, so a show has to be ended by the hide of its own path.
 * Start must run before a top-down tween, because it measures the two heights that tween moves
 * between.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.UI;

/// <summary>
/// Base of every dialog: a dimming cover and a content panel, shown and hidden either by tweens
/// on real time or by the animator's "Appear" and "Disappear" states, with callbacks when the
/// popup has appeared or disappeared. The scene references are set by whoever builds the popup
/// (see <see cref="PopupTemplate"/>).
/// </summary>
public class SimplePopup : Component
{
    /// <summary>How far above its resting height a top-down panel starts.</summary>
    public const float OffScreenRise = 1678f;
    public const float CoverAlpha = 0.75f;
    public const float DefaultSeconds = 0.3f;
    public const string PopupSound = "FX_Pop_up";
    private const float CoverShowSeconds = 0.1f;
    private const float CoverHideSeconds = 0.3f;
    private const float PanelFadeSeconds = 0.01f;

    public CanvasGroup? content;
    public RectFill? cover;
    public Animator? popupAnim;
    public TextLabel? txtContent;
    public TextLabel? txtMeshtitle;
    public TextLabel? tmpContent;
    public TextLabel? txtBtnNo;
    public TextLabel? txtTitle;
    public GameObject? gridBtn;
    public UIButtonSimple? btnYes;
    public UIButtonSimple? btnNo;
    public UIButtonSimple? btnOK;
    /// <summary>
    /// True from the end of a tween show until the next tween hide begins; the animator path leaves
    /// it alone.
    /// </summary>
    public bool IsClosedOnEsc;
    public Action? onShown;
    public Action? onHidden;
    public readonly ListenerList onHidden1 = new();
    public readonly ListenerList onHidden2 = new();
    public float contentStartY;
    public float yPos;
    /// <summary>
    /// Set as soon as ShowUp starts and cleared in FinishTweenHide, so it stays true while the
    /// panel is still moving out.
    /// </summary>
    public bool IsActive;
    public AnimationPopupType animType;
    public bool iShowWithAnimator;

    private bool animatorHooked;
    /// <summary>
    /// Tells a measured contentStartY from its default of 0, since an animator show can come before
    /// Start.
    /// </summary>
    private bool restingHeightTaken;

    /// <summary>
    /// Turns a reference the builder left unset into an error naming the popup. The animator is
    /// optional on the tween path, which reads popupAnim directly instead of PopupAnimator.
    /// </summary>
    private CanvasGroup Panel => content ?? throw new InvalidOperationException($"Popup '{GameObject.Name}' has no content panel.");

    private RectFill Cover => cover ?? throw new InvalidOperationException($"Popup '{GameObject.Name}' has no cover.");

    private Animator PopupAnimator => popupAnim ?? throw new InvalidOperationException($"Popup '{GameObject.Name}' has no animator.");

    protected override void Start()
    {
        contentStartY = Panel.Transform.LocalPosition.Y;
        // With a resting height of -40 the panel starts at 1638 and drops back to -40.
        yPos = contentStartY + OffScreenRise;
        restingHeightTaken = true;
        onHidden1.AddListener(EndAnimatorHide);
        HookAnimator();
    }

    public virtual void ShowUpWithAnim()
    {
        if (PopupManager.Instance is { } manager)
        {
            manager.LockInput();
            // Stops scaled game time while the popup is up; EndAnimatorHide puts it back to 1.
            Runtime.Clock.TimeScale = 0f;
        }
        Runtime.Log.Debug("Appear");
        iShowWithAnimator = true;
        GameObject.SetActive(true);
        HookAnimator();
        PrepareAnimatorShow();
        PopupAnimator.Play(PopupAnimation.Appear);
    }

    public virtual void HideWithAnim()
    {
        // Drops a one-shot action left from before. To have one run at the end of "Disappear", set
        // it after this call.
        onHidden = null;
        HookAnimator();
        // Stops a cover fade-in that is still running, so two tweens don't drive the same alpha.
        Cover.GameObject.Tweens.KillAll();
        Cover.FadeTo(0f, PopupAnimation.DisappearSeconds).SetUpdate(realTime: true);
        PopupAnimator.Play(PopupAnimation.Disappear);
    }

    /// <summary>Text popup: fills the body, shows the buttons asked for and drops or grows the panel in.</summary>
    public virtual void ShowUp(string content, bool isYesNo, bool isStatus, AnimationPopupType type)
    {
        // Ignores a second call while the popup is up or still hiding, so the first text, buttons
        // and type stay.
        if (IsActive)
        {
            return;
        }
        SoundController.Instance?.PlaySingle(PopupSound);
        IsActive = true;
        Panel.Interactable = true;
        Panel.BlocksRaycasts = true;
        animType = type;
        // Null or empty text leaves the label as it is. The parameter hides the field of the same
        // name here, which is why the panel is reached through Panel.
        if (!string.IsNullOrEmpty(content) && txtContent is not null)
        {
            txtContent.Text = content;
        }
        ShowButton(btnOK, isStatus);
        ShowButton(btnYes, isYesNo);
        ShowButton(btnNo, isYesNo);
        ShowPopupWithDelayTime(type, DefaultSeconds);
        Runtime.Log.Debug("Show Up ");
    }

    /// <summary>
    /// The second argument is the length of the panel's tween, not a wait before it. Called
    /// directly, this skips the sound, text and buttons and doesn't store the type in animType.
    /// </summary>
    public void ShowPopupWithDelayTime(AnimationPopupType type, float timedelay)
    {
        PopupManager.Instance?.LockInput();
        // Must come before the starting pose is set, or a hide still running would go on moving
        // the panel away from it.
        KillTweens();
        popupAnim?.ResetPose();
        Cover.GameObject.SetActive(true);
        Cover.FadeTo(CoverAlpha, CoverShowSeconds).SetUpdate(realTime: true);
        var panel = Panel.GameObject;
        switch (type)
        {
            case AnimationPopupType.OnFade:
                // A fade popup really grows from nothing: scale 0 goes to 1 while the alpha
                // reaches 1 in the first 0.01 seconds.
                panel.Transform.LocalScale = Vector2.Zero;
                break;
            case AnimationPopupType.OnTopDown:
                panel.Transform.LocalPosition = new Vector2(0f, yPos);
                break;
            default:
                return;
        }
        panel.SetActive(true);
        Panel.FadeTo(1f, PanelFadeSeconds).SetUpdate(realTime: true);
        var move = type == AnimationPopupType.OnFade
            ? panel.ScaleTo(1f, timedelay)
            : panel.LocalMoveYTo(contentStartY, timedelay);
        // Real time keeps the tween moving while the clock's scale is 0.
        move.SetEase(Ease.OutBack).SetUpdate(realTime: true).OnComplete(FinishTweenShow);
    }

    public void HidePopupWithDelayTime(AnimationPopupType type, float timedelay)
    {
        if (PopupManager.Instance is { } manager)
        {
            Runtime.Log.Debug("Hiden popup");
            manager.currentPopUp = null;
        }
        IsClosedOnEsc = false;
        KillTweens();
        // The cover needs 0.3 seconds, but FinishTweenHide switches it off when the panel's tween
        // ends, so a shorter timedelay cuts the fade off.
        Cover.FadeTo(0f, CoverHideSeconds).SetUpdate(realTime: true);
        var panel = Panel.GameObject;
        Tween move;
        switch (type)
        {
            case AnimationPopupType.OnFade:
                move = panel.ScaleTo(0f, timedelay);
                break;
            case AnimationPopupType.OnTopDown:
                move = panel.LocalMoveYTo(yPos, timedelay);
                break;
            default:
                return;
        }
        move.SetEase(Ease.InBack).SetUpdate(realTime: true).OnComplete(FinishTweenHide);
    }

    /// <summary>
    /// Leaves the way the popup came in, using the type stored by the last ShowUp.
    /// </summary>
    public virtual void Hide() => HidePopupWithDelayTime(animType, DefaultSeconds);

    /// <summary>Runs when a tween show has finished; popups that wait for the panel to settle override it.</summary>
    public virtual void OnCompletedButton()
    {
    }

    // The click of these three comes from the pressed button itself, once per press.
    public virtual void OnCloseButton() => Hide();

    public virtual void OnYesButton() => Hide();

    /// <summary>Does nothing in the base; popups give No its meaning.</summary>
    public virtual void OnNoButton()
    {
    }

    /// <summary>The end of "Appear".</summary>
    public void OnShowUp() => onShown?.Invoke();

    /// <summary>The end of "Disappear": the every-time listeners, the one-shot action, then the late listeners.</summary>
    public void OnHiden()
    {
        // EndAnimatorHide is added to this list in Start, so time runs again and the popup is
        // inactive before the one-shot action is called.
        onHidden1.Invoke();
        RunOnHiddenOnce();
        onHidden2.Invoke();
    }

    /// <summary>
    /// Stays set after it has run, so it fires on later shows too, unlike the action given to
    /// SetOnHidden.
    /// </summary>
    public void SetOnShown(Action action) => onShown = action;

    public void SetOnHidden(Action action) => onHidden = action;

    public void SetOnButtonYes(Action action) => btnYes?.onPress.SetListener(action);

    public void SetOnButtonNo(Action action) => btnNo?.onPress.SetListener(action);

    public void SetOnButtonOK(Action action) => btnOK?.onPress.SetListener(action);

    public void AddOnButtonYes(Action action) => btnYes?.onPress.AddListener(action);

    public void AddOnButtonNo(Action action) => btnNo?.onPress.AddListener(action);

    public void AddOnButtonOK(Action action) => btnOK?.onPress.AddListener(action);

    private void ShowButton(UIButtonSimple? button, bool shown)
    {
        if (button is null)
        {
            return;
        }
        button.GameObject.SetActive(shown);
        // Every ShowUp adds one more; a popup shown twice hides twice per press, which is harmless.
        button.onPress.AddListener(Hide);
    }

    private void FinishTweenShow()
    {
        // Escape may close the popup from now on, not while the panel is still arriving.
        IsClosedOnEsc = true;
        IsActive = true;
        OnCompletedButton();
        onShown?.Invoke();
    }

    private void FinishTweenHide()
    {
        Runtime.Clock.TimeScale = 1f;
        // Runs while IsActive is still true, so a ShowUp on this same popup from inside the action
        // returns at once. The two listener lists belong to OnHiden and aren't invoked here.
        RunOnHiddenOnce();
        PopupManager.Instance?.ReleaseInputLockLater();
        IsActive = false;
        Cover.GameObject.SetActive(false);
        Panel.Interactable = false;
        Panel.BlocksRaycasts = false;
        Panel.GameObject.SetActive(false);
        // Clears the body because ShowUp keeps the old text when it is given none.
        if (txtContent is not null)
        {
            txtContent.Text = "";
        }
    }

    private void EndAnimatorHide()
    {
        Runtime.Clock.TimeScale = 1f;
        // Without an animator show to end, restoring the time scale is enough; the object stays
        // active and the input lock is left alone.
        if (!iShowWithAnimator)
        {
            return;
        }
        GameObject.SetActive(false);
        if (PopupManager.Instance is { } manager)
        {
            manager.ReleaseInputLockLater();
            manager.currentPopUp = null;
        }
        iShowWithAnimator = false;
    }

    private void RunOnHiddenOnce()
    {
        // Clears the field before the call, so an action that sets a new onHidden keeps it for the
        // next hide.
        var once = onHidden;
        onHidden = null;
        once?.Invoke();
    }

    // The animated states move the panel's pose; the cover and the panel's own values are set here.
    private void PrepareAnimatorShow()
    {
        KillTweens();
        Cover.GameObject.SetActive(true);
        Cover.Alpha = 0f;
        Cover.FadeTo(CoverAlpha, PopupAnimation.AppearSeconds).SetUpdate(realTime: true);
        var panel = Panel.GameObject;
        panel.Transform.LocalScale = Vector2.One;
        // Before Start has run contentStartY is still 0, and applying it would move the panel off
        // the height it was built at.
        if (restingHeightTaken)
        {
            panel.Transform.LocalPosition = new Vector2(panel.Transform.LocalPosition.X, contentStartY);
        }
        Panel.Alpha = 1f;
        Panel.Interactable = true;
        Panel.BlocksRaycasts = true;
        panel.SetActive(true);
    }

    /// <summary>
    /// Called from Start and from both animator methods, since either can come first. The flag
    /// prevents a second subscription, which would run the callbacks twice per state; with no
    /// animator it stays false, so a later call can still hook one.
    /// </summary>
    private void HookAnimator()
    {
        if (animatorHooked || popupAnim is null)
        {
            return;
        }
        animatorHooked = true;
        popupAnim.Completed += OnAnimationCompleted;
    }

    private void OnAnimationCompleted(string state)
    {
        if (state == PopupAnimation.Appear)
        {
            OnShowUp();
        }
        else if (state == PopupAnimation.Disappear)
        {
            OnHiden();
        }
    }

    private void KillTweens()
    {
        Cover.GameObject.Tweens.KillAll();
        Panel.GameObject.Tweens.KillAll();
    }
}
