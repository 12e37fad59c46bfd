using System.Numerics;

namespace Larkmoor.Rules.Sim;

/// <summary>A helicopter lands on every pad whose four cells have become free.</summary>
internal sealed partial class BoardSim
{
    /// <summary>
    /// Sends a helicopter to each newly free pad, in pad order; once every pad is served the level
    /// is won and <paramref name="callback"/> runs, once.
    /// </summary>
    public void CheckAllPark(Action? callback)
    {
        var game = turn.Game;
        if (game.IsWin)
        {
            return;
        }
        var served = state.PadsServed;
        for (var k = 0; k < served.Length; k++)
        {
            if (served[k] || !CheckPark1Win(k * Map.PadSize))
            {
                continue;
            }
            OccupyPad(k * Map.PadSize);
            _ = new HelicopterActor(turn, k, PadPosition(k));
            served[k] = true;
        }
        if (Array.TrueForAll(served, pad => pad) && !game.IsWin)
        {
            game.SetWon();
            callback?.Invoke();
        }
    }

    /// <summary>True when the four pad cells from entry <paramref name="index"/> of the level's pad list are free.</summary>
    public bool CheckPark1Win(int index)
    {
        var pads = state.Level.Pads;
        for (var i = index; i < index + Map.PadSize; i++)
        {
            if (!Cell(pads[i].width, pads[i].height).Free)
            {
                return false;
            }
        }
        return true;
    }

    private void OccupyPad(int index)
    {
        var pads = state.Level.Pads;
        for (var i = index; i < index + Map.PadSize; i++)
        {
            SetFree(pads[i].width, pads[i].height, false);
        }
    }

    /// <summary>The pad's marker stands in the middle of its four cells.</summary>
    private Vector2 PadPosition(int pad)
    {
        var sum = Vector2.Zero;
        var origin = BoardGeometry.Origin(Width, Height);
        for (var i = pad * Map.PadSize; i < (pad + 1) * Map.PadSize; i++)
        {
            sum += BoardGeometry.CellLocal(origin, state.Level.Pads[i].width, state.Level.Pads[i].height);
        }
        return new Vector2(BoardGeometry.SlideX(Width), 0f) + sum / Map.PadSize;
    }
}
