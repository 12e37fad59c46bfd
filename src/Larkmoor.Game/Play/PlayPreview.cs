using Larkmoor.Engine;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>
/// A designer's shortcut for looking at the end-of-level screens: once the level would take its first
/// launch it wins, loses, runs out of moves, pauses or takes a booster, the way play would.
/// "free" only shows the free-vehicle button, to look at where it stands; its vehicle is the game
/// loop's to choose.
/// </summary>
public sealed class PlayPreview : Component
{
    public static readonly string[] Modes = ["win", "lose", "nomoves", "pause", "restart", "booster", "offer", "energy", "free", .. Shop.ShopPreview.Modes];
    private const int PreviewPlayerLevel = 50;

    public string mode = "";

    /// <summary>Starts the preview for the level about to load; it survives the scene load.</summary>
    public static void Begin(Runtime runtime, string mode)
    {
        var obj = runtime.Create(nameof(PlayPreview));
        runtime.KeepAcrossScenes(obj);
        obj.AddComponent<PlayPreview>().mode = mode;
    }

    protected override void Update()
    {
        if (GamePlayController.Instance is not { IsGameStart: true, gameState: GameState.wait, IsAtRest: true } game
            || game.moveControll.currentCar < 0 || DataController.Instance is not { IsLoaded: true } data)
        {
            return;
        }
        Enabled = false;
        var record = data.gameData;
        switch (mode)
        {
            case "win":
                game.OnWon();
                game.StartWin();
                break;
            case "lose":
                game.moveCount = 0;
                game.moveControll.ShowMoves(0);
                PopupManager.Instance?.noMovesPopup?.SetLoseGame();
                break;
            case "nomoves":
                record.totalCoin = Math.Max(record.totalCoin, 120);
                game.moveCount = 0;
                game.moveControll.ShowMoves(0);
                game.OfferMoves();
                break;
            case "pause":
                game.Quit(true);
                break;
            case "restart":
                game.Replay();
                break;
            case "booster":
                record.currentLevel = Math.Max(record.currentLevel, PreviewPlayerLevel);
                record.lsBoosters = [2, 0, 1];
                game.moveControll.OnBooster();
                game.OnButtonBootsClick((int)CarType.RainBow);
                break;
            case "offer":
                record.currentLevel = Math.Max(record.currentLevel, PreviewPlayerLevel);
                record.lsBoosters = [0, 0, 0];
                game.moveControll.OnBooster();
                game.OnButtonBootsClick((int)CarType.Police);
                break;
            case "free":
                game.moveControll.btnWatchBooster?.SetActive(true);
                break;
            case "energy":
                PopupManager.Instance?.OnButtonGetEnergy_Onclick();
                break;
            case var shop when Shop.ShopPreview.Modes.Contains(shop):
                Shop.ShopPreview.Begin(Runtime, shop);
                break;
            default:
                Runtime.Log.Error($"PlayPreview: unknown mode '{mode}'");
                break;
        }
    }
}
