/*
 * Lays out the editor's form panel and connects its controls to the map and to a
 * MapViewController, which hold references to each other afterwards. Build places everything in
 * rows measured down from the panel's top edge, using small helpers for fields, buttons and the
 * drop-down. The win-type drop-down is made in two steps: its button goes in the panel with the
 * other controls, and its list is attached to the canvas at the end. Until that second step the
 * drop-down has no list to open.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Editor;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>The editor's form: number fields, the win-type list, and the action buttons.</summary>
internal static class EditorSceneForm
{
    /// <summary>
    /// The order matters: an option's position here is the index passed to Dropdown.Choose, and the
    /// first name is the caption shown at the start. The list's height and option positions follow
    /// from the length.
    /// </summary>
    public static readonly string[] WinTypeNames =
        ["Clear all cars", "Ambulance", "Helicopters", "Train", "Snow", "Grass", "Wreck cars"];

    private static readonly Vector2 FieldSize = new(180f, 84f);
    private static readonly Vector2 ActionSize = new(196f, 96f);
    private static readonly Color Ink = Color.FromHex("#4A2E1A");

    public static void Build(GameObject canvas, GenMap map)
    {
        var height = EditorLayout.FormTop - EditorLayout.FormBottom;
        // The panel is centred between the two layout edges, and its children are placed from that
        // centre, which is why rows below start from top, half the height.
        var panel = canvas.CreateChild("Form", new Vector2(0f, (EditorLayout.FormTop + EditorLayout.FormBottom) / 2f));
        panel.Transform.Size = new Vector2(1060f, height);
        var back = panel.AddComponent<Image>();
        back.Sprite = "panel";
        back.Sliced = true;
        var top = height / 2f;

        var home = PopupTemplate.CreateIconButton(panel, "BtnHome", "home", new Vector2(-460f, top - 56f), new Vector2(80f, 80f));
        home.onPress.AddListener(() => map.Runtime.Scenes.LoadScene(SceneNames.Main));
        var title = PopupTemplate.CreateLabel(panel, "Title", "Level editor", new Vector2(-150f, top - 56f), new Vector2(480f, 66f), 54f, PopupTemplate.TitleOutline);
        title.Alignment = TextAlignment.Left;

        var form = panel.AddComponent<MapViewController>();
        form.map = map;
        // The link goes both ways, so the map can reach the form's fields and the form can reach
        // the map.
        map.form = form;
        var fieldsY = top - 172f;
        form.widthField = Field(panel, "Width", -420f, fieldsY);
        form.heightField = Field(panel, "Height", -210f, fieldsY);
        form.levelField = Field(panel, "Level", 0f, fieldsY);
        form.numbersMoveFiled = Field(panel, "Moves", 210f, fieldsY);
        form.numbersTargetField = Field(panel, "Target", 420f, fieldsY);
        form.winDrop = WinDropdown(panel, new Vector2(-300f, top - 282f));

        var modeY = top - 282f;
        var (add, _) = PopupTemplate.CreateButton(panel, "BtnAdd", "button_green", "Place", new Vector2(60f, modeY), new Vector2(220f, 90f));
        add.onPress.AddListener(() => map.OnButtonAddOrRemove(false));
        // Remove has the same position and size as Place, so the two overlap exactly; the map
        // receives both objects and can switch between them.
        var (remove, _) = PopupTemplate.CreateButton(panel, "BtnRemove", "button_red", "Remove", new Vector2(60f, modeY), new Vector2(220f, 90f));
        remove.onPress.AddListener(() => map.OnButtonAddOrRemove(true));
        map.btnAdd = add.GameObject;
        map.btnRemove = remove.GameObject;
        Action(panel, "BtnUndo", "button_blue", "Undo", new Vector2(255f, modeY), new Vector2(160f, 90f), () => map.Undo());
        Action(panel, "BtnRedo", "button_blue", "Redo", new Vector2(425f, modeY), new Vector2(160f, 90f), () => map.Redo());

        var actionsY = top - 384f;
        // Build goes through the form controller, which holds the number fields; the other buttons
        // in this row call the map directly.
        Action(panel, "BtnBuild", "button_orange", "Build", new Vector2(-420f, actionsY), ActionSize, () => form.OnButtonGenMap());
        Action(panel, "BtnLoad", "button_blue", "Load", new Vector2(-210f, actionsY), ActionSize, () => map.LoadMap());
        Action(panel, "BtnSave", "button_green", "Save", new Vector2(0f, actionsY), ActionSize, () => map.SaveMap());
        Action(panel, "BtnCheck", "button_blue", "Check", new Vector2(210f, actionsY), ActionSize, () => map.StartCheck());
        Action(panel, "BtnPlay", "button_orange", "Play", new Vector2(420f, actionsY), ActionSize, map.Play);

        var message = PopupTemplate.CreateLabel(panel, "Message", "", new Vector2(0f, top - 452f), new Vector2(1000f, 44f), 32f, Ink);
        map.messageLabel = message;
        EditorSceneCheck.Build(canvas, map);
        // The list is a child of the canvas, not of the panel, so the panel's and the button's
        // offsets are added to find the button's place on the canvas.
        AttachList(canvas, form.winDrop, panel.Transform.LocalPosition + form.winDrop.Transform.LocalPosition);
    }

    /// <summary>
    /// Makes a caption and, 66 units below it, a box for digits only. With four characters at most
    /// and no sign, a field can hold nothing above 9999, but it can be empty.
    /// </summary>
    private static TextField Field(GameObject panel, string name, float x, float y)
    {
        PopupTemplate.CreateLabel(panel, name + "Caption", name, new Vector2(x, y + 66f), new Vector2(FieldSize.X, 44f), 36f, Ink);
        var box = panel.CreateChild(name + "Field", new Vector2(x, y));
        box.Transform.Size = FieldSize;
        var image = box.AddComponent<Image>();
        image.Sprite = "panel_dark";
        image.Sliced = true;
        var field = box.AddComponent<TextField>();
        field.DigitsOnly = true;
        field.MaxLength = 4;
        field.Label = PopupTemplate.CreateLabel(box, "Text", "", Vector2.Zero, FieldSize - new Vector2(24f, 20f), 52f, Color.White);
        return field;
    }

    /// <summary>
    /// The Dropdown component sits on the button's own object and shares its caption label.
    /// Pressing the button toggles the list that AttachList supplies later.
    /// </summary>
    private static Dropdown WinDropdown(GameObject panel, Vector2 position)
    {
        var (button, caption) = PopupTemplate.CreateButton(panel, "WinType", "button_blue", WinTypeNames[0], position, new Vector2(380f, 90f));
        var dropdown = button.GameObject.AddComponent<Dropdown>();
        dropdown.caption = caption;
        dropdown.options.AddRange(WinTypeNames);
        button.onPress.AddListener(dropdown.Toggle);
        return dropdown;
    }

    /// <summary>The list of win types, made last so it opens over the buttons and the grid.</summary>
    private static void AttachList(GameObject panel, Dropdown dropdown, Vector2 position)
    {
        // With seven names the list's centre is 60 + 280 = 340 units below the button's centre.
        // Its backing is 580 high, so it starts 50 units below that centre, just clear of the
        // button's 45-unit half height.
        var list = panel.CreateChild("WinTypeList", position + new Vector2(0f, -60f - WinTypeNames.Length * 40f));
        // A tap anywhere beside the options closes the list, as a drop-down does.
        var blocker = list.CreateChild("Blocker", -list.Transform.LocalPosition - panel.Transform.LocalPosition);
        // The blocker's position cancels the offsets of the list and the canvas, and twice the
        // reference size lets it reach beyond the screen's edges.
        blocker.Transform.Size = Canvas.ReferenceSize * 2f;
        blocker.AddComponent<RectFill>().Color = Color.Black.WithAlpha(0.25f);
        blocker.AddComponent<UIButtonSimple>().onPress.AddListener(dropdown.Toggle);
        var back = list.CreateChild("Back");
        back.Transform.Size = new Vector2(400f, WinTypeNames.Length * 80f + 20f);
        var backImage = back.AddComponent<Image>();
        backImage.Sprite = "panel";
        backImage.Sliced = true;
        for (var i = 0; i < WinTypeNames.Length; i++)
        {
            // The handler needs its own copy, because a for loop shares one i among its closures
            // and every option would otherwise choose 7.
            var index = i;
            // Centres the column on the list: with seven names, option 0 is at 240, option 3 at 0
            // and option 6 at -240.
            var y = (WinTypeNames.Length - 1) * 40f - i * 80f;
            var (option, _) = PopupTemplate.CreateButton(list, "Option" + i, "button_blue", WinTypeNames[i], new Vector2(0f, y), new Vector2(360f, 72f));
            option.onPress.AddListener(() => dropdown.Choose(index));
        }
        list.SetActive(false);
        dropdown.list = list;
    }

    private static void Action(GameObject panel, string name, string sprite, string caption, Vector2 position, Vector2 size, Action onPress)
    {
        var (button, _) = PopupTemplate.CreateButton(panel, name, sprite, caption, position, size);
        button.onPress.AddListener(onPress);
    }
}
