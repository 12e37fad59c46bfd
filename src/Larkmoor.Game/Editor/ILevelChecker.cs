using Larkmoor.Game.Core;

namespace Larkmoor.Game.Editor;

/// <summary>Plays a level on several seeds away from the frame loop and tells how it went.</summary>
public interface ILevelChecker
{
    LevelCheckJob Start(Map map, int seeds);
}

/// <summary>A check under way: the frame loop reads its progress and, at the end, its result.</summary>
public sealed class LevelCheckJob
{
    private readonly List<Task> games = [];
    private int finished;
    private int won;
    private long movesLeftOfWins;

    public LevelCheckJob(int games)
    {
        Games = games;
    }

    public int Games { get; }

    public int Finished => Volatile.Read(ref finished);

    public int Won => Volatile.Read(ref won);

    public bool IsDone => Finished >= Games;

    /// <summary>Average moves left over the games won; 0 when none was won.</summary>
    public double AverageMovesLeft => Won == 0 ? 0 : (double)Interlocked.Read(ref movesLeftOfWins) / Won;

    /// <summary>The checker hands over each game it starts, so a tool can wait for them.</summary>
    public void Track(Task game)
    {
        lock (games)
        {
            games.Add(game);
        }
    }

    /// <summary>Blocks until every game has ended or the limit passes (tools and tests; the game's frame never waits).</summary>
    public bool WaitForAll(TimeSpan limit)
    {
        Task[] started;
        lock (games)
        {
            started = [.. games];
        }
        return Task.WaitAll(started, limit) && IsDone;
    }

    /// <summary>Called by the checker's threads as each game ends.</summary>
    public void Report(bool isWon, int movesLeft)
    {
        if (isWon)
        {
            Interlocked.Add(ref movesLeftOfWins, movesLeft);
            Interlocked.Increment(ref won);
        }
        Interlocked.Increment(ref finished);
    }

    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"won {Won} of {Games}, {AverageMovesLeft:0.0} moves left on average");
}
