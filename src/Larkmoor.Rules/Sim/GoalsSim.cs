using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// Turns a goal event on a cell into its consequences: the cell's flags and counters, the points,
/// the goal object's flight to the target counter and the target progress.
/// </summary>
internal sealed partial class GoalsSim(TurnSim turn, long order) : SimComponent(turn.World, order, joined: true)
{
    private const float ScoreDelay = 0.2f;
    private const int SnowPoints = 100;
    private const int GrassPoints = 50;
    private const int WreckPoints = 1000;
    private const int ConePoints = 50;
    private const int VirusPoints = 100;

    /// <summary>Goal objects of this move still on their way to the target counter.</summary>
    public int GoalsCountInOneMove { get; set; }

    private BoardSim Board => turn.Board;

    /// <summary><paramref name="car"/> is the held car of a <see cref="GoalsElement.WheelLock"/> report.</summary>
    public void UpdateGoals(Tile t, GoalsElement goalType, CarActor? car)
    {
        if (goalType is < GoalsElement.Snow or > GoalsElement.Viruss)
        {
            return;
        }
        if (turn.Recording)
        {
            turn.Record(new GoalCounted(goalType, t));
        }
        switch (goalType)
        {
            case GoalsElement.Snow:
                ClearSnow(t);
                break;
            case GoalsElement.Grass:
                GrowGrass(t);
                break;
            case GoalsElement.WreckCar:
                HitWreck(t);
                break;
            case GoalsElement.TrafficCones:
                HitCones(t);
                break;
            case GoalsElement.WheelLock:
                OpenWheelLock(t, car);
                break;
            case GoalsElement.Viruss:
                ClearVirus(t);
                break;
        }
    }

    private void StartGoal()
    {
        GoalsCountInOneMove++;
        turn.Game.IsInGoal = true;
    }

    private void ScoreGoal(int points, Tile at) => turn.Score.ScoreForGoals(points, turn.CellWorld(at.width, at.height), ScoreDelay);

    /// <summary>One unit of progress, on a level whose win type is this goal's; other levels' goals only score.</summary>
    private void AddProgress(WinType goalOf)
    {
        if (turn.State.WinType == goalOf)
        {
            turn.Queue.UpdateTarget(1);
        }
    }

    /// <summary>A cell that a goal opens is free again, unless a car still stands on it.</summary>
    private void Free(Tile t)
    {
        if (Board.Dot(t.width, t.height) is null)
        {
            Board.SetFree(t.width, t.height, true);
        }
    }

    private void ClearSnow(Tile t)
    {
        StartGoal();
        var snow = Board.CheckSnows(t, ContentIds.Snow);
        ScoreGoal(SnowPoints, t);
        if (turn.Recording)
        {
            turn.Record(new GoalFlew(GoalItem.Snow, t, 0));
        }
        turn.GoalFlight(new SimObject(turn.World, default, EntryOrder(t, snow)), null, null);
        Free(t);
        Board.Cell(t.width, t.height).Snow = false;
        AddProgress(WinType.Snow);
    }

    private void GrowGrass(Tile t)
    {
        StartGoal();
        // The grass that grows, then the copy that flies.
        turn.World.NextOrder();
        var copy = new SimObject(turn.World, default);
        ref var cell = ref Board.Cell(t.width, t.height);
        cell.GrownGrass++;
        cell.Grass = true;
        if (turn.Recording)
        {
            turn.Record(new CellChanged(t));
        }
        ScoreGoal(GrassPoints, t);
        if (turn.Recording)
        {
            turn.Record(new GoalFlew(GoalItem.Grass, t, 0));
        }
        turn.GoalFlight(copy, () => AddProgress(WinType.Grass), null);
    }

    /// <summary>The order of an entry's object; an item that is not there flies as a thing made now.</summary>
    private long EntryOrder(Tile t, int index)
    {
        var entries = Board.Cell(t.width, t.height).Entries;
        return index >= 0 ? entries[index].Order : turn.World.NextOrder();
    }
}
