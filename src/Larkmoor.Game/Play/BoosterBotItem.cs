using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Play;

/// <summary>
/// One booster button under the board. Below its unlock level it shows only the lock and the
/// level that opens it; the cancel mark shows while its booster waits in the slot.
/// </summary>
public sealed class BoosterBotItem : Component
{
    public int index;
    public Image? icon;
    public GameObject? btnClose;
    public GameObject? btnAdd;
    public Image? iconAdd;
    public GameObject? btnClock;
    public TextLabel? priceTxt;

    /// <summary>The booster's own counter (the queue's), hidden while the booster is locked.</summary>
    public GameObject? countLabel;

    private bool? shownLocked;

    public bool IsLocked => PlayerLevel() < GamePlayController.UnlockLevel((CarType)index);

    // The record loads a frame after the scene starts, and the queue re-shows the add marks
    // whenever the counts change, so the lock is kept in force every frame.
    protected override void Update()
    {
        var locked = IsLocked;
        if (locked)
        {
            btnAdd?.SetActive(false);
            countLabel?.SetActive(false);
        }
        if (shownLocked == locked)
        {
            return;
        }
        shownLocked = locked;
        btnClock?.SetActive(locked);
        btnClose?.SetActive(false);
        if (!locked)
        {
            countLabel?.SetActive(true);
            btnAdd?.SetActive(DataController.Instance is { IsLoaded: true } data && data.gameData.lsBoosters[8 - index] <= 0);
        }
        if (icon is not null)
        {
            icon.Color = locked ? new Color(0.55f, 0.55f, 0.55f) : Color.White;
        }
        if (priceTxt is not null)
        {
            priceTxt.Text = locked ? "Level " + GamePlayController.UnlockLevel((CarType)index) : "";
        }
    }

    public void ShowCancel(bool shown) => btnClose?.SetActive(shown);

    private static int PlayerLevel() => DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;
}
