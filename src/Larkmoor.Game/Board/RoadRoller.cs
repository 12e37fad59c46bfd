using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>
/// A road roller shuttling along its lane: one cell per turn, turning round in front of a wall,
/// flattening whatever stands on the cell it rolls onto.
/// </summary>
public sealed class RoadRoller : Component
{
    public const float Speed = 8f;

    public CarDirection direction;
    public Tile currentTile;
    public string sprD = "roadroller_down";
    public string sprU = "roadroller_up";
    public bool isMoveDone = true;

    private Board? board;
    private SpriteRenderer? ren;

    protected override void Awake()
    {
        board = GamePlayController.Instance?.board;
        ren = GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>One step; a roller boxed in by walls on both sides of its lane stays where it is.</summary>
    public void MoveRoadRoller()
    {
        isMoveDone = false;
        if (board is null || direction == CarDirection.None)
        {
            return;
        }
        if (IsWallAhead(direction))
        {
            if (IsWallAhead(Opposite(direction)))
            {
                return;
            }
            Reverse();
        }
        var next = NextCell(direction);
        var target = board.CellPosition(next.width, next.height);
        var horizontal = direction is CarDirection.Left or CarDirection.Right;
        var tween = horizontal ? GameObject.MoveXTo(target.X, Speed) : GameObject.MoveYTo(target.Y, Speed);
        tween.SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => Arrive(next));
    }

    private void Arrive(Tile next)
    {
        var grid = board!;
        grid.allTiles[currentTile.width, currentTile.height].isActive = true;
        currentTile = next;
        grid.allTiles[next.width, next.height].isActive = false;
        grid.CrushCell(next.width, next.height);
        GameEvents.Record("roller", ("cell", next), ("direction", direction));
    }

    /// <summary>A cell off the grid counts as a wall, so a lane left open at its end still turns the roller.</summary>
    private bool IsWallAhead(CarDirection way)
    {
        var next = NextCell(way);
        return !board!.IsInside(next.width, next.height)
            || board.allTiles[next.width, next.height].idContent == ContentIds.Wall;
    }

    private void Reverse()
    {
        direction = Opposite(direction);
        switch (direction)
        {
            case CarDirection.Left or CarDirection.Right:
                var scale = Transform.LocalScale;
                Transform.LocalScale = new Vector2(-scale.X, scale.Y);
                break;
            case CarDirection.Down when ren is not null:
                ren.Sprite = sprD;
                break;
            case CarDirection.Up when ren is not null:
                ren.Sprite = sprU;
                break;
        }
    }

    private Tile NextCell(CarDirection way)
    {
        var (dx, dy) = CarController.Step(way);
        return new Tile(currentTile.width + dx, currentTile.height + dy);
    }

    private static CarDirection Opposite(CarDirection way) => way switch
    {
        CarDirection.Right => CarDirection.Left,
        CarDirection.Left => CarDirection.Right,
        CarDirection.Up => CarDirection.Down,
        CarDirection.Down => CarDirection.Up,
        _ => way,
    };
}
