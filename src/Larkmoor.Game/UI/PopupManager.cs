using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.UI;

/// <summary>
/// The gameplay scene's popups: one open at a time (the next waits until the current one has
/// disappeared), game time halted while one is open, and the board's input locked until 0.6 s
/// after the popup has gone. The game play controller hooks <see cref="InputLockChanged"/> to
/// mirror the lock into its own flag and answers <see cref="isLevelWon"/>.
/// </summary>
public sealed class PopupManager : SceneInstance<PopupManager>
{
    public const float InputLockReleaseSeconds = 0.6f;

    public NoMovesPopup? noMovesPopup;
    public SimplePopup? restartPopup;
    public SimplePopup? quitPopup;
    public SimplePopup? getEnergy;
    public SimplePopup? boosterPopup;
    public SimplePopup? shopPopup;
    public SimplePopup? currentPopUp;

    /// <summary>Asked before the shop opens: a won level keeps it closed.</summary>
    public Func<bool>? isLevelWon;

    private DelayedCall? pendingRelease;

    /// <summary>Raised with true when a popup locks the board's input and with false when it frees it.</summary>
    public event Action<bool>? InputLockChanged;

    public bool IsInputLocked { get; private set; }

    public void OnButtonShop_Onclick()
    {
        if (isLevelWon?.Invoke() == true)
        {
            return;
        }
        Open(shopPopup, nameof(shopPopup));
    }

    public void ShowSHop() => OnButtonShop_Onclick();

    public void OnButtonNomove_Onclick() => Open(noMovesPopup, nameof(noMovesPopup));

    public void OnButtonQuit_Onclick() => Open(quitPopup, nameof(quitPopup));

    public void OnButtonGetEnergy_Onclick() => Open(getEnergy, nameof(getEnergy));

    public void OnButtonRestart_Onclick() => Open(restartPopup, nameof(restartPopup));

    public void OnButtonBooster_Onclick(int index)
    {
        if (Open(boosterPopup, nameof(boosterPopup)) && boosterPopup is IBoosterOffer offer)
        {
            offer.OnBuyClick(index);
        }
    }

    /// <summary>
    /// Runs <paramref name="callback"/> (which opens <paramref name="myPopup"/>) now, or once the open
    /// popup has disappeared. With no popup named it only closes the open one.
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
        Runtime.Log.Debug("Offf");
        currentPopUp = myPopup;
        callback?.Invoke();
    }

    /// <summary>Locks the board; a release still pending from an earlier popup is dropped.</summary>
    public void LockInput()
    {
        CancelInvoke(pendingRelease);
        pendingRelease = null;
        SetInputLock(true);
    }

    public void ReleaseInputLockLater()
    {
        CancelInvoke(pendingRelease);
        pendingRelease = Invoke(() =>
        {
            pendingRelease = null;
            SetInputLock(false);
        }, InputLockReleaseSeconds);
    }

    private bool Open(SimplePopup? popup, string field)
    {
        if (popup is null)
        {
            Runtime.Log.Error($"PopupManager: {field} is not set in this scene.");
            return false;
        }
        Runtime.Clock.TimeScale = 0f;
        LockInput();
        CheckCurrntPopUp(popup, popup.ShowUpWithAnim);
        return true;
    }

    private void SetInputLock(bool locked)
    {
        IsInputLocked = locked;
        InputLockChanged?.Invoke(locked);
    }
}
