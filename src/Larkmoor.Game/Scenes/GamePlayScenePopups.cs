/*
 * Creates one shared canvas, builds the level's popups on it and stores each in its PopupManager
 * field, through which the rest of the game opens them. Larger popups come from their own
 * builders; the two questions share one helper, and the shop's contents are laid out by ShopScreen
 * inside a template panel.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Game.Shop;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The gameplay scene's popups on their own canvas: out of moves, restart and quit questions,
/// the shop, the energy popup and the booster offer.
/// </summary>
internal static class GamePlayScenePopups
{
    public const string ShopName = "Shop";
    private static readonly Vector2 ShopPanel = new(900f, 1330f);

    public static void Build(Runtime runtime, PopupManager popups)
    {
        var canvas = PopupTemplate.CreateCanvas(runtime);
        popups.noMovesPopup = GamePlaySceneNoMoves.Build(canvas);
        popups.restartPopup = Question(canvas, "Restart", "Restart?", "Start this level again? It costs one energy.", "Restart");
        popups.quitPopup = Question(canvas, "Quit", "Leave level?", "Leave this level and go back to the map?", "Leave");
        popups.getEnergy = MainScenePopups.BuildEnergy(canvas, inLevel: true);
        popups.boosterPopup = GamePlaySceneBoosterOffer.Build(canvas);
        popups.shopPopup = BuildShop(runtime, canvas);
    }

    /// <summary>Yes keeps playing; the scene gives No its action each time it opens the question.</summary>
    private static SimplePopup Question(Engine.Scene.GameObject canvas, string name, string title, string body, string confirm)
    {
        // The confirming word goes on the No button and Stay on Yes, so the action that leaves or
        // restarts belongs on No.
        var popup = PopupTemplate.Build<SimplePopup>(canvas, name,
            new PopupLook(title, new Vector2(860f, 700f)) { Body = body, Parts = PopupParts.YesNo, YesText = "Stay", NoText = confirm });
        // Just Yes is connected here; a question opened without an action for No would have
        // nothing to carry out.
        popup.SetOnButtonYes(popup.HideWithAnim);
        return popup;
    }

    private static ShopPopup BuildShop(Runtime runtime, Engine.Scene.GameObject canvas)
    {
        var popup = PopupTemplate.Build<ShopPopup>(canvas, ShopName, new PopupLook("Shop", ShopPanel) { Parts = PopupParts.Close });
        var content = popup.content!.GameObject;
        // A missing catalogue becomes an empty text instead of null. The two figures come to 570
        // and 1180 for a panel 1330 high, so they follow ShopPanel if it is resized. The template
        // must already have made a child named Panel, since the lookup's result is used without a
        // check.
        ShopScreen.Build(content, runtime.Resources.LoadText(ShopCatalogue.ResourcePath) ?? "",
            ShopPanel.Y / 2f - 95f, ShopPanel.Y - 150f, content.Transform.Find("Panel")!);
        return popup;
    }

    private static SimplePopup Notice(Engine.Scene.GameObject canvas, string name, string title, string body)
    {
        var popup = PopupTemplate.Build<SimplePopup>(canvas, name,
            new PopupLook(title, new Vector2(860f, 700f)) { Body = body, Parts = PopupParts.OK });
        popup.SetOnButtonOK(popup.HideWithAnim);
        return popup;
    }
}
