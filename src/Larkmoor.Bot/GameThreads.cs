namespace Larkmoor.Bot;

/// <summary>
/// Runs many games on a few threads of their own, each thread taking the next game when it is done.
/// A game is long work that never waits, so it stays off the shared thread pool, whose threads the
/// network code and the test runner need to answer in time.
/// </summary>
public static class GameThreads
{
    public static void Run(int count, int jobs, Action<int> play)
    {
        var next = -1;
        Exception? failure = null;
        var threads = Enumerable.Range(0, Math.Clamp(jobs, 1, Math.Max(1, count))).Select(_ => new Thread(() =>
        {
            try
            {
                for (var i = Interlocked.Increment(ref next); i < count && Volatile.Read(ref failure) is null; i = Interlocked.Increment(ref next))
                {
                    play(i);
                }
            }
            catch (Exception ex)
            {
                Interlocked.CompareExchange(ref failure, ex, null);
            }
        }) { IsBackground = true, Name = "game" }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (failure is not null)
        {
            throw new AggregateException(failure);
        }
    }
}
