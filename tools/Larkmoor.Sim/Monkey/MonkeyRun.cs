using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Randomness;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Editor;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Sim.Main;

namespace Larkmoor.Sim.Monkey;

/// <summary>
/// One monkey run: stage after stage, each a fresh start of the game on the run's data folder (the
/// menus from the splash, a shipped level or a fixture level), fed random and aimed inputs until its
/// budget is spent. A frame that throws or a level that locks up is counted, reported with the input
/// that reproduces it, and the run goes on with a new stage.
/// </summary>
internal sealed partial class MonkeyRun : IDisposable
{
    /// <summary>Level number a fixture level is played under: past every tutorial, with the power gauge.</summary>
    private const int FixtureLevelNumber = 40;

    private static readonly DateTimeOffset Start = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly MonkeyOptions options;
    private readonly TextWriter error;
    private readonly RandomService random;
    private readonly MonkeySummary summary = new();
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "larkmoor-monkey-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;
    private GamePlayController? countedGame;
    private string fixtureName = "";
    private string levelName = "";
    private int stageInputsLeft;

    public MonkeyRun(MonkeyOptions options, TextWriter error)
    {
        this.options = options;
        this.error = error;
        random = new RandomService(options.Seed);
    }

    public MonkeySummary Run()
    {
        for (var input = 0; input < options.Inputs; input++)
        {
            var scene = "";
            try
            {
                if (host is null || stageInputsLeft <= 0)
                {
                    StartStage();
                }
                scene = host!.Runtime.Scenes.ActiveScene;
                summary.Scenes[scene] = summary.Scenes.GetValueOrDefault(scene) + 1;
                stageInputsLeft--;
                MakeInput();
                NoteLevel();
                if (SoftLockSeconds() is { } stalled)
                {
                    Fail("softLock", input, scene, $"no launch taken for {stalled:F0} s of game time with moves left ({LockState()})");
                }
            }
            catch (Exception exception)
            {
                Fail("exception", input, scene, exception.ToString());
            }
        }
        summary.Inputs = options.Inputs;
        return summary;
    }

    public void Dispose()
    {
        EndStage();
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private void Fail(string kind, int input, string scene, string message)
    {
        if (kind == "exception")
        {
            summary.Exceptions++;
        }
        else
        {
            summary.SoftLocks++;
        }
        var reproduce = options.Reproduce(input + 1);
        summary.Failures.Add(new MonkeyFailure(kind, input, options.Seed, scene, levelName, FirstLine(message), reproduce));
        error.WriteLine($"monkey: {kind} at input {input} (seed {options.Seed}, scene {scene}, level {levelName}); reproduce with: {reproduce}");
        error.WriteLine(message);
        EndStage();
    }

    private static string FirstLine(string text) => text.Split('\n')[0].TrimEnd();

    /// <summary>The menus from the splash, a shipped level, or a fixture level, in the proportions 2 : 2 : 1.</summary>
    private void StartStage()
    {
        EndStage();
        var clock = new SimWallClock(Start.AddHours(random.Range(0, 24 * 30)));
        host = new HeadlessHost(new HeadlessOptions { Seed = random.Range(0, int.MaxValue), DataFolder = dataDir, WallClock = clock, WriteLogFile = false });
        clock.Follow(host.Runtime.Clock);
        host.Runtime.Web.ExitWait = TimeSpan.Zero;
        // The pause panel then offers the level editor, so the editor keeps its share of inputs.
        DeveloperTools.TurnOnForThisRun(host.Runtime.Settings);
        StaticData.Reset();
        var kind = options.OnlyLevels is null ? random.Range(0, 5) : -1;
        levelName = "";
        switch (kind)
        {
            case -1:
                var only = random.Range(0, options.OnlyLevels!.Count);
                fixtureName = "given-" + only;
                LevelSource.Give(options.OnlyLevels[only], fixtureName);
                GameApp.Boot(host.Runtime, FixtureLevelNumber);
                stageInputsLeft = random.Range(150, 600);
                break;
            case 0 or 1:
                GameApp.Boot(host.Runtime);
                stageInputsLeft = random.Range(100, 400);
                break;
            case 2 or 3:
                var level = random.Range(options.FirstLevel, options.LastLevel + 1);
                GameApp.Boot(host.Runtime, level);
                stageInputsLeft = random.Range(150, 600);
                break;
            default:
                var fixture = random.Range(0, MonkeyFixtures.Count);
                fixtureName = MonkeyFixtures.Name(fixture);
                LevelSource.Give(MonkeyFixtures.Level(fixture), fixtureName);
                GameApp.Boot(host.Runtime, FixtureLevelNumber);
                stageInputsLeft = random.Range(150, 600);
                break;
        }
        host.Step();
        host.TryRunUntil(() => DataController.Instance is { IsLoaded: true }, 2);
        StockUp();
        ResetLockWatch();
    }

    /// <summary>Boosters and energy to spend, and the levels up to the range open, as a player well on in the game has.</summary>
    private void StockUp()
    {
        if (DataController.Instance is not { IsLoaded: true } data)
        {
            return;
        }
        var record = data.gameData;
        record.currentLevel = Math.Max(record.currentLevel, options.LastLevel);
        for (var i = 0; i < record.lsBoosters.Length; i++)
        {
            record.lsBoosters[i] = Math.Max(record.lsBoosters[i], 3);
        }
        record.life = Math.Max(record.life, 5);
        record.totalCoin = Math.Max(record.totalCoin, 500);
    }

    private void EndStage()
    {
        if (host is null)
        {
            return;
        }
        try
        {
            host.Dispose();
        }
        catch (Exception exception)
        {
            error.WriteLine("monkey: closing a stage failed: " + FirstLine(exception.ToString()));
        }
        host = null;
        stageInputsLeft = 0;
    }

    private string CurrentLevelName() =>
        LevelSource.HasGivenLevel ? fixtureName : StaticData.LevelCurrent.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Counts each start of a level, by its number or its fixture's name.</summary>
    private void NoteLevel()
    {
        if (GamePlayController.Instance is not { IsGameStart: true } game || ReferenceEquals(game, countedGame))
        {
            return;
        }
        countedGame = game;
        levelName = CurrentLevelName();
        summary.Levels[levelName] = summary.Levels.GetValueOrDefault(levelName) + 1;
    }

}
