namespace Larkmoor.Engine.Input;

/// <summary>An ordered list of listeners that can be added, replaced and removed.</summary>
public sealed class ListenerList
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Makes <paramref name="listener"/> the only listener.</summary>
    public void SetListener(Action listener)
    {
        listeners.Clear();
        listeners.Add(listener);
    }

    public void Invoke()
    {
        // A listener may change the list (a popup re-wiring its buttons); run the ones present now.
        var count = listeners.Count;
        if (count == 0)
        {
            return;
        }
        if (count == 1)
        {
            listeners[0]();
            return;
        }
        var snapshot = listeners.ToArray();
        foreach (var listener in snapshot)
        {
            listener();
        }
    }
}
