/*
 * Builds the daily gift popup and the round map button that leads to it. Build reshapes the popup
 * template, adds the week's cells through BuildCell and stores cells, week panel and claim button
 * on the DailyGift script, which the layout leaves to fill and show them. BuildButton wires the
 * map button to the MainUIController and gives its badge to a DailyGiftBadge. The cells' positions
 * assume a week of seven days in rows of four and three.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI.Main;
using Larkmoor.Game.UI.Popups;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>The daily gift: seven day cells (the seventh twice as wide), the claim button, and its button on the map.</summary>
public static class MainSceneDailyGift
{
    public const string PopupName = "DailyGift";
    public const string ButtonName = "DailyGiftButton";
    public const string ClaimName = "BtnClaim";
    public const string BadgeName = "Badge";
    private static readonly Vector2 CellSize = new(200f, 270f);

    internal static DailyGift Build(GameObject canvas)
    {
        canvas.AddComponent<ItemsController>();
        var look = new PopupLook("Daily Gift", new Vector2(960f, 1260f)) { Parts = PopupParts.Close };
        var popup = PopupTemplate.Build<DailyGift>(canvas, PopupName, look);
        var content = popup.content!.GameObject;
        // The template's own body label is reused and moved to the top: centred at 460 and 120
        // high, it ends at 400, which leaves 40 above the week panel's upper edge at 360.
        var body = popup.txtContent!;
        body.Text = "A new gift every day. Come back tomorrow for the next one!";
        body.Transform.LocalPosition = new Vector2(0f, 460f);
        body.Transform.Size = new Vector2(820f, 120f);
        body.FontSize = 42f;
        // Made before the cells, which are its siblings and not its children, so that it is drawn
        // behind them.
        var week = Image(content, "Week", new Vector2(0f, 40f), new Vector2(900f, 640f), "panel_dark");
        week.Sliced = true;
        popup.lsTileOns = [week.GameObject];
        for (var day = 0; day < DailyGift.DaysPerRow; day++)
        {
            // The list index is the day counted from 0, so lsBooster[0] is the cell titled "Day
            // 1"; the order of adding must stay as it is.
            popup.lsBooster.Add(BuildCell(content, day));
        }
        var (claim, _) = PopupTemplate.CreateButton(content, ClaimName, "button_green", "Claim", new Vector2(0f, -440f), new Vector2(380f, 140f));
        popup.btnClaim = claim.GameObject;
        // Hidden from the start, so there is nothing to claim until btnClaim is switched on.
        claim.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The round button on the map page, across from the other offers.</summary>
    internal static void BuildButton(GameObject page, MainUIController main)
    {
        // Mirrors the free rewards button, which stands at -445 on the same height.
        var button = Button(page, ButtonName, new Vector2(445f, 640f), new Vector2(150f, 150f), "button_round");
        Image(button.GameObject, "Icon", new Vector2(0f, 6f), new Vector2(100f, 100f), "calendar").PreserveAspect = true;
        var ribbon = Image(button.GameObject, "Ribbon", new Vector2(0f, -70f), new Vector2(190f, 54f), "panel_header");
        ribbon.Sliced = true;
        var label = Label(button.GameObject, "Caption", new Vector2(0f, -68f), new Vector2(180f, 44f), "Daily", 40f);
        label.OutlineColor = PopupTemplate.TitleOutline;
        button.OnPress.AddListener(main.OnButtonDaily_Onclick);
        var badge = Image(button.GameObject, BadgeName, new Vector2(55f, 55f), new Vector2(56f, 56f), "circle");
        badge.Color = Color.FromHex("#F2474F");
        var mark = Label(badge.GameObject, "Mark", new Vector2(0f, 2f), new Vector2(40f, 44f), "!", 44f);
        mark.OutlineColor = PopupTemplate.TitleOutline;
        badge.GameObject.SetActive(false);
        // The script sits on the button and not on the badge, because the badge is inactive at
        // first and a script on it would be inactive too.
        button.GameObject.AddComponent<DailyGiftBadge>().badge = badge.GameObject;
    }

    private static ItemBooster BuildCell(GameObject content, int day)
    {
        var last = day == DailyGift.DaysPerRow - 1;
        // Days 0 to 3 fill the upper row at -330, -110, 110 and 330. Days 4 and 5 start the lower
        // row at -330 and -110, and the last day is centred at 220.
        var at = day < 4
            ? new Vector2(-330f + 220f * day, 195f)
            : new Vector2(last ? 220f : -330f + 220f * (day - 4), -115f);
        // The last cell is as wide as two cells and the gap between them: 200 + 20 + 200 = 420.
        // Centred at 220 it ends at 430, flush with the fourth cell above it.
        var size = last ? new Vector2(420f, CellSize.Y) : CellSize;
        // The invariant culture keeps the object names "Day1" to "Day7" the same whatever the
        // player's language settings.
        var frame = Image(content, "Day" + (day + 1).ToString(CultureInfo.InvariantCulture), at, size, "daily_cell");
        frame.Sliced = true;
        var cell = frame.GameObject.AddComponent<ItemBooster>();
        var title = Label(frame.GameObject, "Title", new Vector2(0f, 100f), new Vector2(180f, 50f), "Day " + (day + 1).ToString(CultureInfo.InvariantCulture), 40f);
        title.OutlineColor = PopupTemplate.TitleOutline;
        var iconSize = last ? new Vector2(150f, 150f) : new Vector2(120f, 120f);
        // No gift is chosen here: the cell keeps the icon and the count label so that both can be
        // set later.
        cell.icon = Image(frame.GameObject, "Icon", new Vector2(0f, 5f), iconSize, "");
        cell.icon.PreserveAspect = true;
        cell.numberTxt = Label(frame.GameObject, "Count", new Vector2(0f, -92f), new Vector2(180f, 60f), "", 48f);
        // Centred on the icon's right edge, at 60 for a normal cell and 75 for the wide one.
        cell.tick = Image(frame.GameObject, "Tick", new Vector2(iconSize.X / 2f, -30f), new Vector2(84f, 84f), "tick").GameObject;
        cell.tick.SetActive(false);
        return cell;
    }
}
