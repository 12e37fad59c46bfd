using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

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
    /// The train where the rules put it: just before the first occupied track cell, wagons behind
    /// it; wagons with no track cell left behind the start wait hidden beyond the track's beginning.
    /// </summary>
    public void InitTrain()
    {
        var track = myMap.lsTrainMove;
        TidyTrack(track);
        DrawTrack(track);
        if (rules is not { Train.Count: > 0 } state)
        {
            return;
        }
        var head = state.Train[0];
        pos = head.TrackIndex;
        StartTrain = track[pos];
        foreach (var data in state.Train)
        {
            var piece = TrainPieceFactory.Create(Runtime, data.Piece, data.Position, Transform);
            lsAllobjInGame.Add(piece.GameObject);
            piece.Place(track, StartTrain, data.Piece, data.TrackIndex);
            if (data.Piece == 0)
            {
                trainController = piece;
                DoMovePositon(piece.GameObject);
                piece.Invoke(piece.PlayIdleSmoke, SmokeAfterSeconds);
                continue;
            }
            if (data.TrackIndex >= 0)
            {
                DoMovePositon(piece.GameObject);
            }
            else
            {
                piece.ske.Enabled = false;
            }
            trainController!.lsPartTrain.Add(piece);
        }
    }

    public void MoveTrain(TrainMoved moved)
    {
        if (TrainPiece(moved.Piece) is { } piece)
        {
            piece.DriveTo(moved.Path, moved.ToIndex);
        }
    }

    /// <summary>The head has reached the end of its track: it flies to the counter.</summary>
    public void FlyTrainHead() => trainController?.FlyToCounter();

    /// <summary>The head's points are in; the wagons drive out after it, as the rules drive them.</summary>
    public void TrainLeaves()
    {
        if (trainController is { } head)
        {
            head.ske.Enabled = false;
        }
        Game.moveControll.targetNumTxt.Text = "1/1";
    }

    private TrainController? TrainPiece(int piece) =>
        trainController is not { } head ? null : piece == 0 ? head : head.lsPartTrain.Find(p => p.trainIndex == piece);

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
