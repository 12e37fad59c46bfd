using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Play;

/// <summary>
/// Splits the matched cars into groups and scores each by its size: three, four or five cars;
/// six or more of one kind found together score nothing.
/// </summary>
public sealed partial class FindMatches
{
    private const float MatchScoreDelay = 1f;

    private readonly List<int> groupRoots = [];
    private readonly List<GameObject> group = [];

    /// <summary>
    /// Cars form one group when they stand in one line of three or more of a kind; lines that
    /// share a car (an L or a T) are one group, while lines that only touch side by side are not.
    /// </summary>
    public void CheckMatch()
    {
        if (currentMatches.Count == 0)
        {
            return;
        }
        groupRoots.Clear();
        for (var i = 0; i < currentMatches.Count; i++)
        {
            groupRoots.Add(i);
        }
        JoinLines(1, 0);
        JoinLines(0, 1);
        for (var i = 0; i < currentMatches.Count; i++)
        {
            if (RootOf(i) != i)
            {
                continue;
            }
            group.Clear();
            for (var j = 0; j < currentMatches.Count; j++)
            {
                if (RootOf(j) == i)
                {
                    group.Add(currentMatches[j]);
                }
            }
            ScoreGroup(group);
        }
    }

    /// <summary>Scores the group of <paramref name="countMatch"/> cars from entry <paramref name="startMatch"/> on.</summary>
    public void CheckPointMatch(int countMatch, int startMatch)
    {
        group.Clear();
        group.AddRange(currentMatches.GetRange(startMatch, countMatch));
        ScoreGroup(group);
    }

    /// <summary>Joins every run of three or more matched cars of a kind along (dx, dy).</summary>
    private void JoinLines(int dx, int dy)
    {
        for (var i = 0; i < currentMatches.Count; i++)
        {
            if (currentMatches[i].GetComponent<Car>() is not { } first || IndexAt(first.row - dx, first.column - dy, first.carType) >= 0)
            {
                continue;
            }
            var length = 1;
            while (IndexAt(first.row + dx * length, first.column + dy * length, first.carType) >= 0)
            {
                length++;
            }
            if (length < 3)
            {
                continue;
            }
            for (var k = 1; k < length; k++)
            {
                Join(i, IndexAt(first.row + dx * k, first.column + dy * k, first.carType));
            }
        }
    }

    private int IndexAt(int x, int y, CarType kind)
    {
        for (var i = 0; i < currentMatches.Count; i++)
        {
            if (currentMatches[i].GetComponent<Car>() is { } car && car.row == x && car.column == y && car.carType == kind)
            {
                return i;
            }
        }
        return -1;
    }

    private int RootOf(int i)
    {
        while (groupRoots[i] != i)
        {
            i = groupRoots[i];
        }
        return i;
    }

    // The lower index is the root, so a group keeps the order its first car was found in.
    private void Join(int a, int b)
    {
        var ra = RootOf(a);
        var rb = RootOf(b);
        groupRoots[Math.Max(ra, rb)] = Math.Min(ra, rb);
    }

    private void ScoreGroup(List<GameObject> cars)
    {
        var countMatch = cars.Count;
        RecordGroup(cars);
        if (countMatch is < 3 or > 5 || cars[1].GetComponent<Car>() is not { } second)
        {
            return;
        }
        var color = CarColors.Of(second.carType);
        var at = second.Transform;
        switch (countMatch)
        {
            case 3:
                ScoreController.Instance?.ScoreForMatch3(color, at, MatchScoreDelay);
                break;
            case 4:
                ScoreController.Instance?.ScoreForMatch4(color, at, MatchScoreDelay);
                break;
            default:
                ScoreController.Instance?.ScoreForMatch5(color, at, MatchScoreDelay);
                break;
        }
    }

    private static void RecordGroup(List<GameObject> group)
    {
        if (!GameEvents.IsRecording)
        {
            return;
        }
        var cars = new List<Tile>(group.Count);
        foreach (var obj in group)
        {
            if (obj.GetComponent<Car>() is { } car)
            {
                cars.Add(new Tile(car.row, car.column));
            }
        }
        GameEvents.Record("match", ("size", group.Count), ("cars", cars));
    }
}
