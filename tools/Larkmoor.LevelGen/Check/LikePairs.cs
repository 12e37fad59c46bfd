/*
 * Walks the sorted level numbers with two nested indexes, scores each pair through
 * BoardLikeness.Of and sorts the scores into one ranking.
 */
namespace Larkmoor.LevelGen.Check;

/// <summary>Every pair of levels compared by <see cref="BoardLikeness"/>, most alike first.</summary>
public static class LikePairs
{
    public sealed record Pair(int First, int Second, double Share);

    public static IReadOnlyList<Pair> Of(IReadOnlyDictionary<int, Map> levels)
    {
        var numbers = levels.Keys.Order().ToList();
        var pairs = new List<Pair>();
        for (var i = 0; i < numbers.Count; i++)
        {
            // Starting past i leaves out self-pairs and reversed repeats: levels 1, 2 and 3 give
            // 1-2, 1-3 and 2-3.
            for (var j = i + 1; j < numbers.Count; j++)
            {
                pairs.Add(new Pair(numbers[i], numbers[j], BoardLikeness.Of(levels[numbers[i]], levels[numbers[j]])));
            }
        }
        return pairs.OrderByDescending(p => p.Share).ToList();
    }
}
