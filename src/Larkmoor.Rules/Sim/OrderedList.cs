namespace Larkmoor.Rules.Sim;

/// <summary>
/// Items with work, kept in their order so a pass visits them as a walk over all items would: an
/// item that gains work during a pass is visited in that pass when it comes after the cursor.
/// </summary>
internal sealed class OrderedList<T>(Func<T, long> orderOf, Func<T, bool> hasWork, Action<T, bool> mark) where T : class
{
    private readonly List<T> items = [];
    private int cursor = -1;

    public void Add(T item)
    {
        var order = orderOf(item);
        var index = items.Count;
        if (index > 0 && orderOf(items[index - 1]) > order)
        {
            index = items.FindIndex(other => orderOf(other) > order);
        }
        mark(item, true);
        items.Insert(index, item);
        if (cursor >= 0 && index <= cursor)
        {
            cursor++;
        }
    }

    public bool IsEmpty => items.Count == 0;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void BeginPass() => cursor = -1;

    public bool Next(long limit, out T item)
    {
        if (cursor + 1 < items.Count && orderOf(items[cursor + 1]) < limit)
        {
            cursor++;
            item = items[cursor];
            return true;
        }
        item = null!;
        return false;
    }

    public void EndPass()
    {
        cursor = -1;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (hasWork(item))
            {
                items[kept++] = item;
            }
            else
            {
                mark(item, false);
            }
        }
        items.RemoveRange(kept, items.Count - kept);
    }
}
