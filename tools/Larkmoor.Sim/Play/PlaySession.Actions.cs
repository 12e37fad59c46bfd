using Larkmoor.Game.Ads;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI;
using Larkmoor.Rules.Query;

namespace Larkmoor.Sim.Play;

/// <summary>
/// The actions of a play run besides launches, each a tap on the button a player would press:
/// the booster buttons and their cancel mark, pause and resume, and the no-moves popup's offers.
/// </summary>
internal sealed partial class PlaySession
{
    /// <summary>Real seconds a popup or an ad may take to play out before the action gives up.</summary>
    private const double ActionLimitSeconds = 30;

    /// <summary>A popup has finished appearing and waits for a tap.</summary>
    private static bool IsAwaitingPlayer => PopupManager.Instance?.currentPopUp is { iShowWithAnimator: true, popupAnim.IsPlaying: false };

    private static NoMovesPopup? NoMoves => PopupManager.Instance?.noMovesPopup;

    private static bool IsNoMovesOpen => NoMoves is { } popup && PopupManager.Instance?.currentPopUp == popup && IsAwaitingPlayer;

    public PlayTurn Act(PlayStep step)
    {
        var action = step.Action!;
        WaitForTurn();
        CloseOfferFor(action);
        if (action is not (LaunchList.Wait or LaunchList.Tap))
        {
            TapThroughLines();
            Rest();
        }
        stepFrame = host.Frames;
        LaunchPath? guide = null;
        var accepted = action switch
        {
            LaunchList.Wait => WaitGameSeconds(step.Seconds),
            LaunchList.Tap => TapBeside(),
            LaunchList.Press => Game is { } game && !IsEnded && !IsHeldByTutorial(action) && PressAndSlideOff(game, step.Cell, out guide),
            _ => Game is { } game && !IsEnded && !IsHeldByTutorial(action) && Do(game, action),
        };
        WaitForTurn();
        return Snapshot(new Tile(-1, -1), accepted, "") with { Action = step.Name, Pressed = step.IsPress, Guide = guide };
    }

    /// <summary>The stored stars of the level played and the player's frontier, as the end panel left them.</summary>
    public PlayRecord Record()
    {
        if (DataController.Instance is not { IsLoaded: true } data)
        {
            return new PlayRecord(0, 0);
        }
        var record = data.gameData;
        var level = StaticData.LevelCurrent;
        var stars = level >= 1 && level <= record.lsStars.Count ? record.lsStars[level - 1] : 0;
        return new PlayRecord(stars, record.currentLevel);
    }

    private bool Do(GamePlayController game, string action) => action switch
    {
        LaunchList.Unbooster => GiveBoosterBack(game),
        LaunchList.Pause => !game.IsPaused && PopupManager.Instance?.currentPopUp is null
            && TapThen(host.Get("TopBar").Transform.Find("Pause")!.GameObject, () => game.IsPaused),
        LaunchList.Resume => game.IsPaused && TapThen(game.moveControll.pausePanel!.Transform.Find("Panel")!.Find("Resume")!.GameObject, () => !game.IsPaused),
        LaunchList.BuyMoves => IsNoMovesOpen && BuyMoves(game),
        LaunchList.WatchMoves => IsNoMovesOpen && WatchMoves(game),
        LaunchList.GiveUp => IsNoMovesOpen && TapThen(NoMoves!.btnNo!.GameObject, () => IsEnded),
        LaunchList.OfferBuy => IsOpen(Offer) && BuyOffer(),
        LaunchList.EnergyCoins => IsOpen(Energy) && BuyEnergy(),
        LaunchList.EnergyVideo => IsOpen(Energy) && WatchEnergy(),
        LaunchList.Restart => Restart(game),
        _ when LaunchList.BoughtId(action) is { } product => Buy(product),
        _ => TakeBooster(game, LaunchList.BoosterOf(action)),
    };

    /// <summary>Takes the booster; with none owned its offer opens.</summary>
    private bool TakeBooster(GamePlayController game, CarType vehicle)
    {
        var button = game.lsBoosterButtons.Find(b => b.index == (int)vehicle);
        if (button is null)
        {
            return false;
        }
        host.Tap(button.GameObject);
        if (PopupManager.Instance?.currentPopUp is not null)
        {
            // None owned: the offer opens and waits for offer-buy or the next step.
            RunUntil(() => IsAwaitingPlayer);
        }
        return game.isBoosterOnClick && game.moveControll.currentCar == (int)vehicle;
    }

    private bool GiveBoosterBack(GamePlayController game)
    {
        var cancel = game.lsBoosterButtons.Find(b => b.btnClose is { ActiveSelf: true })?.btnClose;
        return cancel is not null && TapThen(cancel, () => !game.isBoosterOnClick);
    }

    /// <summary>Pays for moves; when the coins are short the shop opens, and closing it brings the offer back.</summary>
    private bool BuyMoves(GamePlayController game)
    {
        var moves = game.moveCount;
        var popups = PopupManager.Instance!;
        host.Tap(NoMoves!.btnCoin!.GameObject);
        RunUntil(() => game.moveCount > moves || popups.currentPopUp == popups.shopPopup);
        if (popups.shopPopup is { } shop && popups.currentPopUp == shop)
        {
            RunUntil(() => IsAwaitingPlayer);
            CloseNotice(shop);
            RunUntil(() => IsNoMovesOpen);
            return false;
        }
        RunUntil(() => PopupManager.Instance?.currentPopUp is null);
        return game.moveCount > moves;
    }

    /// <summary>Watches the video to its end and closes it; with no video ready the level is lost.</summary>
    private bool WatchMoves(GamePlayController game)
    {
        var moves = game.moveCount;
        var popup = NoMoves!;
        host.Tap(popup.tickAds!.Transform.Parent!.GameObject);
        host.Tap(popup.btnWatch!.GameObject);
        if (Network?.Showing is { } card)
        {
            RunUntil(() => card.WatchedToEnd);
            host.Tap(host.Get("CloseAd"));
        }
        RunUntil(() => game.moveCount > moves || IsEnded);
        RunUntil(() => PopupManager.Instance?.currentPopUp is null || IsEnded);
        return game.moveCount > moves;
    }

    /// <summary>A notice closes with its OK button, the shop with its close icon.</summary>
    private void CloseNotice(SimplePopup notice)
    {
        if (notice.btnOK is { } ok)
        {
            host.Tap(ok.GameObject);
        }
        else if (notice.content?.Transform.Find("BtnClose") is { } close)
        {
            host.Tap(close.GameObject);
        }
        RunUntil(() => !notice.iShowWithAnimator);
    }

    private bool TapThen(Larkmoor.Engine.Scene.GameObject target, Func<bool> done)
    {
        host.Tap(target);
        RunUntil(done);
        return done();
    }

    private void RunUntil(Func<bool> condition) => host.TryRunUntil(condition, ActionLimitSeconds);

    private static int[] OwnedBoosters() =>
        DataController.Instance is { IsLoaded: true } data ? [.. data.gameData.lsBoosters] : [0, 0, 0];

    private static int Coins() => DataController.Instance is { IsLoaded: true } data ? data.gameData.totalCoin : 0;

    private static string? WaitingPopup(GamePlayController game) =>
        PopupManager.Instance?.currentPopUp?.GameObject.Name ?? (game.IsPaused ? "Pause" : null);
}
