using Larkmoor.Game.Ads.StandIn;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.UI;

namespace Larkmoor.Sim.Monkey;

/// <summary>
/// Watches a level for a lock-up: moves left, no popup, no car driving and no launch taken for
/// 90 s of game time; or a turn that has not ended after 90 s of it.
/// </summary>
internal sealed partial class MonkeyRun
{
    public const double LockSeconds = 90;

    private double quietSeconds;
    private double turnSeconds;
    private int launchesSeen = -1;
    private GamePlayController? watchedGame;
    private string watchedLevel = "";

    private void ResetLockWatch()
    {
        quietSeconds = 0;
        turnSeconds = 0;
        launchesSeen = -1;
        watchedGame = null;
        watchedLevel = "";
    }

    /// <summary>
    /// Runs each frame. The quiet time of a level adds up while it waits for a launch and none is
    /// taken, also over a restart of the same level; a popup pauses it, a launch taken or another level starts it again.
    /// </summary>
    private void WatchLock()
    {
        if (GamePlayController.Instance is not { IsGameStart: true } game || game.IsDestroyed)
        {
            turnSeconds = 0;
            return;
        }
        var level = CurrentLevelName();
        if (level != watchedLevel)
        {
            ResetLockWatch();
            watchedLevel = level;
        }
        if (!ReferenceEquals(game, watchedGame))
        {
            watchedGame = game;
            launchesSeen = game.CountMoveCurrent;
            turnSeconds = 0;
        }
        if (game.CountMoveCurrent != launchesSeen)
        {
            launchesSeen = game.CountMoveCurrent;
            quietSeconds = 0;
        }
        var frame = host!.Runtime.Clock.DeltaTime;
        var popup = IsPopupOpen();
        var playing = game.moveCount > 0 && !game.isWin && !game.WinPanel.IsShown && !popup && !game.isInTutorial;
        if (playing && !game.board.cars.Exists(car => car.IsDriving))
        {
            quietSeconds += frame;
        }
        turnSeconds = game.gameState == GameState.move && !game.isWin && !popup ? turnSeconds + frame : 0;
    }

    /// <summary>How long the level has been locked, once that is 90 s or more.</summary>
    private double? SoftLockSeconds()
    {
        var locked = Math.Max(quietSeconds, turnSeconds);
        if (GamePlayController.Instance is null || locked < LockSeconds)
        {
            return null;
        }
        if (IsBoardCovered())
        {
            quietSeconds = 0;
            turnSeconds = 0;
            return null;
        }
        return locked;
    }

    /// <summary>A popup of the level, or a full-screen ad, is in front of the board.</summary>
    private bool IsPopupOpen() =>
        (PopupManager.Instance is { } popups && (popups.currentPopUp is { IsActive: true } || popups.IsInputLocked))
        || host!.Runtime.FindObjectOfType<AdCard>() is { GameObject.ActiveInHierarchy: true };

    /// <summary>Another overlay (the purchase status) stands in front of the edge buttons; looked at only when a lock is due, being costly.</summary>
    private bool IsBoardCovered()
    {
        if (GamePlayController.Instance is not { } game || MonkeyAim.Launchable(game.board).FirstOrDefault() is not { Button: { } button })
        {
            return false;
        }
        var point = host!.CanvasPointOf(button.GameObject);
        return host.Runtime.RefreshDrawList().TryHit(point, out var hit) && !IsWithin(hit.Renderer.GameObject, game.board.GameObject);
    }

    private string LockState() => GamePlayController.Instance is { } game
        ? $"moves {game.moveCount}, state {game.gameState}, in goal {game.IsInGoal}, turn playing {game.turnPlayer.IsPlaying}, "
            + $"offered {game.moveControll.currentCar}, input lock {game.isInTutorial}, free buttons {MonkeyAim.Launchable(game.board).Count()}, "
            + $"cars {game.board.cars.Count}, target {game.moveControll.currentTarNum}/{game.board.currentTar}, "
            + $"time scale {host!.Runtime.Clock.TimeScale}, phase {game.Rules?.Phase}, "
            + $"driving {game.board.cars.Count(car => car.IsDriving)}, a tap on a free button reaches {WhatATapReaches(game)}"
        : "no level";

    private string WhatATapReaches(GamePlayController game)
    {
        if (MonkeyAim.Launchable(game.board).FirstOrDefault() is not { Button: { } button })
        {
            return "no button";
        }
        var point = host!.CanvasPointOf(button.GameObject);
        return host.Runtime.RefreshDrawList().TryHit(point, out var hit) ? PathOf(hit.Renderer.GameObject) : "nothing";
    }

    private static string PathOf(Engine.Scene.GameObject obj) =>
        obj.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + obj.Name : obj.Name;
}
