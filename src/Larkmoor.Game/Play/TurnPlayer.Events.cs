/*
 * Turns each event of a decided turn into a call on the board, the HUD or the gameplay controller.
 * PlayUpTo in the other half of the class hands events to Apply one by one, in list order, as
 * their times come due. Apply first passes the event to TurnRecord, then picks a handler by its
 * type. Once the turn reaches the moment its input opens, PlayUpTo calls OpenInput, which returns
 * the game to its waiting state.
 */
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>What each of a turn's events does to the screen.</summary>
public sealed partial class TurnPlayer
{
    /// <summary>
    /// Looked up afresh on each use, so no controller is held across scene loads; without one,
    /// playing an event throws instead of being skipped.
    /// </summary>
    private static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("A turn plays in the gameplay scene.");

    /// <summary>
    /// PlayUpTo advances its index before calling this, so a handler that plays or finishes a turn
    /// does not apply the same event again. PlayUpTo then notices that the turn has changed and
    /// stops.
    /// </summary>
    private void Apply(TurnEvent e)
    {
        var game = Game;
        var board = game.board;
        // Recorded before the switch, so the event's own record comes ahead of any its handler
        // makes. Types with no case below, such as Matched or Turned, are still recorded and
        // change nothing on screen.
        TurnRecord.Record(e);
        switch (e)
        {
            case Flew flew:
                game.FlyIn(flew);
                break;
            case CarMade made:
                board.MakeCar(made);
                break;
            case Placed placed:
                board.PlaceCar(placed);
                break;
            // Cars are found by id, and an event whose car the board does not find is passed over.
            case Drove drove:
                board.CarById(drove.Car)?.DriveTo(drove.To);
                break;
            case Arrived arrived:
                board.CarById(arrived.Car)?.Arrive();
                break;
            case Removed removed:
                board.RemoveCar(removed.Car, removed.Puff);
                break;
            case Cleared cleared:
                game.findMatch.ShowCleared(cleared);
                break;
            case Vanishing vanishing:
                game.findMatch.ShowVanishing(vanishing);
                break;
            // The score and goals controllers may be absent, in which case their events show
            // nothing and the turn plays on.
            case Scored scored:
                ScoreController.Instance?.ShowAward(scored);
                break;
            case GoalCounted goal:
                GoalsController.Instance?.ShowGoal(goal);
                break;
            case GoalFlew flight:
                GoalsController.Instance?.Fly(flight);
                break;
            case TargetChanged target:
                game.moveControll.UpdateTarget(target.Progress);
                break;
            case PoliceRan run:
                board.CarById(run.Car)?.RunPolice(run);
                break;
            case SpecialDone special:
                board.ShowSpecialDone(special);
                break;
            case BusChanged bus:
                board.ShowBusChanged(bus);
                break;
            case TrainMoved train:
                board.MoveTrain(train);
                break;
            case TrainLeft:
                board.TrainLeaves();
                break;
            case HelicopterSent helicopter:
                board.SendHelicopter(helicopter);
                break;
            case Landed landed:
                board.LandHelicopter(landed);
                break;
            case Rolled rolled:
                board.Roll(rolled);
                break;
            case Crushed crushed:
                board.ShowCrushed(crushed.Cell);
                break;
            case Rules.Turn.Combo combo:
                game.comboEffect.ComboAnim(combo.Word);
                break;
            case GaugeChanged gauge:
                game.moveControll.ShowGauge(gauge.Count);
                break;
            case Offered offered:
                game.moveControll.Offer(offered);
                break;
            case MovesChanged moves:
                game.ShowMovesLeft(moves.Moves);
                break;
            case Sound sound:
                GameSfx.Play(sound);
                break;
            case Won:
                game.OnWon();
                break;
            // Winning takes two events, each with its own time: Won calls OnWon, and WinShown
            // starts the win.
            case WinShown:
                game.StartWin();
                break;
            case OutOfMoves:
                game.OfferMoves();
                break;
            case Lost:
                game.LoseLevel();
                break;
            case CellSet cell:
                board.SetCell(cell.Cell, cell.State);
                break;
            case CarSet car:
                board.CarById(car.Car)?.Set(car);
                break;
            case StarsChanged stars:
                ScoreController.Instance?.ShowStars(stars.Stars);
                break;
        }
    }

    /// <summary>The buttons take the next launch: the board rests and the next car is in the slot.</summary>
    private static void OpenInput()
    {
        // PlayUpTo clears IsPlaying just before this call, so it runs at most once per turn, and
        // not at all when InputOpens is null. Events due at the opening moment go first: with
        // InputOpensAfter at 1.2, one at 1.2 plays before this and one at 1.5 after it.
        var game = Game;
        game.gameState = GameState.wait;
        game.IsInGoal = false;
        game.OfferFreeVehicle();
    }
}
