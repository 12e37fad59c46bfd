using Larkmoor.Engine.Drawing;
using EngineColor = Larkmoor.Engine.Drawing.Color;

namespace Larkmoor.Desktop;

/// <summary>
/// What changed on the target since the last frame, found from the draw list alone: an item that
/// came, went or looks different marks where it was and where it is. A new target size, letterbox
/// or background, or items that swapped their drawing order, mark everything.
/// </summary>
internal sealed class FrameDamage
{
    // Past this share of the target one pass over everything is cheaper than several partial ones.
    private const double FullShare = 0.6;
    private readonly Dictionary<Renderer, int> previousIndex = new(1024, ReferenceEqualityComparer.Instance);
    private readonly FontMetrics metrics;
    private ItemLook[] looks = new ItemLook[1024];
    private ItemLook[] previous = new ItemLook[1024];
    private int[] seenAt = new int[1024];
    private int count;
    private int previousCount;
    private int stamp;
    private bool hasPrevious;
    private PixelRect target;
    private Letterbox view;
    private EngineColor background;

    public FrameDamage(FontMetrics metrics)
    {
        this.metrics = metrics;
    }

    public DirtyRegion Region { get; } = new();

    /// <summary>Everything must be drawn again.</summary>
    public bool Full { get; private set; }

    /// <summary>The target pixels the item at this place of the last compared list can touch.</summary>
    public PixelRect Bounds(int index) => looks[index].Bounds;

    /// <summary>Compares the list with the one before; afterwards <see cref="Full"/> or <see cref="Region"/> say what to draw.</summary>
    public void Compare(DrawList list, PixelRect newTarget, Letterbox newView, EngineColor newBackground)
    {
        var items = list.Items;
        Swap();
        count = items.Count;
        Grow(ref looks, count);
        for (var i = 0; i < count; i++)
        {
            looks[i] = ItemLook.Of(items[i], newView, metrics);
        }
        Region.Clear();
        Full = !hasPrevious || newTarget != target || newView != view || newBackground != background || !MarkChanges(newTarget);
        if (!Full && Region.Area > FullShare * newTarget.Area)
        {
            Full = true;
        }
        if (Full)
        {
            Region.Clear();
        }
        target = newTarget;
        view = newView;
        background = newBackground;
        hasPrevious = true;
        previousIndex.Clear();
        for (var i = 0; i < count; i++)
        {
            if (looks[i].Tracked)
            {
                previousIndex[looks[i].Renderer] = i;
            }
        }
    }

    /// <summary>Forgets the last frame, so the next one is drawn whole.</summary>
    public void Reset() => hasPrevious = false;

    /// <returns>False when items kept from the last frame are drawn in another order.</returns>
    private bool MarkChanges(PixelRect area)
    {
        stamp++;
        Grow(ref seenAt, previousCount);
        var lastIndex = -1;
        for (var i = 0; i < count; i++)
        {
            ref readonly var look = ref looks[i];
            if (!look.Tracked)
            {
                continue;
            }
            if (!previousIndex.TryGetValue(look.Renderer, out var before))
            {
                Region.Add(look.Bounds, area);
                continue;
            }
            if (before < lastIndex)
            {
                return false;
            }
            lastIndex = before;
            seenAt[before] = stamp;
            ref readonly var old = ref previous[before];
            if (look.Moving || !look.SameAs(old))
            {
                Region.Add(old.Bounds, area);
                Region.Add(look.Bounds, area);
            }
        }
        for (var i = 0; i < previousCount; i++)
        {
            if (previous[i].Tracked && seenAt[i] != stamp)
            {
                Region.Add(previous[i].Bounds, area);
            }
        }
        return true;
    }

    private void Swap()
    {
        (looks, previous) = (previous, looks);
        previousCount = count;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }
}
