/*
 * Builds the popup's object tree in one pass and hands back the component with its fields filled
 * in. Build takes the frame from PopupTemplate, hangs its own parts under the template's content
 * object and stores each label and button that changes later on SaveProgressPopup. Row makes one
 * icon, caption and value strip and returns only the value label. Nothing here reads the player's
 * progress: the values start empty or as "x0", and the two button presses go to the popup's own
 * handlers.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;
using Larkmoor.Game.UI.Popups;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>The saved-progress popup: the progress in four rows, a message line, Back up and Restore, and the backup list.</summary>
public static class MainSceneSaveProgress
{
    public const string PopupName = "SaveProgressPopup";
    public const string BackUpName = "BtnBackUp";
    public const string RestoreName = "BtnRestore";
    public const string RowName = "Backup";
    /// <summary>
    /// The position in this array is also the index into txtBoosters, so reordering the sprites
    /// changes which count stands beside which picture.
    /// </summary>
    private static readonly string[] BoosterSprites = ["booster_rainbow", "booster_towtruck", "booster_police"];

    internal static SaveProgressPopup Build(GameObject canvas)
    {
        var look = new PopupLook("Saved Progress", new Vector2(900f, 1180f)) { Parts = PopupParts.Close };
        var popup = PopupTemplate.Build<SaveProgressPopup>(canvas, PopupName, look);
        var content = popup.content!.GameObject;
        // The template's own text is switched off because the summary and the message label take
        // its place in the content area.
        popup.txtContent!.GameObject.SetActive(false);
        var summary = content.CreateChild("Summary");
        popup.summary = summary;
        popup.txtLevels = Row(summary, "Levels", 370f, "player_marker", "Levels won");
        popup.txtStars = Row(summary, "Stars", 230f, "star_on", "Stars");
        popup.txtCoins = Row(summary, "Coins", 90f, "coin", "Coins");
        var boosters = Image(summary, "Boosters", new Vector2(0f, -60f), new Vector2(760f, 130f), "panel_dark");
        boosters.Sliced = true;
        popup.txtBoosters = new TextLabel[BoosterSprites.Length];
        for (var i = 0; i < BoosterSprites.Length; i++)
        {
            // The columns stand at -250, 0 and 250, each with its icon 40 left of that point and
            // its count 60 right. A fourth sprite would land at 500, outside the panel's half
            // width of 380.
            var x = -250f + 250f * i;
            Image(boosters.GameObject, "Icon" + i, new Vector2(x - 40f, 0f), new Vector2(110f, 110f), BoosterSprites[i]).PreserveAspect = true;
            popup.txtBoosters[i] = Label(boosters.GameObject, "Count" + i, new Vector2(x + 60f, 0f), new Vector2(100f, 70f), "x0", 50f);
        }
        popup.backupRows = new UIButtonSimple[SaveProgressPopup.ListedBackups];
        popup.backupCaptions = new TextLabel[SaveProgressPopup.ListedBackups];
        for (var i = 0; i < SaveProgressPopup.ListedBackups; i++)
        {
            // These buttons start at y 370 and step down by 140, giving 370, 230, 90 and so on,
            // which are the heights of the summary rows. They share that space with the summary,
            // so each is built inactive.
            var (row, caption) = PopupTemplate.CreateButton(content, RowName + i, "button_blue", "", new Vector2(0f, 370f - 140f * i),
                new Vector2(700f, 116f));
            row.GameObject.SetActive(false);
            popup.backupRows[i] = row;
            popup.backupCaptions[i] = caption;
        }
        var message = PopupTemplate.CreateLabel(content, "Message", "", new Vector2(0f, -230f), new Vector2(780f, 150f), 36f, PopupTemplate.BodyColor);
        message.ShrinkToFit = true;
        popup.txtMessage = message;
        var (backUp, _) = PopupTemplate.CreateButton(content, BackUpName, "button_green", "Back up", new Vector2(-200f, -420f), new Vector2(340f, 130f));
        backUp.onPress.AddListener(popup.OnBackUp);
        var (restore, _) = PopupTemplate.CreateButton(content, RestoreName, "button_orange", "Restore", new Vector2(200f, -420f), new Vector2(340f, 130f));
        restore.onPress.AddListener(popup.OnRestore);
        return popup;
    }

    /// <summary>
    /// Returns the value label, since the caption and icon stay fixed. Across the 760 wide strip
    /// the caption spans -250 to 50 and the value 60 to 340, so a longer caption needs the value
    /// box moved too.
    /// </summary>
    private static TextLabel Row(GameObject parent, string name, float y, string icon, string caption)
    {
        var row = Image(parent, name, new Vector2(0f, y), new Vector2(760f, 120f), "panel_dark");
        row.Sliced = true;
        Image(row.GameObject, "Icon", new Vector2(-310f, 0f), new Vector2(96f, 96f), icon).PreserveAspect = true;
        var label = Label(row.GameObject, "Caption", new Vector2(-100f, 0f), new Vector2(300f, 64f), caption, 48f);
        label.Alignment = TextAlignment.Left;
        // Values stand flush right, so the numbers of the rows line up.
        var value = Label(row.GameObject, "Value", new Vector2(200f, 0f), new Vector2(280f, 70f), "", 54f);
        value.Alignment = TextAlignment.Right;
        return value;
    }
}
