using System.Numerics;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Rules.Query;

namespace Larkmoor.Sim.Play;

/// <summary>A player aiming: an edge button held down, its guide line read, and the pointer slid off so nothing launches.</summary>
internal sealed partial class PlaySession
{
    /// <summary>A canvas point far from every button, where a slid-off pointer lets go.</summary>
    private static readonly Vector2 OffScreen = new(-5000f, -5000f);

    private bool PressAndSlideOff(GamePlayController game, Tile cell, out LaunchPath? guide)
    {
        guide = null;
        if (game.board.EdgeButtonAt(cell.width, cell.height) is not { } button)
        {
            return false;
        }
        host.Press(button.GameObject);
        guide = ShownGuide(game.board);
        host.MovePointer(OffScreen);
        host.ReleaseAt(OffScreen);
        return guide is not null;
    }

    private static LaunchPath? ShownGuide(Board board) =>
        board.lineHorizontal.IsShown ? board.lineHorizontal.Path
        : board.lineVertical.IsShown ? board.lineVertical.Path
        : null;
}
