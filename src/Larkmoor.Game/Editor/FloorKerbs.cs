/*
 * Builds six thin strips as children of a floor object and hands them to a new Cell component,
 * which shows or hides them by array position. AddTo fixes the order and placement, and Piece
 * makes each strip from a tinted sprite.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;

namespace Larkmoor.Game.Editor;

/// <summary>The kerb pieces a floor picture can show along the grid's outer edges.</summary>
internal static class FloorKerbs
{
    private const float Thickness = 0.09f;
    private static readonly Color Kerb = Color.FromHex("#E9E4D4");
    private static readonly Color KerbShade = Color.FromHex("#B9B19A");

    /// <summary>0 bottom, 1 right, 2 left, 3 bottom corner, 4 left and 5 right ends beside a corner.</summary>
    public static Cell AddTo(GameObject floor)
    {
        // Moving the centre in by half the thickness puts the strip's outer side exactly at
        // HalfCell.
        const float edge = BoardGeometry.HalfCell - Thickness / 2f;
        const float full = BoardGeometry.CellPitch;
        var cell = floor.AddComponent<Cell>();
        // The order is the index that Cell.SetUp and Show take. Entries 3, 4 and 5 lie where 0, 2
        // and 1 do, in the darker shade.
        cell.Cells =
        [
            Piece(floor, "KerbBottom", new Vector2(0f, -edge), new Vector2(full, Thickness), Kerb),
            Piece(floor, "KerbRight", new Vector2(edge, 0f), new Vector2(Thickness, full), Kerb),
            Piece(floor, "KerbLeft", new Vector2(-edge, 0f), new Vector2(Thickness, full), Kerb),
            Piece(floor, "KerbCorner", new Vector2(0f, -edge), new Vector2(full, Thickness), KerbShade),
            Piece(floor, "KerbLeftEnd", new Vector2(-edge, 0f), new Vector2(Thickness, full), KerbShade),
            Piece(floor, "KerbRightEnd", new Vector2(edge, 0f), new Vector2(Thickness, full), KerbShade),
        ];
        return cell;
    }

    /// <summary>
    /// The position is the strip's centre relative to the floor.
    /// </summary>
    private static GameObject Piece(GameObject floor, string name, Vector2 position, Vector2 size, Color color)
    {
        var piece = floor.CreateChild(name, position);
        piece.Transform.Size = size;
        var sprite = piece.AddComponent<SpriteRenderer>();
        sprite.Sprite = "pixel";
        sprite.Color = color;
        sprite.SortingOrder = BoardLayers.Floor;
        sprite.RaycastTarget = false;
        return piece;
    }
}
