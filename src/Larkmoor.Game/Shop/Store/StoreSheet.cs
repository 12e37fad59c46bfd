/*
 * Builds and runs the payment sheet on which the player confirms or refuses a purchase.
 * PurchaseService builds it once, hidden and kept across scenes, then reuses it: Show fills in the
 * product, wires both buttons to the callbacks of that purchase and slides the card up, and Close
 * unwires and hides it. The sheet decides nothing about the purchase itself; the callbacks do, and
 * they call Close before answering.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Shop.Store;

/// <summary>
/// The desktop store's payment sheet: it rises from the bottom over everything, names the product
/// and its price, and offers Buy and Cancel. It belongs to the store, so it looks like the store's
/// and not like the game's. It moves on real time, since a level halts game time under the shop.
/// </summary>
public sealed class StoreSheet : Component
{
    public const string RootName = "StoreSheet";
    public const string BuyName = "StoreBuy";
    public const string CancelName = "StoreCancel";
    public const int SortOrder = 1100;
    private const float SlideSeconds = 0.25f;
    private static readonly Vector2 CardSize = new(1080f, 760f);
    /// <summary>
    /// Centre height at which the card's lower edge meets the bottom of the reference area: with
    /// reference height H the centre is 380 - H/2, half the card's 760 above the edge at -H/2.
    /// </summary>
    private static readonly float RestY = (CardSize.Y - Canvas.ReferenceSize.Y) / 2f;
    private static readonly Color Ink = Color.FromHex("#1C1C1E");
    private static readonly Color Grey = Color.FromHex("#6E6E73");
    private static readonly Color Blue = Color.FromHex("#0A6CFF");

    /// <summary>
    /// Null until Build assigns them; Show relies on that and dereferences them without a check.
    /// </summary>
    public TextLabel? txtTitle;
    public TextLabel? txtPrice;
    public UIButtonSimple? btnBuy;
    public UIButtonSimple? btnCancel;
    public GameObject? card;

    public static StoreSheet Build(Runtime runtime)
    {
        var root = runtime.Create(RootName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        runtime.KeepAcrossScenes(root);
        var sheet = root.AddComponent<StoreSheet>();
        var dim = root.CreateChild("Dim");
        // Twice the reference size, so the dimming reaches past the reference area on screens of
        // other proportions.
        dim.Transform.Size = Canvas.ReferenceSize * 2f;
        dim.AddComponent<RectFill>().Color = Color.Black.WithAlpha(0.45f);

        var card = root.CreateChild("Card", new Vector2(0f, RestY));
        card.Transform.Size = CardSize;
        var back = card.AddComponent<RectFill>();
        back.Color = Color.FromHex("#F5F5F7");
        back.CornerRadius = 36f;
        Fill(card, "Handle", new Vector2(0f, CardSize.Y / 2f - 30f), new Vector2(120f, 12f), Color.FromHex("#C7C7CC"), 6f);
        Text(card, "Store", "Larkmoor Store", new Vector2(0f, 290f), new Vector2(900f, 50f), 40f, Grey);
        Fill(card, "Rule", new Vector2(0f, 250f), new Vector2(960f, 3f), Color.FromHex("#D1D1D6"), 0f);
        sheet.txtTitle = Text(card, "Product", "", new Vector2(0f, 170f), new Vector2(900f, 80f), 64f, Ink);
        sheet.txtPrice = Text(card, "Price", "", new Vector2(0f, 80f), new Vector2(900f, 70f), 56f, Ink);
        Text(card, "Note", "Test store: no money is charged.", new Vector2(0f, 10f), new Vector2(900f, 44f), 34f, Grey);
        // Positions count from the card's centre. Buttons are 112 high, so Buy spans -166 to -54
        // and Cancel -306 to -194, leaving a gap of 28.
        sheet.btnBuy = Action(card, BuyName, "Buy", new Vector2(0f, -110f), Blue, Color.White);
        sheet.btnCancel = Action(card, CancelName, "Cancel", new Vector2(0f, -250f), Color.FromHex("#E5E5EA"), Blue);
        sheet.card = card;
        root.SetActive(false);
        return sheet;
    }

    /// <summary>Shows the product; the sheet's buttons answer through <paramref name="onBuy"/> and <paramref name="onCancel"/>.</summary>
    public void Show(ProductDefinition product, Action onBuy, Action onCancel)
    {
        txtTitle!.Text = product.title;
        // The invariant culture keeps the decimal point on every system: 4.5 shows as "$4.50".
        txtPrice!.Text = "$" + product.price.ToString("0.00", CultureInfo.InvariantCulture);
        // The sheet is reused, so handlers left from an earlier purchase must go first, or one
        // press would answer both.
        btnBuy!.onPress.RemoveAllListeners();
        btnBuy.onPress.AddListener(onBuy);
        btnCancel!.onPress.RemoveAllListeners();
        btnCancel.onPress.AddListener(onCancel);
        GameObject.SetActive(true);
        var panel = card!;
        // A slide still running from an earlier showing would fight the new start position.
        panel.Tweens.KillAll();
        // Starts one card height lower, which puts the card's top edge exactly at the bottom of
        // the reference area.
        panel.Transform.LocalPosition = new Vector2(0f, RestY - CardSize.Y);
        panel.LocalMoveYTo(RestY, SlideSeconds).SetEase(Ease.OutQuad).SetUpdate(realTime: true);
    }

    public void Close()
    {
        // With the handlers gone, a further press cannot answer the same purchase twice.
        btnBuy?.onPress.RemoveAllListeners();
        btnCancel?.onPress.RemoveAllListeners();
        GameObject.SetActive(false);
    }

    public bool IsShowing => GameObject.ActiveSelf;

    private static UIButtonSimple Action(GameObject card, string name, string caption, Vector2 at, Color fill, Color ink)
    {
        // The button component joins the object that carries the fill, so the coloured plate
        // itself is the button and the caption is its child.
        var button = Fill(card, name, at, new Vector2(900f, 112f), fill, 28f);
        Text(button.GameObject, "Caption", caption, Vector2.Zero, new Vector2(800f, 60f), 50f, ink);
        return button.GameObject.AddComponent<UIButtonSimple>();
    }

    private static RectFill Fill(GameObject parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var obj = parent.CreateChild(name, at);
        obj.Transform.Size = size;
        var fill = obj.AddComponent<RectFill>();
        fill.Color = color;
        fill.CornerRadius = radius;
        return fill;
    }

    private static TextLabel Text(GameObject parent, string name, string text, Vector2 at, Vector2 size, float fontSize, Color color) =>
        PopupTemplate.CreateLabel(parent, name, text, at, size, fontSize, color);
}
