using Larkmoor.Game.Progress;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Play;

/// <summary>The log line a level starts with: what a replay of the game needs to begin where it began.</summary>
public sealed partial class GamePlayController
{
    private void LogStart()
    {
        var data = DataController.Instance;
        // A level opened straight from the command line starts before the record's first read.
        data?.EnsureLoaded();
        var record = data?.gameData;
        PlayLog.GameStarts(Runtime.Log, new PlayStart(
            StaticData.Plays,
            StaticData.LevelCurrent,
            Runtime.Seed,
            record?.currentLevel ?? 0,
            TutorialsController.Instance?.HasTutorial == true,
            record?.totalCoin ?? 0,
            record?.lsBoosters ?? [0, 0, 0]));
    }
}
