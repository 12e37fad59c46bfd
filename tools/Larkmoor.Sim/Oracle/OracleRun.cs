using Larkmoor.Bot;

namespace Larkmoor.Sim.Oracle;

/// <summary>Plays the oracle's games side by side on threads: each launched the moment the game takes it, and again after a rest.</summary>
internal static class OracleRun
{
    /// <summary>The rest a recording and a check play each game with besides playing it at once.</summary>
    public const double RestSeconds = 1;

    /// <summary>Plays every game at once and rested; answers the games with their reports and the names of those whose two plays differ.</summary>
    public static (List<OracleGame> Played, List<string> Differing) Record(IReadOnlyList<OracleGame> games, int jobs)
    {
        var played = new OracleGame[games.Count];
        var differing = new string?[games.Count];
        GameThreads.Run(games.Count, jobs, i =>
        {
            var report = games[i].Play();
            played[i] = games[i] with { Report = report };
            differing[i] = report == games[i].Play(RestSeconds) ? null : games[i].Name;
        });
        return ([.. played], [.. differing.OfType<string>()]);
    }

    /// <summary>Each game whose report now differs from the recorded one, played with the given rest: its name and where it first differs.</summary>
    public static List<string> Check(IReadOnlyList<OracleGame> games, int jobs, double restSeconds = 0)
    {
        var differing = new string?[games.Count];
        GameThreads.Run(games.Count, jobs, i =>
        {
            var played = games[i].Play(restSeconds);
            differing[i] = played == games[i].Report ? null : $"{games[i].Name} ({ReportDifference.Of(games[i].Report, played)})";
        });
        return [.. differing.OfType<string>()];
    }
}
