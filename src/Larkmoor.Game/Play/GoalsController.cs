using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// Turns a goal event on a cell into its consequences: the cell's flags and counters, the item's
/// animation, the points, the goal object's flight to the target counter and the target progress.
/// </summary>
public sealed partial class GoalsController : SceneInstance<GoalsController>
{
    private const float ScoreDelay = 0.2f;
    private const int SnowPoints = 100;
    private const int GrassPoints = 50;
    private const int WreckPoints = 1000;
    private const int ConePoints = 50;
    private const int VirusPoints = 100;
    private const int SnowFlightOrder = 60;
    private const int GrassFlightOrder = 61;

    public Board? board;

    /// <summary>Goal objects of this move still on their way to the target counter.</summary>
    public int GoalsCountInOneMove;

    private static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("The goal counters need the game play controller of their scene.");

    private Board TheBoard => board ??= Game.board;

    /// <summary>
    /// <paramref name="car"/> is the held car of a <see cref="GoalsElement.WheelLock"/> report;
    /// <paramref name="goal"/> the item's object on the cell (none for grass and wheel locks).
    /// </summary>
    public void UpdateGoals(TileBackground t, GoalsElement goalType, CarController? car, GameObject? goal)
    {
        if (goalType is < GoalsElement.Snow or > GoalsElement.Viruss)
        {
            return;
        }
        GameEvents.Record("goal", ("element", goalType), ("cell", t.tile));
        switch (goalType)
        {
            case GoalsElement.Snow:
                ClearSnow(t, goal!);
                break;
            case GoalsElement.Grass:
                GrowGrass(t);
                break;
            case GoalsElement.WreckCar:
                HitWreck(t, goal!);
                break;
            case GoalsElement.TrafficCones:
                HitCones(t, goal!);
                break;
            case GoalsElement.WheelLock:
                OpenWheelLock(t, car);
                break;
            case GoalsElement.Viruss:
                ClearVirus(t, goal!);
                break;
        }
    }

    private void StartGoal()
    {
        GoalsCountInOneMove++;
        Game.IsInGoal = true;
    }

    private static void ScoreGoal(int points, Transform at) =>
        ScoreController.Instance?.AddScore(CarColors.Of(CarColors.GoalIndex), points, at, ScoreDelay, null);

    /// <summary>One unit of progress, on a level whose win type is this goal's; other levels' goals only score.</summary>
    private static void AddProgress(WinType goalOf)
    {
        var game = Game;
        if (game.winType == goalOf)
        {
            game.moveControll.UpdateTarget(1);
        }
    }

    /// <summary>A cell that a goal opens is free again, unless a car still stands on it.</summary>
    private void Free(TileBackground t)
    {
        if (TheBoard.allDots[t.tile.width, t.tile.height] is null)
        {
            t.isActive = true;
        }
    }

    private void ClearSnow(TileBackground t, GameObject snow)
    {
        StartGoal();
        var sprite = snow.GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            sprite.SortingOrder = SnowFlightOrder;
        }
        ScoreGoal(SnowPoints, snow.Transform);
        Common.MoveToPosition(snow.Transform, 1f, null, null);
        Free(t);
        t.isSnow = false;
        AddProgress(WinType.Snow);
    }

    private void GrowGrass(TileBackground t)
    {
        StartGoal();
        var grown = CreateGrass(t);
        t.objContent.Add(grown);
        t.isGrass = true;
        ScoreGoal(GrassPoints, grown.Transform);
        var copy = CreateGrass(t);
        var sprite = copy.GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            sprite.SortingOrder = GrassFlightOrder;
        }
        Common.MoveToPosition(copy.Transform, 1f, () =>
        {
            copy.SetActive(false);
            AddProgress(WinType.Grass);
        }, null);
    }

    private GameObject CreateGrass(TileBackground t)
    {
        var grid = TheBoard;
        var item = grid.mapData.GetItemGamplayByID(ContentIds.Grass)
            ?? throw new InvalidOperationException("The catalogue has no grass.");
        var obj = BoardItemFactory.Create(Runtime, item, System.Numerics.Vector2.Zero, Transform);
        obj.Transform.Position = t.Transform.Position;
        grid.lsAllobjInGame.Add(obj);
        return obj;
    }
}
