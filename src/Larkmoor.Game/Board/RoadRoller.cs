/*
 * Keeps a roller's cell and facing, and moves its picture to match. RollTo turns the picture
 * through Face only when the way changes, records the cell, then starts a tween, so currentTile is
 * already the new cell while the picture still travels.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>A road roller shuttling along its lane: it rolls one cell a turn and turns round where the rules turn it.</summary>
public sealed class RoadRoller : Component
{
    public const float Speed = 8f;

    public CarDirection direction;
    public Tile currentTile;
    public string sprD = "roadroller_down";
    public string sprU = "roadroller_up";

    private SpriteRenderer? ren;

    protected override void Awake() => ren = GameObject.GetComponent<SpriteRenderer>();

    /// <summary>Rolls onto the next cell, facing the way the rules roll it.</summary>
    public void RollTo(Tile next, CarDirection way)
    {
        if (way != direction)
        {
            Face(way);
        }
        // Set before the board check, so the cell is kept even with no board to give a position.
        currentTile = next;
        var board = GamePlayController.Instance?.board;
        if (board is null)
        {
            return;
        }
        var target = board.CellPosition(next.width, next.height);
        // Only one axis is tweened: rolling from (3,2) to (4,2) moves X and leaves Y alone.
        var horizontal = way is CarDirection.Left or CarDirection.Right;
        var tween = horizontal ? GameObject.MoveXTo(target.X, Speed) : GameObject.MoveYTo(target.Y, Speed);
        tween.SetSpeedBased().SetEase(Ease.Linear);
    }

    private void Face(CarDirection way)
    {
        direction = way;
        switch (way)
        {
            case CarDirection.Left or CarDirection.Right:
                var scale = Transform.LocalScale;
                // The flip is relative: X scale 1 becomes -1, and the next sideways turn restores
                // 1, so a repeated call for an unchanged way would mirror the picture again.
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
}
