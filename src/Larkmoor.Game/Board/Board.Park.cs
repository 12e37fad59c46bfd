using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>A helicopter lands on every pad whose four cells have become free.</summary>
public sealed partial class Board
{
    private const int HelicopterScore = (int)ScoreGoals.Helicopter;

    private int helicoptersFlying;

    /// <summary>A helicopter sent to a pad has not landed yet.</summary>
    public bool IsHelicopterFlying => helicoptersFlying > 0;

    /// <summary>Where a helicopter appears before it flies to its pad: above the board's top-left corner.</summary>
    private static readonly Vector2 HelicopterStart = new(-6f, 7f);

    /// <summary>
    /// Sends a helicopter to each newly free pad, in pad order; once every pad is served the level
    /// is won and <paramref name="callback"/> runs, once.
    /// </summary>
    public void checkAllPark(Action? callback)
    {
        var game = Game;
        if (game.isWin)
        {
            return;
        }
        for (var k = 0; k < tempBool.Length; k++)
        {
            if (tempBool[k] || !CheckPark1Win(k * Map.PadSize))
            {
                continue;
            }
            OccupyPad(k * Map.PadSize);
            SendHelicopter(lsParkPosition[k].Position);
            tempBool[k] = true;
        }
        if (Array.TrueForAll(tempBool, served => served) && !game.isWin)
        {
            game.RecordWon();
            callback?.Invoke();
            game.isWin = true;
        }
    }

    /// <summary>True when the four pad cells from entry <paramref name="index"/> of the level's pad list are free.</summary>
    public bool CheckPark1Win(int index)
    {
        var pads = myMap.lsGoalsHelicopter;
        for (var i = index; i < index + Map.PadSize; i++)
        {
            var cell = pads[i];
            if (!allTiles[cell.width, cell.height].isActive)
            {
                return false;
            }
        }
        return true;
    }

    private void OccupyPad(int index)
    {
        var pads = myMap.lsGoalsHelicopter;
        for (var i = index; i < index + Map.PadSize; i++)
        {
            allTiles[pads[i].width, pads[i].height].isActive = false;
        }
    }

    private void SendHelicopter(Vector2 padPosition)
    {
        var obj = Runtime.Create("helicopter", HelicopterStart, boardcontent);
        obj.Transform.Size = new Vector2(BoardGeometry.CellPitch * 2f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = "helicopter";
        sprite.SortingOrder = BoardLayers.AboveBoard;
        sprite.RaycastTarget = false;
        lsAllobjInGame.Add(obj);
        var helicopter = obj.AddComponent<Helicopter>();
        helicoptersFlying++;
        helicopter.MoveToTarget(padPosition, () =>
        {
            helicoptersFlying--;
            OnHelicopterLanded(helicopter);
        }, false);
    }

    // A landing is no goal flight: counting it would hold back the end test of the move's flights for good.
    private static void OnHelicopterLanded(Helicopter helicopter)
    {
        ScoreController.Instance?.ScoreForGoals(CarColors.Of(CarColors.GoalIndex), HelicopterScore, helicopter.Transform, 0.2f);
    }
}
