using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Tutorials;
using Larkmoor.Game.UI;
using Larkmoor.Rules.State;

namespace Larkmoor.Game.Play;

/// <summary>
/// The controller of the gameplay scene: it holds the game the rules play, takes the player's
/// launches and boosters, and has the board, the cars and the HUD show what each turn did.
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
    public bool IsGameStart;
    public bool isInTutorial;
    public int moveCount;
    public GameObject? boosterPanel;
    public Transform? targetPos;
    public int countOfNoMatch;
    public bool isStartTut;
    public Combo comboEffect = null!;
    public int CountMoveCurrent;
    public bool IsInGoal;
    public bool isBoosterOnClick;
    public bool isWin;
    public Action? calbackTutorials;
    public TurnPlayer turnPlayer = null!;

    private int score;
    private int indexBoosterWatch;
    private bool isBtnWatchOn;
    private bool isStartWin;

    /// <summary>The game the rules play; the board, cars and HUD show it.</summary>
    public RulesState? Rules { get; private set; }

    /// <summary>Every part of the last turn has played and the board rests.</summary>
    public bool IsAtRest => !turnPlayer.IsPlaying && !moveControll.IsSliding;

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

    /// <summary>The board has read the level: the rules' game of it begins.</summary>
    public void Begin(RulesState rules)
    {
        Rules = rules;
        moveCount = rules.MovesLeft;
        winType = rules.WinType;
        moveControll.ShowMoves(moveCount);
    }

    public void SetScore(int add)
    {
        score += add;
        NumberText.Show(moveControll.scoreTxt, score);
    }

    /// <summary>Where goal objects fly to: the target counter, in world space.</summary>
    public Vector2 TargetWorldPosition() => targetPos is null ? Vector2.Zero : Common.CanvasToWorld(targetPos);

    public void DelayInStartMove() => gameState = GameState.wait;

    /// <summary>The launch preconditions besides the button's own cell, in their fixed order; the board at rest last.</summary>
    public bool TakesLaunch(bool isTut) =>
        IsGameStart
        && (isTut || !isInTutorial)
        && moveCount >= 1
        && moveControll.currentCar != -1
        && !IsInGoal
        && gameState == GameState.wait
        && !isWin
        && IsAtRest;
}
