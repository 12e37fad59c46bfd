using System.Diagnostics.CodeAnalysis;

namespace Larkmoor.Engine.Scene;

/// <summary>
/// The items that have frame work, kept in join order so that a pass visits them exactly as a walk
/// over every item would: an item that gains work during a pass is visited in that pass when it comes
/// after the item being visited, and in the next pass otherwise. Items left without work drop out
/// when the pass ends.
/// </summary>
internal sealed class OrderedWorkList<T> where T : class, IFrameWork
{
    private readonly List<T> items = [];
    private int cursor = -1;

    public int Count => items.Count;

    public void Add(T item)
    {
        if (item.InWorkList)
        {
            return;
        }
        item.InWorkList = true;
        var index = items.Count;
        if (index > 0 && items[index - 1].WorkOrder > item.WorkOrder)
        {
            index = PlaceFor(item.WorkOrder);
        }
        items.Insert(index, item);
        if (cursor >= 0 && index <= cursor)
        {
            cursor++;
        }
    }

    public void BeginPass() => cursor = -1;

    /// <summary>Steps to the next item that joined before <paramref name="limit"/>; false when the pass is through.</summary>
    public bool Next(long limit, [NotNullWhen(true)] out T? item)
    {
        if (cursor + 1 < items.Count && items[cursor + 1].WorkOrder < limit)
        {
            cursor++;
            item = items[cursor];
            return true;
        }
        item = null;
        return false;
    }

    public void EndPass()
    {
        cursor = -1;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.HasWork)
            {
                items[kept++] = item;
            }
            else
            {
                item.InWorkList = false;
            }
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    public void Clear()
    {
        foreach (var item in items)
        {
            item.InWorkList = false;
        }
        items.Clear();
        cursor = -1;
    }

    private int PlaceFor(long order)
    {
        var low = 0;
        var high = items.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (items[mid].WorkOrder < order)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }
}
