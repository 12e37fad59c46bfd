using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tutorials;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Play;

/// <summary>
/// The controller of the gameplay scene: the level's moves and win type, the cars it creates,
/// the direction sweep after each launch, the end-of-turn test and the end-of-level bonus.
/// </summary>
public sealed partial class GamePlayController : SceneInstance<GamePlayController>
{
    /// <summary>Starts as a running turn: the first launch waits, as every later one, for its car to slide in.</summary>
    public GameState gameState = GameState.move;
    public WinType winType;
    public GameEndController WinPanel = null!;
    public Board board = null!;
    public FindMatches findMatch = null!;
    public CarContent carContent = null!;
    public MoveController moveControll = null!;
    public bool isStartMove;
    public bool IsGameStart;
    public bool isInTutorial;
    public int moveCount;
    public GameObject? boosterPanel;
    public Transform? targetPos;
    public bool isNoMatchClear;
    public int countOfNoMatch;
    public bool isStartTut;
    public Combo comboEffect = null!;
    public CarController? tempObject;
    public CarDirection directCanMove = CarDirection.None;
    public readonly List<CarController> lsCarsCanMove = [];
    public int countCarsMove;
    public int CountMoveCurrent;
    public bool IsInGoal;
    public bool isBoosterOnClick;
    public bool isWin;
    public int indexOfSoundCarOuts;
    public Action? calbackTutorials;

    private int dem;
    private int score;
    private int countCheck;
    private int indexBoosterWatch;
    private bool isBtnWatchOn;
    private bool isRoadRollerMove;
    private bool isStartWin;
    private bool isShownomoves;
    private Wait phaseOver = null!;
    private Wait comboOver = null!;

    /// <summary>Sweeps started in this level.</summary>
    public int SweepCount => countCheck;

    protected override void Awake()
    {
        base.Awake();
        phaseOver = Wait.Until(() => lsCarsCanMove.Count == 0);
        comboOver = Wait.Until(() => !comboEffect.isCombo);
    }

    protected override void Start()
    {
        GameSfx.PlayMusic(GameSfx.Music);
        TutorialsController.Instance?.SetTutorialsInLevel();
        LogStart();
        if (!isStartTut)
        {
            board.StartGame();
        }
        SetScore(0);
    }

    public void SetLevel(int move, WinType win)
    {
        moveCount = move;
        winType = win;
        moveControll.ShowMoves(moveCount);
    }

    public void SetScore(int add)
    {
        score += add;
        NumberText.Show(moveControll.scoreTxt, score);
    }

    /// <summary>The rising car-out sound: each car leaving in the same turn sounds a step higher.</summary>
    public void PlaySoundCarOuts()
    {
        GameSfx.Play(GameSfx.MovePointsClip(indexOfSoundCarOuts));
        indexOfSoundCarOuts++;
    }

    /// <summary>The rest of a launch once the button has taken its move.</summary>
    public void OnLaunched()
    {
        boosterPanel?.SetActive(false);
        indexOfSoundCarOuts = 0;
        isBoosterOnClick = false;
        HideBoosterCancelMarks();
        CountMoveCurrent++;
    }

    /// <summary>Where goal objects fly to: the target counter, in world space.</summary>
    public Vector2 TargetWorldPosition() => targetPos is null ? Vector2.Zero : Common.CanvasToWorld(targetPos);

    public void DelayInStartMove() => gameState = GameState.wait;
}
