using Larkmoor.Bot;
using Larkmoor.Game.Editor;

namespace Larkmoor.Desktop;

/// <summary>The editor's Check as the host wires it: the level bot's games, reported to the editor's job.</summary>
internal sealed class BotLevelChecker : ILevelChecker
{
    public LevelCheckJob Start(Map map, int seeds)
    {
        var job = new LevelCheckJob(seeds);
        foreach (var game in LevelCheck.Start(map, seeds, job.Report))
        {
            job.Track(game);
        }
        return job;
    }
}
