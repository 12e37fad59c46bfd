using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Boards;

/// <summary>The helicopters the rules send to the pads whose four cells have become free.</summary>
public sealed partial class Board
{
    /// <summary>Where a helicopter appears before it flies to its pad: above the board's top-left corner.</summary>
    private static readonly Vector2 HelicopterStart = new(-6f, 7f);

    /// <summary>A helicopter sent to a pad has not landed yet.</summary>
    public bool IsHelicopterFlying => lsAllobjInGame.Exists(obj => obj.GetComponent<Helicopter>() is { IsFlying: true });

    public void SendHelicopter(HelicopterSent sent)
    {
        if (sent.Pad >= lsParkPosition.Count)
        {
            return;
        }
        tempBool[sent.Pad] = true;
        var obj = Runtime.Create("helicopter", HelicopterStart, boardcontent);
        obj.Transform.Size = new Vector2(BoardGeometry.CellPitch * 2f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = "helicopter";
        sprite.SortingOrder = BoardLayers.AboveBoard;
        sprite.RaycastTarget = false;
        lsAllobjInGame.Add(obj);
        obj.AddComponent<Helicopter>().MoveToTarget(lsParkPosition[sent.Pad].Position, null);
    }

    /// <summary>The rules count the landing; the helicopter's own flight sets it down at the same moment.</summary>
    public void LandHelicopter(Landed landed)
    {
        foreach (var obj in lsAllobjInGame)
        {
            if (obj.GetComponent<Helicopter>() is { PadIndex: var pad } helicopter && pad == landed.Pad)
            {
                helicopter.SetLanded();
            }
        }
    }
}
