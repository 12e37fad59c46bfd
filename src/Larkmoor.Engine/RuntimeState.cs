namespace Larkmoor.Engine;

/// <summary>
/// The values one runtime keeps across scenes, one per type: its single instances and the game's
/// cross-scene state. Each runtime has its own, so games side by side never see each other's.
/// </summary>
public sealed class RuntimeState
{
    private object?[] slots = new object?[16];

    /// <summary>The value stored under <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class
    {
        var index = StateSlot<T>.Index;
        return index < slots.Length ? (T?)slots[index] : null;
    }

    /// <summary>The value stored under <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (Find<T>() is { } value)
        {
            return value;
        }
        value = new T();
        Set(value);
        return value;
    }

    public void Set<T>(T? value) where T : class
    {
        var index = StateSlot<T>.Index;
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }
        slots[index] = value;
    }
}

/// <summary>A fixed index per type into every runtime's state, handed out once per type.</summary>
internal static class StateSlot<T>
{
    public static readonly int Index = StateSlots.Next();
}

internal static class StateSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
