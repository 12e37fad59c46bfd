using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Boards;

/// <summary>The train of a <c>Train</c> level: the rails, where the train stands and its five pieces.</summary>
public sealed partial class Board
{
    private const int TrainPieces = 5;
    private const float SmokeAfterSeconds = 2f;

    public Tile StartTrain;
    public int pos;
    public TrainController? trainController;

    /// <summary>
    /// The train stands just before the first occupied track cell, wagons behind it; wagons with no
    /// track cell left behind the start wait hidden beyond the track's beginning, in line with it.
    /// </summary>
    public void InitTrain()
    {
        var track = myMap.lsTrainMove;
        TidyTrack(track);
        DrawTrack(track);
        var first = track.FindIndex(cell => !allTiles[cell.width, cell.height].isActive);
        if (first <= 0)
        {
            return;
        }
        pos = first - 1;
        StartTrain = track[pos];
        if (StartTrain == new Tile(0, 0))
        {
            return;
        }
        var start = CellPosition(StartTrain.width, StartTrain.height);
        var behind = track.Count > 1 ? CellPosition(track[1].width, track[1].height) - CellPosition(track[0].width, track[0].height) : Vector2.Zero;
        for (var n = 0; n > -TrainPieces; n--)
        {
            var piece = TrainPieceFactory.Create(Runtime, n, start, Transform);
            lsAllobjInGame.Add(piece.GameObject);
            allTiles[StartTrain.width, StartTrain.height].isActive = false;
            piece.Place(this, track, StartTrain, n, pos + n);
            if (n == 0)
            {
                trainController = piece;
                DoMovePositon(piece.GameObject);
                piece.Invoke(piece.PlayIdleSmoke, SmokeAfterSeconds);
                continue;
            }
            var at = pos + n;
            if (at >= 0)
            {
                piece.Transform.Position = CellPosition(track[at].width, track[at].height);
                allTiles[track[at].width, track[at].height].isActive = false;
                DoMovePositon(piece.GameObject);
            }
            else
            {
                piece.Transform.Position = CellPosition(track[0].width, track[0].height) + behind * at;
                piece.ske.Enabled = false;
            }
            trainController!.lsPartTrain.Add(piece);
        }
    }

    /// <summary>A piece of the train drives along the track.</summary>
    public bool IsTrainMoving
    {
        get
        {
            if (trainController is not { } head)
            {
                return false;
            }
            if (head.IsMoving)
            {
                return true;
            }
            foreach (var wagon in head.lsPartTrain)
            {
                if (wagon.IsMoving)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>True when a piece other than <paramref name="leaving"/> has already settled on the track cell.</summary>
    public bool IsTrainStandingOn(int trackIndex, TrainController leaving)
    {
        if (trainController is not { } head)
        {
            return false;
        }
        if (head != leaving && head.oldPosIdex == trackIndex)
        {
            return true;
        }
        foreach (var wagon in head.lsPartTrain)
        {
            if (wagon != leaving && wagon.oldPosIdex == trackIndex)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A cell listed twice in a row is one stop of the train.</summary>
    private static void TidyTrack(List<Tile> track)
    {
        for (var i = track.Count - 1; i > 0; i--)
        {
            if (track[i] == track[i - 1])
            {
                track.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Each track cell shows the rail piece its turn needs: the level's track items are redrawn in
    /// track order, and a track cell without one gets a picture of its own.
    /// </summary>
    private void DrawTrack(List<Tile> track)
    {
        var unused = new Dictionary<Tile, Queue<SpriteRenderer>>();
        foreach (var cell in track.Distinct())
        {
            var rails = new Queue<SpriteRenderer>();
            var tile = allTiles[cell.width, cell.height];
            for (var i = 0; i < tile.lsMapId.Count && i < tile.objContent.Count; i++)
            {
                if (ContentIds.IsTrainTrack(tile.lsMapId[i].idContent) && tile.objContent[i].GetComponent<SpriteRenderer>() is { } rail)
                {
                    rails.Enqueue(rail);
                }
            }
            unused[cell] = rails;
        }
        for (var i = 0; i < track.Count; i++)
        {
            var cell = track[i];
            if (!unused[cell].TryDequeue(out var rail))
            {
                rail = CreateRail(cell);
            }
            rail.Sprite = TrackPicture.Of(track, i);
            rail.Transform.Size = new Vector2(BoardGeometry.CellPitch);
        }
    }

    private SpriteRenderer CreateRail(Tile cell)
    {
        var obj = Runtime.Create("track", allTiles[cell.width, cell.height].Transform.LocalPosition, Transform);
        var rail = obj.AddComponent<SpriteRenderer>();
        rail.SortingOrder = BoardLayers.Overlay;
        rail.RaycastTarget = false;
        lsAllobjInGame.Add(obj);
        return rail;
    }
}
