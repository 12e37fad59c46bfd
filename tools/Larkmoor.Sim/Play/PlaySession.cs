using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Sim.Shop;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Sim.Play;

/// <summary>
/// Plays one level headlessly through the real gameplay scene: each launch is a tap on the
/// edge button of its cell, made as soon as the game accepts a launch or the level has ended.
/// </summary>
internal sealed partial class PlaySession : IDisposable
{
    /// <summary>Game seconds a turn may take before the run gives up and reports the level as still playing.</summary>
    private const double TurnLimitSeconds = 600;

    private readonly HeadlessHost host;
    private readonly List<GameEvent> events = GameEvents.StartRecording();
    private readonly double restSeconds;
    private readonly bool tapThroughTutorial;
    private bool stuck;

    /// <summary>Frame 0 of the step under way: the frame a launch was taken in, or the last frame before another step's input.</summary>
    private long stepFrame;

    public PlaySession(Map map, string source, int levelNumber, PlaySetup setup)
    {
        LevelSource.Give(map, source);
        StaticData.Reset();
        StaticData.LevelCurrent = levelNumber;
        StaticData.Plays = setup.Game - 1;
        restSeconds = setup.RestSeconds;
        tapThroughTutorial = setup.TapThroughTutorial;
        host = new HeadlessHost(new HeadlessOptions { Seed = setup.Seed, DataFolder = setup.DataDir, WriteLogFile = false, SettingOverrides = setup.Settings });
        // A run is a replay unless it says whose frontier the level is; then the tutorial rule decides.
        var tutorials = (setup.Tutorial ?? setup.PlayerLevel == levelNumber) ? TutorialMode.FirstTime : TutorialMode.Off;
        GameApp.Boot(host.Runtime, levelNumber, tutorials: tutorials);
        host.Step();
        if (setup.PlayerLevel is not null || setup.Coins is not null || setup.Boosters is not null)
        {
            Wait(() => DataController.Instance is { IsLoaded: true });
            var record = DataController.Instance!.gameData;
            record.currentLevel = setup.PlayerLevel ?? record.currentLevel;
            record.totalCoin = setup.Coins ?? record.totalCoin;
            record.lsBoosters = setup.Boosters is { } stock ? [.. stock] : record.lsBoosters;
            Game?.moveControll.OnBooster();
        }
    }

    private static GamePlayController? Game => GamePlayController.Instance;

    /// <summary>
    /// Also true without a game controller, so that waits on it end instead of running to their
    /// limit.
    /// </summary>
    public bool IsEnded => Game is not { } game || game.WinPanel.IsShown;

    /// <summary>The game would take a launch now: it waits for one and its board is at rest.</summary>
    public bool IsReady => Game is { } game
        && game.IsGameStart
        && game.gameState == GameState.wait
        && game.moveControll.currentCar != -1
        && !game.IsInGoal
        && !game.isWin
        && !game.isInTutorial
        && game.IsAtRest;

    /// <summary>
    /// A run that got stuck also reads "playing", as does one without a controller.
    /// </summary>
    public string Result => Game is { WinPanel.IsShown: true } game ? (game.WinPanel.IsWin ? "won" : "lost") : "playing";

    public PlayTurn Launch(Tile cell)
    {
        WaitForTurn();
        CloseOfferFor(null);
        WaitForTurn();
        TapThroughLines();
        Rest();
        var game = Game;
        var offered = game is null ? "" : OfferedName(game.moveControll.currentCar);
        var accepted = false;
        if (Tutorial is { } tutorial && game is not null && !IsEnded)
        {
            accepted = LaunchInTutorial(game, tutorial, cell);
        }
        else if (game is not null && !IsEnded && game.board.EdgeButtonAt(cell.width, cell.height) is { } button)
        {
            accepted = TapLaunch(game, button);
        }
        else
        {
            stepFrame = host.Frames;
        }
        WaitForTurn();
        return Snapshot(cell, accepted, offered);
    }

    /// <summary>What happened from the start until the game first waits for a step: the board coming in, the first car.</summary>
    public List<GameEvent> Intro()
    {
        WaitForTurn();
        return TakeEvents();
    }

    public PlayTurn Final()
    {
        events.Clear();
        stepFrame = host.Frames;
        return Snapshot(new Tile(-1, -1), false, "");
    }

    /// <summary>Lets a won level's bonus finish and its panel open before the final reading.</summary>
    public void Settle()
    {
        if (Game is { isWin: true })
        {
            Wait(() => IsEnded);
        }
    }

    public void Dispose()
    {
        // The host goes first, so the level source and the recorder are still there while it shuts
        // down.
        host.Dispose();
        LevelSource.Clear();
        GameEvents.StopRecording();
    }

    /// <summary>
    /// A turn ends when the next launch would be taken (the board is at rest), or when a popup has
    /// opened and waits for the player.
    /// </summary>
    private void WaitForTurn() => Wait(() => (IsReady && !IsTutorialBusy) || IsEnded || IsAwaitingPlayer || IsTutorialWaiting);

    /// <summary>Taps the button; the frame of the tap's release is the one the game takes the launch in.</summary>
    private bool TapLaunch(GamePlayController game, ButtonDirection button)
    {
        var before = game.CountMoveCurrent;
        host.Tap(button.GameObject);
        stepFrame = host.Frames;
        return game.CountMoveCurrent > before;
    }

    /// <summary>With a rest asked for, the player waits that long once the game would take the step.</summary>
    private void Rest()
    {
        if (restSeconds > 0 && !IsEnded)
        {
            host.RunSeconds(restSeconds);
            WaitForTurn();
        }
    }

    private void Wait(Func<bool> condition)
    {
        if (!stuck && !host.TryRunUntil(condition, TurnLimitSeconds))
        {
            stuck = true;
        }
    }

    private PlayTurn Snapshot(Tile launch, bool accepted, string offered)
    {
        var game = Game;
        if (game is null)
        {
            return new PlayTurn(launch, accepted, offered, 0, 0, 0, 0, 0, [], TakeEvents())
            {
                Frame = stepFrame,
                Boosters = OwnedBoosters(),
                Coins = Coins(),
                UnlimitedSeconds = UnlimitedEnergy.SecondsLeft(host.Runtime),
                Store = StoreReport.LastPurchase,
                Overlay = StoreReport.Overlay,
            };
        }
        var score = ScoreController.Instance;
        var cars = game.board.cars
            .Select(car => new CarState(car.car.carType.ToString(), car.direction.ToString(), car.X, car.Y, car.isLockWheel))
            .OrderBy(car => car.Y).ThenBy(car => car.X)
            .ToList();
        return new PlayTurn(launch, accepted, offered, game.moveCount, score?.totalScore ?? 0, score?.totalStars ?? 0,
            Math.Max(0, game.moveControll.currentTarNum), game.board.currentTar, cars, TakeEvents())
        {
            Train = TrainCell(game.board),
            Pads = LandedPads(game.board),
            Rollers = game.board.lsRoadRoller.Select(r => new RollerState(r.currentTile, r.direction.ToString())).ToList(),
            Boosters = OwnedBoosters(),
            Coins = Coins(),
            UnlimitedSeconds = UnlimitedEnergy.SecondsLeft(host.Runtime),
            Store = StoreReport.LastPurchase,
            Overlay = StoreReport.Overlay,
            Popup = WaitingPopup(game),
            Tutorial = TutorialShown(),
            Frame = stepFrame,
            InputOpens = IsReady ? host.Frames - stepFrame : null,
            Cells = CellTokens.Rows(game.board),
            Bag = game.Rules?.Queue.Bag.Select(OfferedName).ToList() ?? [],
            Gauge = new GaugeState(game.moveControll.flueCount,
                game.Rules is { Queue.EarnedVehicle: not 0 } rules ? OfferedName(rules.Queue.EarnedVehicle) : null),
            NoMatchTurns = game.Rules?.TurnsWithoutMatch ?? 0,
        };
    }

    /// <summary>What happened since the last step's reading, this step's own waits included.</summary>
    private List<GameEvent> TakeEvents()
    {
        List<GameEvent> taken = [.. events];
        events.Clear();
        return taken;
    }

    /// <summary>
    /// A negative index would not point into the move list, so it gives null like a missing or
    /// departed train.
    /// </summary>
    private static Tile? TrainCell(Board board) =>
        board.trainController is { HasLeft: false } head && head.IndexTrain >= 0 ? head.lsTrainMove[head.IndexTrain] : null;

    private static List<int> LandedPads(Board board) => board.lsAllobjInGame
        .Select(obj => obj.GetComponent<Helicopter>())
        .Where(h => h is { IsLanded: true, PadIndex: >= 0 })
        .Select(h => h!.PadIndex)
        .Order()
        .ToList();

    /// <summary>
    /// No car (-1) and numbers outside CarType give an empty name instead of a bare number.
    /// </summary>
    private static string OfferedName(int carType) =>
        carType >= 0 && Enum.IsDefined((CarType)carType) ? ((CarType)carType).ToString() : "";
}
