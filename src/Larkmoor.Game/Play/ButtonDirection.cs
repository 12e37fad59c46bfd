/*
 * Turns a press and release on an edge button into an aimed launch. Pressing draws the guide line
 * along the previewed path; releasing hides it and passes the cell to GamePlayController.Launch.
 * Both ask CanLaunch afresh, since the game's state can change between them. Leaving or
 * deselecting the button hides the line, and leaving also calls off the launch until the next
 * press.
 */
using System.Numerics;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Rules.Query;

namespace Larkmoor.Game.Play;

/// <summary>
/// An edge button bound to one start cell and one direction: pressing it aims, releasing it
/// launches the offered car from its cell, for one move.
/// </summary>
public sealed class ButtonDirection : Component, IPointerHandler, IPointerExitHandler, IDeselectHandler
{
    public CarDirection direction;
    /// <summary>
    /// A board cell, x then y, held as floats and cut to whole numbers where it is used.
    /// </summary>
    public Vector2 StartMovePosition;
    public MoveController? moveController;

    private Board? board;
    /// <summary>
    /// Set on leaving and cleared only by a press, so dragging off the button, back on and
    /// releasing does not launch.
    /// </summary>
    private bool isOut;

    protected override void Start()
    {
        var game = GamePlayController.Instance;
        moveController = game?.moveControll;
        board = game?.board;
    }

    public void OnPointerDown(PointerEvent e) => OnButonPress(false);

    public void OnPointerUp(PointerEvent e) => OnButonClick(false);

    public void OnPointerExit(PointerEvent e)
    {
        isOut = true;
        OnButonDeselect();
    }

    public void OnPointerEnter(PointerEvent e)
    {
    }

    public void OnDeselect() => OnButonDeselect();

    public void OnButonPress(bool isTut)
    {
        isOut = false;
        var game = GamePlayController.Instance;
        if (game is null || !CanLaunch(game, isTut))
        {
            return;
        }
        // Asked once a press: the rules play the launch on a copy, and a held button costs nothing more.
        if (game.Rules is not { } rules || Launches.Preview(rules, Cell) is not { Blocked: false } path)
        {
            return;
        }
        var line = AxisLine(game.board);
        var position = Transform.Position;
        // The line slides across its own axis only: a vertical one takes the button's x and keeps
        // its y.
        line.Transform.Position = line.IsVertical
            ? new Vector2(position.X, line.Transform.Position.Y)
            : new Vector2(line.Transform.Position.X, position.Y);
        line.Show(CarColors.Of(game.moveControll.currentCar), path);
    }

    public void OnButonClick(bool isTut)
    {
        var game = GamePlayController.Instance;
        if (game is null || isOut || !CanLaunch(game, isTut))
        {
            return;
        }
        Launch(game);
    }

    public void OnButonDeselect()
    {
        var game = GamePlayController.Instance;
        if (game is null || game.gameState != GameState.wait || game.isWin)
        {
            return;
        }
        AxisLine(game.board).Hide();
    }

    /// <summary>The launch preconditions, in their fixed order.</summary>
    private bool CanLaunch(GamePlayController game, bool isTut)
    {
        var grid = board ?? game.board;
        var x = (int)StartMovePosition.X;
        var y = (int)StartMovePosition.Y;
        // IsInside must come first, as it guards the array index behind it; TakesLaunch is asked
        // only for an active cell on the board.
        return grid.IsInside(x, y) && grid.allTiles[x, y].isActive && game.TakesLaunch(isTut);
    }

    private void Launch(GamePlayController game)
    {
        // Hidden directly, because OnButonDeselect leaves the line alone outside the waiting state
        // or after a win.
        AxisLine(game.board).Hide();
        game.Launch(Cell);
    }

    private Tile Cell => new((int)StartMovePosition.X, (int)StartMovePosition.Y);

    private GuideLine AxisLine(Board grid) =>
        direction is CarDirection.Up or CarDirection.Down ? grid.lineVertical : grid.lineHorizontal;
}
