using System.Numerics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Sim.Play;

/// <summary>
/// Play runs through a level's tutorial: taps beside the buttons move its lines on, a launch on
/// the focused cell reaches the focus, and launches the tutorial does not ask for are refused.
/// </summary>
internal sealed partial class PlaySession
{
    /// <summary>Game seconds a launch waits for a board the tutorial holds before it is refused.</summary>
    private const double HeldLaunchSeconds = 1;

    /// <summary>More lines than any tutorial has before it asks for a move.</summary>
    private const int LongestTutorial = 20;

    /// <summary>Spots of the screen that hold no button of the game, tried in turn.</summary>
    private static readonly Vector2[] BesideSpots = [new(-500f, 0f), new(500f, 0f), new(0f, -300f), new(0f, 300f)];

    private static BaseTutorial? Tutorial => TutorialsController.Instance?.Current;

    private static bool IsTutorialWaiting => Tutorial is { IsAwaitingTap: true };

    private static bool IsTutorialBusy => Tutorial is { IsFocusComing: true };

    /// <summary>The tutorial's dim is up, so a tap on a screen button would land on the tutorial instead.</summary>
    private static bool IsTutorialCovering => Tutorial is { } tutorial && tutorial.btnPress.GameObject.ActiveInHierarchy;

    private bool LaunchInTutorial(GamePlayController game, BaseTutorial tutorial, Tile cell)
    {
        if (tutorial.IsFocusShown)
        {
            if (tutorial.FocusCell != cell || game.board.EdgeButtonAt(cell.width, cell.height) is not { } focused)
            {
                stepFrame = host.Frames;
                return false;
            }
            var taken = TapLaunch(game, focused);
            return taken || !tutorial.IsFocusShown;
        }
        if ((!IsReady && !host.TryRunUntil(() => IsReady, HeldLaunchSeconds)) || game.board.EdgeButtonAt(cell.width, cell.height) is not { } button)
        {
            stepFrame = host.Frames;
            return false;
        }
        return TapLaunch(game, button);
    }

    /// <summary>While the tutorial covers the screen only the booster it points at may be pressed.</summary>
    private static bool IsHeldByTutorial(string action)
    {
        if (!IsTutorialCovering)
        {
            return false;
        }
        var tutorial = Tutorial!;
        return !(tutorial.IsFocusShown && tutorial.FocusBooster is { } booster
            && action.StartsWith(LaunchList.BoosterPrefix, StringComparison.Ordinal) && LaunchList.BoosterOf(action) == booster);
    }

    /// <summary>A tap on a spot with no button; it counts when it reaches the tutorial's full-screen button and moves it on.</summary>
    private bool TapBeside()
    {
        var point = BesideSpots[0];
        var reached = false;
        if (Tutorial is { } tutorial)
        {
            var drawList = host.Runtime.RefreshDrawList();
            foreach (var spot in BesideSpots)
            {
                if (drawList.TryHit(spot, out var hit) && hit.Renderer.GameObject == tutorial.btnPress.GameObject)
                {
                    point = spot;
                    reached = tutorial.btnPress.Interactable && tutorial.btnPress.OnPress.Count > 0;
                    break;
                }
            }
        }
        host.Runtime.Input.PointerDown(point);
        host.Step();
        host.Runtime.Input.PointerUp(point);
        host.Step();
        return reached;
    }

    /// <summary>A replayed player read the tutorial's lines: each line that waits for a tap on the screen is tapped on.</summary>
    private void TapThroughLines()
    {
        for (var taps = 0; tapThroughTutorial && taps < LongestTutorial && Tutorial is { IsAwaitingTap: true, IsFocusShown: false }; taps++)
        {
            TapBeside();
            WaitForTurn();
        }
    }

    private bool WaitGameSeconds(double seconds)
    {
        host.RunSeconds(seconds);
        return true;
    }

    private static TutorialState? TutorialShown()
    {
        if (Tutorial is not { } tutorial)
        {
            return null;
        }
        return new TutorialState(
            tutorial.IsLineShown ? tutorial.Line : null,
            tutorial.IsFocusShown ? tutorial.FocusCell : null,
            tutorial.IsFocusShown ? tutorial.FocusBooster?.ToString() : null,
            tutorial.IsTapToContinue);
    }
}
