/*
 * Drives the shop screens from one mode string, so a given view can be reached without pressing
 * through the game. Begin creates the carrier object, Start launches the Run sequence, and Run
 * branches on the mode: menu modes load the main scene first, while the others use the popups of
 * the level already running.
 */
using Larkmoor.Engine;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Shop.Store;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Shop;

/// <summary>
/// A designer's shortcut for looking at the shop's screens from a started level: the level's
/// shop, its store sheet, the "Failed" overlay, or the main screen's shop page (short or full)
/// and the starter pack.
/// </summary>
public sealed class ShopPreview : Component
{
    public static readonly string[] Modes = ["shop", "store", "failed", "mainshop", "mainshopall", "starter"];

    public string mode = "";

    public static void Begin(Runtime runtime, string mode)
    {
        var obj = runtime.Create(nameof(ShopPreview));
        runtime.KeepAcrossScenes(obj);
        // Run reads the mode only once Start has launched it, so it is set right after the
        // component is added.
        obj.AddComponent<ShopPreview>().mode = mode;
    }

    protected override void Start() => StartSequence(Run());

    private IEnumerator<object?> Run()
    {
        // The prefix covers both "mainshop" and "mainshopall".
        if (mode.StartsWith("main", StringComparison.Ordinal) || mode == "starter")
        {
            Runtime.Scenes.LoadScene(SceneNames.Main);
            yield return Wait.Until(() => MainUIController.Instance is { IsReady: true });
            var main = MainUIController.Instance!;
            if (mode == "starter")
            {
                main.OnButtonStarterPack_Onclick();
                yield break;
            }
            main.OnButtonShop_Onclick();
            if (mode == "mainshopall")
            {
                Runtime.FindObjectOfType<ShopController>()?.OnButtonMore();
            }
            yield break;
        }
        var popups = PopupManager.Instance!;
        popups.OnButtonShop_Onclick();
        // Real time, because the level halts game time under the shop.
        yield return Wait.RealSeconds(0.6f);
        if (mode == "shop")
        {
            yield break;
        }
        // Set before the purchase because the store reads it when Buy is pressed; "fail:5" parses
        // to a failure with code 5.
        Runtime.Settings.OverrideStrings(new Dictionary<string, string> { [StoreOutcome.SettingKey] = mode == "failed" ? "fail:5" : "success" });
        Runtime.FindObjectOfType<ShopController>()?.lsPackShop[3].btnBuy?.Purchase();
        if (mode == "failed")
        {
            PurchaseService.Instance?.Sheet?.btnBuy?.Press();
        }
    }
}
