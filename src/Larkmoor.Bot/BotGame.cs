using Larkmoor.Engine.Hosting;
using Larkmoor.Engine.Storage;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Bot;

/// <summary>
/// One game of a level in the real gameplay scene, run headlessly with a coarse frame step so a
/// trial is cheap; a trial plays on a copy of the game. A launch taps the edge button of its cell once the game waits for input.
/// </summary>
public sealed class BotGame : IDisposable
{
    /// <summary>Game seconds a turn may take before the game counts as stuck.</summary>
    private const double TurnLimitSeconds = 600;

    private const float IntroFrameSeconds = 2f;

    private readonly HeadlessHost host;
    private readonly ScratchFolder? dataFolder;
    private readonly Map map;
    private float frameSeconds;

    public BotGame(Map map, int levelNumber, int seed, float frameSeconds, TextResources? resources = null)
    {
        this.map = map;
        this.frameSeconds = frameSeconds;
        dataFolder = new ScratchFolder();
        host = new HeadlessHost(new HeadlessOptions { Seed = seed, WriteLogFile = false, DataFolder = dataFolder.Path, Resources = resources });
        // The new runtime is current now, so the level goes to this game alone.
        LevelSource.Give(map, LevelPaths.ResourcePath(levelNumber));
        StaticData.LevelCurrent = levelNumber;
        GameApp.Boot(host.Runtime, levelNumber, tutorials: Larkmoor.Game.Tutorials.TutorialMode.Off);
        Frame();
        // A player on this level has reached it, so level-gated rules (the energy gauge) apply.
        Wait(() => DataController.Instance is { IsLoaded: true });
        DataController.Instance!.gameData.currentLevel = levelNumber;
        // Nothing is decided while the board slides in, so the intro runs on a coarser step still.
        this.frameSeconds = IntroFrameSeconds;
        WaitForTurn();
        this.frameSeconds = frameSeconds;
    }

    private BotGame(BotGame original)
    {
        map = original.map;
        frameSeconds = original.frameSeconds;
        IsStuck = original.IsStuck;
        RefusedLaunch = original.RefusedLaunch;
        // The level is shared, as every game of the level shares it; the copy keeps the original's data folder.
        host = original.host.Copy(o => ReferenceEquals(o, map));
    }

    public bool IsStuck { get; private set; }

    /// <summary>Some launch asked of this game was not taken.</summary>
    public bool RefusedLaunch { get; private set; }

    public GamePlayController? Game
    {
        get
        {
            host.Runtime.MakeCurrent();
            return GamePlayController.Instance;
        }
    }

    public bool IsWon => Game is { isWin: true };

    /// <summary>Lost: no moves left (the no-moves offer is declined) and the target not reached.</summary>
    public bool IsOver => IsStuck || Game is not { } game || game.isWin || game.moveCount <= 0;

    public int MovesLeft => Game?.moveCount ?? 0;

    /// <summary>The car the move slot offers now.</summary>
    public CarType Offered => (CarType)(Game?.moveControll.currentCar ?? -1);

    /// <summary>The edge cells whose button would take a launch now.</summary>
    public List<Tile> Launchable()
    {
        var cells = new List<Tile>();
        if (Game is not { } game || IsOver)
        {
            return cells;
        }
        var board = game.board;
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                if (board.allTiles[x, y].isActive && FindButton(board, x, y) is not null)
                {
                    cells.Add(new Tile(x, y));
                }
            }
        }
        return cells;
    }

    /// <summary>Taps the button of the cell and runs the turn out; false when the game took no launch.</summary>
    public bool Launch(Tile cell)
    {
        if (Game is not { } game || IsOver || FindButton(game.board, cell.width, cell.height) is not { } button)
        {
            RefusedLaunch = true;
            return false;
        }
        var before = game.CountMoveCurrent;
        var point = host.CanvasPointOf(button.GameObject);
        host.Runtime.Input.PointerDown(point);
        Frame();
        host.Runtime.Input.PointerUp(point);
        Frame();
        if (game.CountMoveCurrent == before)
        {
            RefusedLaunch = true;
            return false;
        }
        WaitForTurn();
        return true;
    }

    /// <summary>
    /// A second game in exactly this one's state, which goes on by itself: trying a launch on a copy
    /// gives what replaying the whole line from the start and then the launch gives, without the replay.
    /// </summary>
    public BotGame Copy() => new(this);

    /// <summary>Runs a won level's bonus until its panel opens, so the stars count the moves left.</summary>
    public int SettleStars()
    {
        if (IsWon)
        {
            Wait(() => Game is not { } game || game.WinPanel.IsShown);
        }
        return ScoreController.Instance?.totalStars ?? 0;
    }

    public void Dispose()
    {
        host.Dispose();
        dataFolder?.Dispose();
    }

    /// <summary>
    /// A turn ends when the game would take the next launch: it waits for one and its board is at
    /// rest, so the moment of the next tap changes nothing.
    /// </summary>
    private void WaitForTurn() => Wait(() => Game is not { } game || game.isWin
        || (game.IsGameStart
            && game.gameState == GameState.wait
            && game.moveControll.currentCar != -1
            && !game.IsInGoal
            && !game.isInTutorial
            && game.IsAtRest));

    private void Wait(Func<bool> condition)
    {
        var limit = host.Runtime.Clock.RealTime + TurnLimitSeconds;
        while (!IsStuck && !condition())
        {
            if (host.Runtime.Clock.RealTime >= limit)
            {
                IsStuck = true;
                return;
            }
            Frame();
        }
    }

    private void Frame() => host.Runtime.Frame(frameSeconds);

    private static ButtonDirection? FindButton(Board board, int x, int y)
    {
        if (!board.IsInside(x, y))
        {
            return null;
        }
        foreach (var obj in board.allTiles[x, y].objContent)
        {
            if (obj.GetComponent<ButtonDirection>() is { } button)
            {
                return button;
            }
        }
        return null;
    }
}
