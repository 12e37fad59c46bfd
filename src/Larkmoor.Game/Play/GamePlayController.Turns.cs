using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.UI;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>Turns: the launch asked of the rules, and what the turn's end asks of the screen.</summary>
public sealed partial class GamePlayController
{
    private const float FlightCarSize = 0.8f;
    private const int TurnsBeforeFreeVehicle = 3;

    /// <summary>The release of the button on <paramref name="cell"/>: the rules play the launch, the board plays their turn.</summary>
    public void Launch(Tile cell)
    {
        if (Rules is not { } rules)
        {
            return;
        }
        var turn = Larkmoor.Rules.Turn.Rules.Apply(rules, new Launch(cell));
        if (!turn.Accepted)
        {
            return;
        }
        PlayLog.Launch(Runtime.Log, cell);
        moveControll.ChangBackground(0);
        gameState = GameState.move;
        boosterPanel?.SetActive(false);
        isBoosterOnClick = false;
        HideBoosterCancelMarks();
        CountMoveCurrent++;
        moveControll.currentCar = -1;
        moveControll.isBoosters = false;
        turnPlayer.Play(turn);
    }

    /// <summary>The answer to the out-of-moves offer: moves bought (0 gives up); the rest of the turn plays on.</summary>
    public void BuyMoves(int moves)
    {
        if (Rules is not { Phase: PlayPhase.OfferingMoves } rules)
        {
            return;
        }
        var turn = Larkmoor.Rules.Turn.Rules.Apply(rules, new BuyMoves(moves));
        if (turn.Accepted)
        {
            turnPlayer.Play(turn);
        }
    }

    /// <summary>A launch's move goes at once; moves won or bought roll the counter up.</summary>
    public void ShowMovesLeft(int moves)
    {
        var before = moveCount;
        moveCount = moves;
        if (moves > before)
        {
            StartSequence(Common.CurrencyChange(moveControll.movenumberTxt, before, moves, MovesRollSeconds, true));
        }
        else
        {
            moveControll.ShowMoves(moves);
        }
    }

    private const float MovesRollSeconds = 0.5f;

    /// <summary>The offered car flies from the slot to its button's cell.</summary>
    public void FlyIn(Flew flew)
    {
        var start = moveControll.SlotCarWorldPosition();
        var end = board.CellPosition(flew.Cell.width, flew.Cell.height);
        var flying = Runtime.Create("CarStart", start);
        flying.Transform.Size = new Vector2(FlightCarSize);
        var sprite = flying.AddComponent<SpriteRenderer>();
        sprite.Sprite = carContent.Get(flew.Car, flew.Direction)?.Sprite ?? "";
        sprite.SortingOrder = BoardLayers.FlyingCar;
        sprite.RaycastTarget = false;
        CarMarking.AttachTo(flying, (int)flew.Car);
        board.lsAllobjInGame.Add(flying);
        var bend = end.X < start.X ? new Vector2(-2f, 1f) : new Vector2(2f, 1f);
        var control = (start + end) / 2f + bend;
        // It lands when the rules have the car there, whatever the framing; the car made there takes over.
        flying.PathTo([control, end], (float)(flew.Frames * TurnResult.FrameSeconds), PathType.CatmullRom).SetEase(Ease.Linear)
            .OnComplete(() => sprite.Enabled = false);
        board.Landing(flew.Cell, flying);
    }

    /// <summary>The first time the no-moves popup is offered.</summary>
    public void OfferMoves()
    {
        PopupManager.Instance?.OnButtonNomove_Onclick();
        AnalyticsController.Instance?.AdsShow(AdsSource.No_Moves);
    }

    /// <summary>The level is lost; a player who turned the offer down sees the panel once its popup has gone.</summary>
    public void LoseLevel()
    {
        if (PopupManager.Instance?.noMovesPopup is { IsGivingUp: false } popup)
        {
            popup.SetLoseGame();
        }
    }

    /// <summary>After three turns in a row without a match a video may earn a free vehicle.</summary>
    public void OfferFreeVehicle()
    {
        countOfNoMatch = Rules?.TurnsWithoutMatch ?? 0;
        if (countOfNoMatch != TurnsBeforeFreeVehicle || isBtnWatchOn || AdsController.Instance?.IsRewardVideoAdsReady() != true)
        {
            return;
        }
        var r = Runtime.AdsRandom.Range(0, 100);
        indexBoosterWatch = r <= 49 ? (int)CarType.RainBow
            : r is >= 51 and <= 79 ? (int)CarType.TowTruck
            : (int)CarType.Police;
        isBtnWatchOn = true;
        moveControll.btnWatchBooster?.SetActive(true);
        AnalyticsController.Instance?.AdsShow(AdsSource.Free_Booster_InGame);
    }
}
