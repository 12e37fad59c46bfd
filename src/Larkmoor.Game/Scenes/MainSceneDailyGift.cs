/*
 * Builds the daily gift popup on a canvas and the round map button that goes with it, by creating
 * objects and handing references to the components that run them later. Build fills a standard
 * popup with a text, a week of day cells made by BuildCell and a claim button, and returns it for
 * the caller to keep. BuildButton stands apart: it needs the screen's controller for the press and
 * leaves the badge to a DailyGiftBadge component. Which day is due is not decided here.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.UI;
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
    /// <summary>
    /// The column's upper edge. A child is placed by its centre, so Build takes 520 - 1100 / 2 =
    /// -30, and the column runs from 520 down to -580 inside the 1260 high popup.
    /// </summary>
    private const float ColumnTop = 520f;
    private const float ColumnHeight = 1100f;
    private static readonly Vector2 CellSize = new(200f, 270f);

    internal static DailyGift Build(GameObject canvas)
    {
        canvas.AddComponent<ItemsController>();
        var look = new PopupLook("Daily Gift", new Vector2(960f, 1260f)) { Parts = PopupParts.Close };
        var popup = PopupTemplate.Build<DailyGift>(canvas, PopupName, look);
        var content = popup.content!.GameObject;
        // The text, the week and the claim button stand in a column; the panel ends under the last
        // one shown, so it has no empty strip on the days without a claim.
        var column = content.CreateChild("Column", new Vector2(0f, ColumnTop - ColumnHeight / 2f));
        column.Transform.Size = new Vector2(900f, ColumnHeight);
        var body = popup.txtContent!;
        body.Text = "A new gift every day. Come back tomorrow for the next one!";
        // The template makes the body text elsewhere in the popup; under the column it is stacked
        // with the week and the claim button.
        body.Transform.SetParent(column.Transform);
        body.Transform.Size = new Vector2(820f, 110f);
        body.FontSize = 42f;
        var week = Image(column, "Week", Vector2.Zero, new Vector2(900f, 620f), "panel_dark");
        week.Sliced = true;
        popup.lsTileOns = [week.GameObject];
        // Cells are added in day order, so an index in lsBooster is the day counted from zero.
        for (var day = 0; day < DailyGift.DaysPerRow; day++)
        {
            popup.lsBooster.Add(BuildCell(week.GameObject, day));
        }
        var (claim, _) = PopupTemplate.CreateButton(column, ClaimName, "button_green", "Claim", Vector2.Zero, new Vector2(380f, 140f));
        popup.btnClaim = claim.GameObject;
        claim.GameObject.SetActive(false);
        var stack = column.AddComponent<StackLayout>();
        stack.spacing = 30f;
        stack.plate = content.Transform.Find("Panel");
        return popup;
    }

    /// <summary>The round button on the map page, across from the other offers.</summary>
    internal static void BuildButton(GameObject page, MainUIController main)
    {
        // Mirrors the free rewards button, which MainSceneHud puts at x = -445 on the same height.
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
        // The component sits on the button and not on the badge: the badge was just switched off,
        // and a component on it would be off as well.
        button.GameObject.AddComponent<DailyGiftBadge>().badge = badge.GameObject;
    }

    private static ItemBooster BuildCell(GameObject week, int day)
    {
        var last = day == DailyGift.DaysPerRow - 1;
        // The first four days fill the upper row at x = -330, -110, 110 and 330. The next two
        // start the lower row at -330 and -110, and the last is centred on 220: being 420 wide it
        // covers 10 to 430, the space of the two columns left. The numbers fit a week of seven, so
        // another DaysPerRow needs a new layout.
        var at = day < 4
            ? new Vector2(-330f + 220f * day, 150f)
            : new Vector2(last ? 220f : -330f + 220f * (day - 4), -150f);
        var size = last ? new Vector2(420f, CellSize.Y) : CellSize;
        var frame = Image(week, "Day" + (day + 1).ToString(CultureInfo.InvariantCulture), at, size, "daily_cell");
        frame.Sliced = true;
        var cell = frame.GameObject.AddComponent<ItemBooster>();
        // Every label sits on the card's face, inside its rim.
        cell.title = Label(frame.GameObject, "Title", new Vector2(0f, 86f), new Vector2(170f, 44f), "Day " + (day + 1).ToString(CultureInfo.InvariantCulture), 38f);
        cell.title.OutlineColor = PopupTemplate.TitleOutline;
        var iconSize = last ? new Vector2(140f, 140f) : new Vector2(110f, 110f);
        cell.icon = Image(frame.GameObject, "Icon", new Vector2(0f, -2f), iconSize, "");
        cell.icon.PreserveAspect = true;
        cell.numberTxt = Label(frame.GameObject, "Count", new Vector2(0f, -84f), new Vector2(170f, 50f), "", 44f);
        // Pinned to the icon's right edge: x is 55 for a 110 wide icon and 70 for the last day's
        // 140.
        cell.tick = Image(frame.GameObject, "Tick", new Vector2(iconSize.X / 2f, -30f), new Vector2(80f, 80f), "tick").GameObject;
        cell.tick.SetActive(false);
        return cell;
    }
}
