/*
 * Turns a level record into the editor's scene objects, either from a new empty size, from stored
 * level text, or from a record that undo or redo hands to Rebuild. Each route clears the old
 * objects, puts the new record in myMap, then builds the cells, because cells, floor and camera
 * take their size from myMap and items need allTiles filled. Objects created here go into
 * lsAllObject, which is what the next clearing destroys. PlaceEntry serves building, loading and
 * tapped placement alike, keeping each cell's lists in step.
 */
using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>Building the grid: cells, floor pictures with their kerbs, and the items' editor objects.</summary>
public sealed partial class GenMap
{
    private const float CellSize = 0.84f;
    private const float CarSize = 0.8f;

    /// <summary>A new empty level of the size, its edge ring filled with direction buttons.</summary>
    public void GenMapByVector(int width, int height)
    {
        // The undo steps hold texts of the level being replaced, so keeping them would let Undo
        // bring that level back over the new grid.
        history.Clear();
        ClearGrid();
        // The move count, target and win type carry over from the previous level; only the size
        // and contents start afresh.
        myMap = new Map
        {
            width = width,
            height = height,
            numberOfMove = myMap.numberOfMove,
            numberTarget = myMap.numberTarget,
            winType = myMap.winType,
        };
        BuildCells();
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                // Corners stay empty, and EdgePieceOf gives null for inner cells or when the
                // catalogue lacks that side's piece.
                if (BoardGeometry.IsCorner(c, r, width, height) || EdgePieceOf(c, r) is not { } piece)
                {
                    continue;
                }
                PlaceEntry(allTiles[c, r], piece.id, recordInMap: true);
            }
        }
        BuildFloor();
        Say($"Built an empty {width} × {height} grid.");
        Accepted(true);
    }

    /// <summary>
    /// Loads level <see cref="level"/>: the levels folder, the shipped level, then a stored draft. A
    /// level the level check refuses is not loaded, and the editor says why; a draft, the editor's own
    /// unfinished work, loads whenever its grid can be shown, and the editor says what keeps it from play.
    /// </summary>
    public bool LoadMap() => Accepted(Load());

    /// <summary>
    /// Every refusal returns before the history is cleared or the grid rebuilt, so a failed load
    /// leaves the level being edited as it was.
    /// </summary>
    private bool Load()
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        if (level <= 0)
        {
            Say($"Level {number} does not exist");
            return false;
        }
        var text = MadeLevels.ReadText(Runtime, level, out var source, out var refusal);
        var isDraft = false;
        // A level that was found but refused ends here and does not fall back to its draft.
        if (refusal.Length > 0)
        {
            Say($"Level {number} was not loaded: {refusal}");
            return false;
        }
        if (text is null && Runtime.Settings.HasKey(DraftKey(level)))
        {
            text = Runtime.Settings.GetString(DraftKey(level));
            source = DraftKey(level);
            isDraft = true;
            if (text.Length > LevelValidator.MaxFileBytes)
            {
                Say($"Level {number} was not loaded: its draft holds {text.Length} characters; a level holds at most {LevelValidator.MaxFileBytes}");
                return false;
            }
        }
        if (text is null)
        {
            Say($"Level {number} does not exist");
            return false;
        }
        if (!LevelJson.TryParse(text, source, out var map, out var error))
        {
            Say($"Level {number} was not loaded: {error}");
            return false;
        }
        var problems = LevelValidator.Validate(map, mapData.Facts, source);
        // Any problem stops an ordinary level, while a draft passes if CanShow accepts it, so
        // unfinished work can be reopened.
        if (problems.Count > 0 && !(isDraft && CanShow(map)))
        {
            Say($"Level {number} was not loaded: {Describe(problems)}");
            return false;
        }
        // Cleared here and not in Rebuild, because Undo and Redo also go through Rebuild and would
        // lose their remaining steps.
        history.Clear();
        Rebuild(map);
        form?.SetUp(map.width, map.height, map.numberOfMove, map.numberTarget, (int)map.winType);
        Say(problems.Count == 0 ? $"Loaded level {number}." : $"Loaded the draft of level {number}; not playable yet: {Describe(problems)}");
        return true;
    }

    /// <summary>
    /// The item limit is a total, not per cell: an 8 × 10 grid may list up to 80 items, even if
    /// some share a cell.
    /// </summary>
    private static bool CanShow(Map map) =>
        EditorLimits.SizeFits(map.width, map.height, out _) && map.mapIds.Count <= map.width * map.height;

    /// <summary>
    /// Needs at least one problem. Three problems give the first one's text followed by "(and 2
    /// more)".
    /// </summary>
    private static string Describe(IReadOnlyList<LevelProblem> problems) =>
        problems[0].Field + ": " + problems[0].Reason + (problems.Count > 1 ? $" (and {problems.Count - 1} more)" : "");

    /// <summary>Shows a level record on a fresh grid, each item placed as it is listed.</summary>
    private void Rebuild(Map map)
    {
        ClearGrid();
        myMap = map;
        BuildCells();
        BuildFloor();
        foreach (var item in myMap.mapIds)
        {
            // An entry off the grid gets no object, but it stays in mapIds and is written out
            // again on saving.
            if (myMap.Contains(item.tile))
            {
                // The entry is already in mapIds; recording it again would duplicate it and change
                // the list while this loop walks it.
                PlaceEntry(allTiles[item.tile.width, item.tile.height], item.idContent, recordInMap: false, entry: item);
            }
        }
    }

    /// <summary>
    /// Leaves myMap alone, so callers must replace it. The empty array also makes EmptyGridHint
    /// show until cells are built.
    /// </summary>
    private void ClearGrid()
    {
        foreach (var obj in lsAllObject)
        {
            obj.Destroy();
        }
        lsAllObject.Clear();
        allTiles = new TileBackground[0, 0];
    }

    /// <summary>The button piece of an edge cell: first column, last column, top row, bottom row.</summary>
    private MapElementContent? EdgePieceOf(int c, int r)
    {
        var pieces = mapData.Maps;
        // Columns are tested before rows. On an 8 × 10 grid, column 7 row 4 gives 1, column 3 row
        // 9 gives 3, and an inner cell gives -1, hence null.
        var index = c == 0 ? 0 : c == myMap.width - 1 ? 1 : r == 0 ? 2 : r == myMap.height - 1 ? 3 : -1;
        return index >= 0 && index < pieces.Length ? pieces[index] : null;
    }

    private void BuildCells()
    {
        var width = myMap.width;
        var height = myMap.height;
        allTiles = new TileBackground[width, height];
        // Offsets start from the fixed origin, so repeated builds do not drift. Width 10 shifts by
        // (-1, 1), width 7 by (1, 0), widths 8 and 9 not at all. CellPosition reads this, so it
        // comes before the loop.
        startPos.Position = origin + (width > 9 ? new Vector2(-1f, 1f) : width < 8 ? new Vector2(1f, 0f) : Vector2.Zero);
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                // The name puts the row first, whereas allTiles and Tile take the column first.
                var obj = Runtime.Create("(" + r.ToString(CultureInfo.InvariantCulture) + "," + c.ToString(CultureInfo.InvariantCulture) + ")",
                    CellPosition(c, r), content);
                obj.Transform.Size = new Vector2(BoardGeometry.CellPitch);
                // An invisible sprite covers the cell to receive the pointer; floors and items
                // turn RaycastTarget off so they do not take it instead.
                var hit = obj.AddComponent<SpriteRenderer>();
                hit.Sprite = "pixel";
                hit.Color = Color.White.WithAlpha(0f);
                hit.SortingOrder = BoardLayers.Floor;
                var tile = obj.AddComponent<TileBackground>();
                tile.tile = new Tile(c, r);
                obj.AddComponent<EditorCell>().Tile = tile;
                allTiles[c, r] = tile;
                lsAllObject.Add(obj);
            }
        }
        FitCamera();
    }

    private void BuildFloor()
    {
        var width = myMap.width;
        var height = myMap.height;
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                if (BoardGeometry.IsCorner(c, r, width, height))
                {
                    continue;
                }
                var floor = Runtime.Create("floor", CellPosition(c, r), content);
                floor.Transform.Size = new Vector2(BoardGeometry.CellPitch);
                var sprite = floor.AddComponent<SpriteRenderer>();
                // Alternates like a chessboard: column 1 row 0 gives index 0, dark, and column 1
                // row 1 gives index 1, light.
                sprite.Sprite = mapTile[(c + r + 1) % 2];
                sprite.SortingOrder = BoardLayers.Floor;
                sprite.RaycastTarget = false;
                Decorate(FloorKerbs.AddTo(floor), c, r, width, height);
                lsAllObject.Add(floor);
            }
        }
    }

    /// <summary>
    /// SetUp hides what earlier steps showed, so later cases win, while Show adds to them. With 8 ×
    /// 10, column 0 row 8 first gets 2, then 3 replaces it and 4 joins; column 1 row 9 goes from 0
    /// to 3.
    /// </summary>
    private static void Decorate(Cell cell, int c, int r, int width, int height)
    {
        cell.SetUp(-1);
        if (c == 0)
        {
            cell.SetUp(2);
        }
        else if (c == width - 1)
        {
            cell.SetUp(1);
        }
        if (r == height - 1)
        {
            cell.SetUp(0);
        }
        if (c == 0 && r == height - 2)
        {
            cell.SetUp(3);
            cell.Show(4);
        }
        if (c == width - 1 && r == height - 2)
        {
            cell.SetUp(3);
            cell.Show(5);
        }
        if (r == height - 1 && (c == 1 || c == width - 2))
        {
            cell.SetUp(3);
        }
    }

    /// <summary>Creates an item's editor object on the cell and records it there (and in the level when new).</summary>
    private MapID PlaceEntry(TileBackground cell, int id, bool recordInMap, MapID? entry = null)
    {
        // An id missing from the catalogue still gets an object, named by its number and drawn
        // with "close", so it can be seen and removed.
        var item = mapData.GetItemTestByID(id);
        var obj = Runtime.Create(item?.Name ?? id.ToString(CultureInfo.InvariantCulture), cell.Transform.Position, content);
        obj.Transform.Size = new Vector2(ContentIds.IsCar(id) ? CarSize : CellSize);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = item?.Sprite ?? "close";
        sprite.SortingOrder = BoardItemFactory.OrderOf(id);
        sprite.RaycastTarget = false;
        lsAllObject.Add(obj);
        // objContent and lsMapId grow together, since Remove takes the last of each as one pair.
        cell.objContent.Add(obj);
        cell.idContent = id;
        var placed = entry ?? new MapID(cell.tile, id);
        cell.lsMapId.Add(placed);
        if (recordInMap)
        {
            myMap.mapIds.Add(placed);
        }
        return placed;
    }

    /// <summary>
    /// Rows run downwards, so y falls as r grows; the result is the cell's centre.
    /// </summary>
    private Vector2 CellPosition(int c, int r) =>
        startPos.Position + new Vector2(BoardGeometry.CellPitch * c, -BoardGeometry.CellPitch * r);

    /// <summary>Frames the grid in the space between the form and the palettes.</summary>
    private void FitCamera()
    {
        if (editorCamera is null)
        {
            return;
        }
        var (size, centreCanvasY) = EditorLayout.FitGrid(myMap.width, myMap.height);
        editorCamera.OrthographicSize = size;
        // Cell positions are centres, so 8 columns span 7 pitches and the middle lies 7 half cells
        // from the first.
        var gridCentre = startPos.Position + new Vector2((myMap.width - 1) * BoardGeometry.HalfCell, -(myMap.height - 1) * BoardGeometry.HalfCell);
        // The free space is centred at canvas y (470 - 430) / 2 = 20, so the camera sits 20
        // pixels' worth below the grid's centre, which lifts the grid on screen.
        editorCamera.Transform.Position = gridCentre - new Vector2(0f, centreCanvasY / editorCamera.PixelsPerUnit);
    }
}
