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

    /// <summary>A car joins the running group when it shares the group's first car's column, row or kind.</summary>
    public void CheckMatch()
    {
        if (currentMatches.Count == 0)
        {
            return;
        }
        var start = 0;
        var count = 1;
        for (var i = 1; i < currentMatches.Count; i++)
        {
            if (JoinsGroup(currentMatches[start], currentMatches[i]))
            {
                count++;
            }
            else
            {
                CheckPointMatch(count, start);
                start = i;
                count = 1;
            }
            if (i == currentMatches.Count - 1)
            {
                CheckPointMatch(count, start);
            }
        }
    }

    /// <summary>Scores the group of <paramref name="countMatch"/> cars from entry <paramref name="startMatch"/> on.</summary>
    public void CheckPointMatch(int countMatch, int startMatch)
    {
        RecordGroup(countMatch, startMatch);
        if (countMatch is < 3 or > 5 || currentMatches[startMatch + 1].GetComponent<Car>() is not { } second)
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

    private static bool JoinsGroup(GameObject first, GameObject next)
    {
        if (first.GetComponent<Car>() is not { } a || next.GetComponent<Car>() is not { } b)
        {
            return false;
        }
        return a.row == b.row || a.column == b.column || a.carType == b.carType;
    }

    private void RecordGroup(int size, int start)
    {
        if (!GameEvents.IsRecording)
        {
            return;
        }
        var cars = new List<Tile>(size);
        for (var i = start; i < start + size; i++)
        {
            if (currentMatches[i].GetComponent<Car>() is { } car)
            {
                cars.Add(new Tile(car.row, car.column));
            }
        }
        GameEvents.Record("match", ("size", size), ("cars", cars));
    }
}
