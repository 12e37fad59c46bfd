using Larkmoor.Rules.Turn;

namespace Larkmoor.Rules.Sim;

/// <summary>
/// Splits the matched cars into groups and scores each by its size: three, four or five cars;
/// six or more of one kind found together score nothing.
/// </summary>
internal sealed partial class Matcher
{
    private const float MatchScoreDelay = 1f;

    private readonly List<int> groupRoots = [];
    private readonly List<CarActor> group = [];

    /// <summary>
    /// Cars form one group when they stand in one line of three or more of a kind; lines that
    /// share a car (an L or a T) are one group, while lines that only touch side by side are not.
    /// </summary>
    private void CheckMatch()
    {
        if (CurrentMatches.Count == 0)
        {
            return;
        }
        groupRoots.Clear();
        for (var i = 0; i < CurrentMatches.Count; i++)
        {
            groupRoots.Add(i);
        }
        JoinLines(1, 0);
        JoinLines(0, 1);
        for (var i = 0; i < CurrentMatches.Count; i++)
        {
            if (RootOf(i) != i)
            {
                continue;
            }
            group.Clear();
            for (var j = 0; j < CurrentMatches.Count; j++)
            {
                if (RootOf(j) == i)
                {
                    group.Add(CurrentMatches[j]);
                }
            }
            ScoreGroup(group);
        }
    }

    /// <summary>Joins every run of three or more matched cars of a kind along (dx, dy).</summary>
    private void JoinLines(int dx, int dy)
    {
        for (var i = 0; i < CurrentMatches.Count; i++)
        {
            var first = CurrentMatches[i];
            if (IndexAt(first.Row - dx, first.Column - dy, first.Type) >= 0)
            {
                continue;
            }
            var length = 1;
            while (IndexAt(first.Row + dx * length, first.Column + dy * length, first.Type) >= 0)
            {
                length++;
            }
            if (length < 3)
            {
                continue;
            }
            for (var k = 1; k < length; k++)
            {
                Join(i, IndexAt(first.Row + dx * k, first.Column + dy * k, first.Type));
            }
        }
    }

    private int IndexAt(int x, int y, CarType kind) =>
        CurrentMatches.FindIndex(car => car.Row == x && car.Column == y && car.Type == kind);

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

    private void ScoreGroup(List<CarActor> cars)
    {
        var countMatch = cars.Count;
        if (turn.Recording)
        {
            turn.Record(new Matched(countMatch, cars.ConvertAll(car => new Tile(car.Row, car.Column))));
        }
        if (countMatch is < 3 or > 5)
        {
            return;
        }
        var second = cars[1];
        var at = second.Body.Position;
        switch (countMatch)
        {
            case 3:
                turn.Score.ScoreForMatch3(second.Type, at, MatchScoreDelay);
                break;
            case 4:
                turn.Score.ScoreForMatch4(second.Type, at, MatchScoreDelay);
                break;
            default:
                turn.Score.ScoreForMatch5(second.Type, at, MatchScoreDelay);
                break;
        }
    }
}
