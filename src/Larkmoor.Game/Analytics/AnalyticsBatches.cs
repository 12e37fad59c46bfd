using System.Text;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// Events waiting for the next batch to the analytics address: at most 500, the oldest dropped
/// beyond that. A batch is the waiting events as one JSON array.
/// </summary>
public sealed class AnalyticsBatches
{
    public const int MaxWaiting = 500;
    public const double SecondsBetween = 1;

    private readonly Queue<string> waiting = new();

    public int Waiting => waiting.Count;

    /// <summary>Events dropped since the last batch left.</summary>
    public int Dropped { get; private set; }

    /// <summary>Adds an event; answers true when this one pushed out the oldest for the first time since the last batch.</summary>
    public bool Add(string json)
    {
        var firstDrop = false;
        if (waiting.Count == MaxWaiting)
        {
            waiting.Dequeue();
            firstDrop = Dropped == 0;
            Dropped++;
        }
        waiting.Enqueue(json);
        return firstDrop;
    }

    /// <summary>Takes every waiting event as one JSON array, and the count it holds.</summary>
    public (string Body, int Count) TakeBatch()
    {
        var count = waiting.Count;
        var body = new StringBuilder("[");
        while (waiting.TryDequeue(out var json))
        {
            if (body.Length > 1)
            {
                body.Append(',');
            }
            body.Append(json);
        }
        Dropped = 0;
        return (body.Append(']').ToString(), count);
    }
}
