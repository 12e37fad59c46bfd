/*
 * Assembles popups in code from a PopupLook. Build creates the root with its popup component, then
 * the cover and the content, and finally hands the parts to the component's fields, so code in a
 * concrete popup can rely on those fields only after Build has returned. CreateButton,
 * CreateIconButton and CreateLabel are the pieces it uses, and they are open to other callers that
 * add their own parts. Positions are offsets from the parent's centre, with y pointing up.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Popups;

/// <summary>
/// Builds the standard popup: a dimming cover, and a cream panel with a ribbon title, a body
/// text, the Yes/No/OK buttons and a close icon, all wired to <see cref="SimplePopup"/>.
/// The cover and the panel start hidden; concrete popups add their own parts to <c>content</c>.
/// </summary>
public static class PopupTemplate
{
    /// <summary>
    /// NoMovesPopup derives its raised counter order from this value, so the counter stays one
    /// above the popups when it changes.
    /// </summary>
    public const int PopupCanvasOrder = 100;
    public static readonly Color TitleColor = Color.White;
    public static readonly Color TitleOutline = Color.FromHex("#8A2432");
    public static readonly Color BodyColor = Color.FromHex("#6B4226");
    public static readonly Color CaptionOutline = Color.FromHex("#2F3A1F");
    public static readonly Vector2 ButtonSize = new(300f, 120f);
    /// <summary>
    /// Measured from centre to centre: Yes sits at -170 and No at 170, which leaves 40 between two
    /// buttons 300 wide.
    /// </summary>
    private const float ButtonGap = 340f;
    private const float HeaderHeight = 160f;
    private const float CloseSize = 96f;

    // Twice the canvas, so the cover still reaches the edges of a letterboxed window.
    private static readonly Vector2 CoverSize = Canvas.ReferenceSize * 2f;

    /// <summary>A screen canvas above the game's own screens, for popups.</summary>
    public static GameObject CreateCanvas(Runtime runtime, string name = "PopupCanvas", int sortOrder = PopupCanvasOrder)
    {
        var canvas = runtime.Create(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Parts that the look leaves out are not created, and their fields on the popup are not
    /// assigned, so a popup that uses such a button has to allow for its absence.
    /// </summary>
    public static T Build<T>(GameObject parent, string name, PopupLook look) where T : SimplePopup, new()
    {
        var root = parent.CreateChild(name);
        root.Transform.Size = Canvas.ReferenceSize;
        // The component is added before its parts exist; content, cover and the button fields are
        // still unset while this call runs.
        var popup = root.AddComponent<T>();

        var cover = root.CreateChild("Cover");
        cover.Transform.Size = CoverSize;
        var coverFill = cover.AddComponent<RectFill>();
        coverFill.Color = Color.Black.WithAlpha(0f);
        cover.SetActive(false);

        var content = root.CreateChild("Content", new Vector2(0f, look.RestingY));
        content.Transform.Size = look.PanelSize;
        var group = content.AddComponent<CanvasGroup>();
        // The content starts both transparent and inactive, so it has to be activated as well as
        // faded in before it can be seen.
        group.Alpha = 0f;
        var animator = content.AddComponent<Animator>();
        // The animator needs its appear and disappear states before the popup is first shown; they
        // run on real time because game time is halted while a popup is open.
        PopupAnimation.Define(animator);
        content.SetActive(false);

        var width = look.PanelSize.X;
        var height = look.PanelSize.Y;
        var panel = content.CreateChild("Panel");
        panel.Transform.Size = look.PanelSize;
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = "panel";
        panelImage.Sliced = true;

        // The ribbon is 80 wider than the panel, so it overhangs by 40 on each side. With the
        // default height of 900 its centre is at 440, and being 160 high it rises 70 above the
        // panel's edge.
        var header = content.CreateChild("Header", new Vector2(0f, height / 2f - 10f));
        header.Transform.Size = new Vector2(width + 80f, HeaderHeight);
        var headerImage = header.AddComponent<Image>();
        headerImage.Sprite = "panel_header";
        headerImage.Sliced = true;
        // The ribbon reaches over the corner where the close icon sits, so it is kept from taking
        // pointer hits.
        headerImage.RaycastTarget = false;
        var title = CreateLabel(header, "Title", look.Title, Vector2.Zero, new Vector2(width - 120f, 100f), 64f, TitleColor);
        title.OutlineColor = TitleOutline;
        title.OutlineWidth = 4f;

        // On the default panel the text box is 720 by 480 around y = 40 and ends at -200, clear of
        // the buttons, whose top is at -260. A smaller panel shrinks the box by the same amount,
        // so a height of 420 or less leaves no room for text.
        var body = CreateLabel(content, "Body", look.Body, new Vector2(0f, 40f), new Vector2(width - 140f, height - 420f), 48f, BodyColor);
        body.Wrap = true;
        body.LineSpacing = 1.1f;

        var grid = content.CreateChild("Buttons", new Vector2(0f, -height / 2f + 130f));
        popup.content = group;
        popup.cover = coverFill;
        popup.popupAnim = animator;
        popup.txtTitle = title;
        popup.txtContent = body;
        popup.gridBtn = grid;
        if (look.Parts.HasFlag(PopupParts.Yes))
        {
            popup.btnYes = CreateButton(grid, "BtnYes", "button_green", look.YesText, new Vector2(-ButtonGap / 2f, 0f), ButtonSize).button;
        }
        if (look.Parts.HasFlag(PopupParts.No))
        {
            var (button, caption) = CreateButton(grid, "BtnNo", "button_red", look.NoText, new Vector2(ButtonGap / 2f, 0f), ButtonSize);
            popup.btnNo = button;
            popup.txtBtnNo = caption;
        }
        if (look.Parts.HasFlag(PopupParts.OK))
        {
            // OK is centred and spans -150 to 150, which overlaps Yes (-320 to -20) and No (20 to
            // 320). It has room only when those two are hidden.
            popup.btnOK = CreateButton(grid, "BtnOK", "button_orange", look.OkText, Vector2.Zero, ButtonSize).button;
        }
        if (look.Parts.HasFlag(PopupParts.Close))
        {
            var close = CreateIconButton(content, "BtnClose", "close", new Vector2(width / 2f - 20f, height / 2f - 20f), new Vector2(CloseSize, CloseSize));
            // The close icon is wired here and is not kept in a field, while Yes, No and OK are
            // handed to the popup without listeners.
            close.onPress.AddListener(popup.OnCloseButton);
        }
        return popup;
    }

    /// <summary>A sliced sprite button with a caption; listeners are the caller's.</summary>
    public static (UIButtonSimple button, TextLabel caption) CreateButton(GameObject parent, string name, string sprite, string caption,
        Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Sliced = true;
        var button = obj.AddComponent<UIButtonSimple>();
        // The caption scales with the button: a height of 120 gives a font size of 54 in a box 66
        // high, and a width of 300 leaves 260 for the text.
        var label = CreateLabel(obj, "Caption", caption, new Vector2(0f, 4f), new Vector2(size.X - 40f, size.Y * 0.55f), size.Y * 0.45f, Color.White);
        label.OutlineColor = CaptionOutline;
        label.OutlineWidth = 3f;
        return (button, label);
    }

    public static UIButtonSimple CreateIconButton(GameObject parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        obj.AddComponent<Image>().Sprite = sprite;
        return obj.AddComponent<UIButtonSimple>();
    }

    /// <summary>
    /// Outline, wrapping and line spacing are not set here; callers that need them set them on the
    /// returned label.
    /// </summary>
    public static TextLabel CreateLabel(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
