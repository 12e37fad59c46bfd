using Larkmoor.Engine;
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Tutorials;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// Builds the gameplay scene "Game 2": the camera, the board and its content holders, the
/// scene's controllers and the game screen, with every reference wired as the scene file would.
/// </summary>
public static class GamePlayScene
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.GamePlay, Build);

    public static void Build(Runtime runtime)
    {
        // Each level started draws its cars from a stream of its own: the run's seed and the level's place in the run decide them.
        var play = StaticData.StartPlay();
        EnsurePlayerData(runtime);
        var catalogue = LoadCatalogue(runtime);
        var cars = CarContent.FromCatalogue(catalogue);
        var camera = runtime.Create("Main Camera").AddComponent<Camera>();
        GamePlaySceneHud.BuildBackground(runtime);
        PresentationSetup.AddSound(runtime);

        var controllers = runtime.Create("GamePlayController");
        var game = controllers.AddComponent<GamePlayController>();
        game.turnPlayer = controllers.AddComponent<TurnPlayer>();
        controllers.AddComponent<GoalsController>();
        controllers.AddComponent<ScoreController>();
        var matcher = controllers.AddComponent<FindMatches>();
        var combo = controllers.AddComponent<Combo>();
        GamePlaySceneCombo.Build(runtime, combo);
        var popups = controllers.AddComponent<PopupManager>();
        controllers.AddComponent<PauseOnBackKey>();
        popups.InputLockChanged += locked => game.isInTutorial = locked;
        popups.isLevelWon = () => game.isWin;
        GamePlaySceneTutorials.Fill(controllers.AddComponent<TutorialsController>());

        var boardObj = runtime.Create("Board");
        var board = boardObj.AddComponent<Board>();
        board.boardcontent = runtime.Create("BoardContent").Transform;
        board.carContent = runtime.Create("CarContent").Transform;
        board.lineHorizontal = boardObj.CreateChild("LineHorizontal").AddComponent<GuideLine>();
        board.lineVertical = boardObj.CreateChild("LineVertical").AddComponent<GuideLine>();
        board.mapData = catalogue;
        board.carTemplates = cars;
        board.boardCamera = camera;
        board.play = play;
        matcher.board = board;

        var queue = runtime.Create("MoveController").AddComponent<MoveController>();
        var (top, move, bottom) = GamePlaySceneHud.Build(runtime, game, queue, cars);
        queue.board = board;
        board.topTrans = top.Transform;
        board.moveTrans = move.Transform;
        board.BotTrans = bottom.Transform;
        // Power orbs fly to the energy gauge; until the screen has one they fly to the queue slot beside it.
        board.tarGetPower = queue.flueProcess?.Transform ?? queue.moveMash.Transform;

        game.board = board;
        game.moveControll = queue;
        game.findMatch = matcher;
        game.carContent = cars;
        game.comboEffect = combo;
        game.targetPos = queue.targetImg.Transform.Parent;
        queue.pausePanel = GamePlayScenePause.Build(runtime, game);
        game.WinPanel = GamePlaySceneEndPanel.Build(runtime);
        GamePlayScenePopups.Build(runtime, popups);
        board.HideBars();
    }

    private static void EnsurePlayerData(Runtime runtime)
    {
        if (DataController.Instance is null)
        {
            runtime.Create("DataController").AddComponent<DataController>();
        }
    }

    /// <summary>A broken catalogue leaves the board with an empty one, so the level is reported and the player sent back.</summary>
    internal static MapScriptable LoadCatalogue(Runtime runtime)
    {
        try
        {
            return CatalogueLoader.Shipped();
        }
        catch (InvalidDataException ex)
        {
            runtime.Log.Error(ex.Message);
            return new MapScriptable();
        }
    }
}
