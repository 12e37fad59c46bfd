using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Shop;

/// <summary>
/// The purchase status overlay, kept for the whole process: "Processing" while the store works,
/// and "Failed" after a failure until it closes by itself 7 s later or at a double tap. Its
/// times run on the frame clock's real seconds, so it also closes in a level, where the shop
/// holds game time at 0.
/// </summary>
public sealed class IAPTransactionStatus : SingleInstance<IAPTransactionStatus>
{
    public const string ProcessingText = "Processing";
    public const string FailedText = "Failed";
    public const string DoubleTapText = "\n<color=#005ed2>Double tap to close.</color>";
    public const float AutoCloseSeconds = 7f;
    public const float DoubleTapSeconds = 0.25f;
    public const int SortOrder = 1050;

    public TextLabel? transactionStatus;
    public TextLabel? buyStatus;
    public GameObject? panel;
    public bool autoClose;
    public float timeStamp;
    public float clickTimeStamp = float.NegativeInfinity;

    private bool wasDown;

    /// <summary>The status text while the overlay shows; null when it is hidden.</summary>
    public string? ShowingText => panel is { ActiveSelf: true } ? transactionStatus?.Text : null;

    protected override void OnRegistered() => BuildPanel();

    public void OpenTransactionOverlay()
    {
        transactionStatus!.Text = ProcessingText;
        buyStatus!.Text = "";
        panel!.SetActive(true);
    }

    /// <summary>Success closes the overlay; failure shows "Failed" and starts the 7-s close. Ignored while closing.</summary>
    public void ShowStatus(bool isSuccess, Product? product, int reason)
    {
        if (autoClose)
        {
            return;
        }
        if (isSuccess)
        {
            panel!.SetActive(false);
        }
        else
        {
            transactionStatus!.Text = FailedText;
            if (product is not null)
            {
                buyStatus!.Text = DoubleTapText;
            }
            autoClose = true;
        }
        timeStamp = Now;
    }

    /// <summary>Hides the overlay at once, as the store does for a purchase left pending.</summary>
    public void Close()
    {
        panel?.SetActive(false);
        autoClose = false;
    }

    protected override void Update()
    {
        var down = Runtime.Input.IsPointerDown;
        var pressed = down && !wasDown;
        wasDown = down;
        if (!autoClose)
        {
            return;
        }
        if (Now - timeStamp > AutoCloseSeconds)
        {
            Close();
            return;
        }
        if (!pressed)
        {
            return;
        }
        if (Now - clickTimeStamp < DoubleTapSeconds)
        {
            Close();
        }
        clickTimeStamp = Now;
    }

    private float Now => (float)Runtime.Clock.RealTime;

    private void BuildPanel()
    {
        var root = GameObject;
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var overlay = root.CreateChild("Panel");
        overlay.Transform.Size = Canvas.ReferenceSize;
        var dim = overlay.CreateChild("Dim");
        dim.Transform.Size = Canvas.ReferenceSize * 2f;
        dim.AddComponent<RectFill>().Color = Color.Black.WithAlpha(0.55f);
        var box = overlay.CreateChild("Box");
        box.Transform.Size = new Vector2(760f, 380f);
        var back = box.AddComponent<Image>();
        back.Sprite = "panel";
        back.Sliced = true;
        transactionStatus = PopupTemplate.CreateLabel(box, "Status", "", new Vector2(0f, 50f), new Vector2(640f, 100f), 76f, PopupTemplate.BodyColor);
        buyStatus = PopupTemplate.CreateLabel(box, "Purchase", "", new Vector2(0f, -60f), new Vector2(640f, 140f), 48f, PopupTemplate.BodyColor);
        buyStatus.RichText = true;
        panel = overlay;
        overlay.SetActive(false);
    }
}
