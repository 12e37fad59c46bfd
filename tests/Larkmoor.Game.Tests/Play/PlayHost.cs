using System.Numerics;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The gameplay scene of one level, played through the headless host as a player would.</summary>
internal sealed class PlayHost : IDisposable
{
    /// <param name="tutorials">Off unless a test looks at the tutorial, so level 1 and 2 fixtures play their board alone.</param>
    /// <param name="carMarkings">Turns the "Car markings" setting on before the level is built.</param>
    public PlayHost(Map map, int levelNumber = 5, int seed = 0, IReadOnlyDictionary<string, string>? settings = null, TutorialMode tutorials = TutorialMode.Off, bool carMarkings = false)
    {
        LevelSource.Give(map, "test level");
        StaticData.Reset();
        StaticData.LevelCurrent = levelNumber;
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, WriteLogFile = false, SettingOverrides = settings });
        if (carMarkings)
        {
            Larkmoor.Game.Presentation.CarMarkings.Set(Host.Runtime.Settings, true);
        }
        GameApp.Boot(Host.Runtime, levelNumber, tutorials: tutorials);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GamePlayController Game => GamePlayController.Instance ?? throw new InvalidOperationException("No gameplay scene.");

    public Board Board => Game.board;

    public MoveController Queue => Game.moveControll;

    /// <summary>The game would take a launch: it waits for one and the board is at rest.</summary>
    public bool IsReady => GamePlayController.Instance is { } game && game.IsGameStart && game.gameState == GameState.wait
        && game.moveControll.currentCar != -1 && !game.IsInGoal && !game.isWin && game.IsAtRest;

    public bool IsEnded => Game.WinPanel.IsShown;

    public double Now => Host.Runtime.Clock.Time;

    public PlayHost WaitReady()
    {
        Host.RunUntil(() => IsReady || IsEnded, 120, "ready for a launch");
        return this;
    }

    public ButtonDirection Button(int x, int y) =>
        Board.EdgeButtonAt(x, y) ?? throw new InvalidOperationException($"No button at {x},{y}.");

    /// <summary>Taps the button of the cell; true when the launch took a move.</summary>
    public bool Launch(int x, int y)
    {
        WaitReady();
        var before = Game.CountMoveCurrent;
        Host.Tap(Button(x, y).GameObject);
        return Game.CountMoveCurrent > before;
    }

    /// <summary>Launches and plays the turn out.</summary>
    public bool Turn(int x, int y)
    {
        var accepted = Launch(x, y);
        WaitReady();
        return accepted;
    }

    public CarController? CarAt(int x, int y) => Board.allDots[x, y]?.GetComponent<CarController>();

    public IReadOnlyList<(CarType Type, CarDirection Facing, int X, int Y)> Cars() =>
        Board.cars.Select(c => (c.car.carType, c.direction, c.X, c.Y)).OrderBy(c => c.Y).ThenBy(c => c.X).ToList();

    public Vector2 FarAway => new(0f, -900f);

    public void Dispose()
    {
        Host.Dispose();
        LevelSource.Clear();
        StaticData.Reset();
    }
}
