using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>
/// The goals as the player sees them: the items' animations when a goal counts on a cell, and the
/// goal objects' flights to the target counter.
/// </summary>
public sealed class GoalsController : SceneInstance<GoalsController>
{
    private const int SnowFlightOrder = 60;
    private const int GrassFlightOrder = 61;

    public Board? board;

    private static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("The goal counters need the game play controller of their scene.");

    private Board TheBoard => board ??= Game.board;

    /// <summary>A goal on a cell: a lock plays its opening, a wreck its hit and then its next body.</summary>
    public void ShowGoal(GoalCounted goal)
    {
        var tile = TheBoard.allTiles[goal.Cell.width, goal.Cell.height];
        switch (goal.Element)
        {
            case GoalsElement.WheelLock:
                tile.ObjectOf(ContentIds.WheelLock)?.GetComponent<Engine.Animation.Animator>()?.Play("off");
                break;
            case GoalsElement.WreckCar when tile.ObjectOf(ContentIds.WreckCar) is { } wreck:
                HitWreck(wreck, 6 - (tile.WreckCar - 1));
                break;
        }
    }

    /// <summary>A goal object's flight to the target counter; it hides where it arrives.</summary>
    public void Fly(GoalFlew flight)
    {
        var board = TheBoard;
        var tile = board.allTiles[flight.Cell.width, flight.Cell.height];
        switch (flight.Item)
        {
            case GoalItem.Ambulance when board.CarById(flight.Car) is { } ambulance:
                var obj = ambulance.GameObject;
                Common.MoveToPosition(ambulance.Transform, () => obj.SetActive(false), obj.GetComponent<SpriteRenderer>());
                break;
            case GoalItem.Snow when tile.ObjectOf(ContentIds.Snow) is { } snow:
                if (snow.GetComponent<SpriteRenderer>() is { } sprite)
                {
                    sprite.SortingOrder = SnowFlightOrder;
                }
                Common.MoveToPosition(snow.Transform, () => snow.SetActive(false), null);
                break;
            case GoalItem.Grass:
                var copy = board.CreateGrass(tile);
                if (copy.GetComponent<SpriteRenderer>() is { } grass)
                {
                    grass.SortingOrder = GrassFlightOrder;
                }
                Common.MoveToPosition(copy.Transform, () => copy.SetActive(false), null);
                break;
            case GoalItem.Wreck when tile.ObjectOf(ContentIds.WreckCar) is { } wreck:
                Common.MoveToPosition(wreck.Transform, () => wreck.SetActive(false), wreck.GetComponent<ItemElement>()?.spriteSkin);
                break;
            case GoalItem.Train:
                board.FlyTrainHead();
                break;
        }
    }

    /// <summary>Every hit plays the hit effect and then the body's next level.</summary>
    private static void HitWreck(Engine.Scene.GameObject wreck, int level)
    {
        var element = wreck.RequireComponent<ItemElement>();
        var effect = element.AnimFx2;
        effect?.GameObject.SetActive(true);
        AnimatorOnce.Play(effect, "on", () =>
        {
            effect?.GameObject.SetActive(false);
            element.PlayBodyLevel(level);
        });
    }
}
