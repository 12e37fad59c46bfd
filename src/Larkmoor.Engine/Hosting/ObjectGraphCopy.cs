using System.Runtime.InteropServices;

namespace Larkmoor.Engine.Hosting;

/// <summary>
/// A deep copy of an object graph: every object reachable from the root is copied once, and the
/// copies point at each other as the originals did. Objects the caller keeps (and immutable ones:
/// strings, types, stateless objects) are shared, as are threads, tasks and streams, which cannot
/// be copied. Delegates are rebound to the copy of their target. One instance makes one copy at a
/// time and keeps its tables for the next, as a game's table is large enough to be costly to make.
/// </summary>
internal sealed class ObjectGraphCopy
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object Copy, CopyPlan Plan)> unwired = new();
    private Func<object, bool> keep = static _ => false;

    /// <summary>
    /// A copy of everything reachable from <paramref name="root"/>, sharing the objects of
    /// <paramref name="shared"/> and those <paramref name="keepAsIs"/> names.
    /// </summary>
    public T Copy<T>(T root, IEnumerable<object> shared, Func<object, bool> keepAsIs) where T : class
    {
        keep = keepAsIs;
        try
        {
            foreach (var same in shared)
            {
                copies[same] = same;
            }
            var copy = (T)Map(root)!;
            while (unwired.Count > 0)
            {
                var (next, plan) = unwired.Pop();
                plan.Rewire(next, this);
            }
            return copy;
        }
        finally
        {
            copies.Clear();
            unwired.Clear();
            keep = static _ => false;
        }
    }

    /// <summary>The copy of an original, made on first sight; its references are rewired later.</summary>
    internal object? Map(object? original)
    {
        if (original is null or string)
        {
            return original;
        }
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, original, out var seen);
        if (seen)
        {
            return known;
        }
        var plan = CopyPlan.Of(original.GetType());
        // An empty array cannot change, and every empty list points at one.
        if (plan.IsShared || original is Array { Length: 0 } || keep(original))
        {
            known = original;
            return original;
        }
        if (original is Delegate handler)
        {
            // Copying the target may grow the table, so the slot is looked up again.
            var copied = CopyDelegate(handler);
            copies[original] = copied;
            return copied;
        }
        var copy = plan.ShallowCopy(original);
        known = copy;
        if (plan.HasReferences)
        {
            unwired.Push((copy, plan));
        }
        return copy;
    }

    private Delegate CopyDelegate(Delegate handler)
    {
        if (!handler.HasSingleTarget)
        {
            return Delegate.Combine(Array.ConvertAll(handler.GetInvocationList(), CopyDelegate))!;
        }
        if (handler.Target is null)
        {
            return handler;
        }
        var target = Map(handler.Target);
        return ReferenceEquals(target, handler.Target) ? handler : DelegateTarget.Rebind(handler, target!);
    }
}
