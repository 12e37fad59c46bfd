/*
 * Draws the slot from values handed to it: the rules' queue supplies the car, and progress, moves
 * and gauge steps arrive as numbers. MoveInit must come first, because it takes the board and
 * builds the "/total" text that UpdateTarget appends. MoveInit and Offer then share one path:
 * SlideIn stores the car, MoveCarToPostion starts the tween, and OnSlideDone hands the turn back
 * by setting the game state to wait. The scene's GamePlayController must exist by then, while the
 * booster stock and player level come from DataController and may not be loaded yet.
 */
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Rules.State;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>
/// The queue slot at the top of the screen: which car is offered next, the car sliding in,
/// the moves left, the level's target progress and the energy gauge.
/// </summary>
public sealed partial class MoveController : Component
{
    private const float SlideSeconds = 0.3f;
    private const int EnergySteps = 5;
    private const int EnergyLevel = 20;

    public int flueCount;
    /// <summary>
    /// A CarType value that also indexes carImages; -1 until a first car is offered.
    /// </summary>
    public int currentCar = -1;
    public int currentTarNum = -1;
    public Board board = null!;
    public bool isBoosters;
    public bool isTutShow;

    public Image carImg = null!;
    public string[] carImages = [];
    public GameObject moveMash = null!;
    /// <summary>
    /// Local X at which ChangBackground(0) parks the hidden car; endMove is where the slide stops.
    /// </summary>
    public float startMove;
    public float endMove;
    public GameObject? lightObj;
    public ParticleEffect? parStar;
    public TextLabel movenumberTxt = null!;
    public Image targetImg = null!;
    /// <summary>Stands in the target frame on clear-all-cars levels, which have no target picture.</summary>
    public GameObject? clearAllCarsIcon;
    public string[] targetSprites = [];
    public TextLabel targetNumTxt = null!;
    public GameObject tickTarget = null!;
    public TextLabel levelTxt = null!;
    public TextLabel scoreTxt = null!;
    public Image? flueProcess;
    public GameObject? blockEnergy;
    /// <summary>The highlight over the energy gauge while the energy tutorial explains it.</summary>
    public GameObject? energyTutCover;
    /// <summary>The queue slot's own canvas, so a tutorial can lift the slot above its dim.</summary>
    public Canvas? slotCanvas;
    public TextLabel[] txtNumberBoosters = [];
    public GameObject[] btnAddBoosters = [];
    public GameObject? btnWatchBooster;

    private Action slideDone = null!;

    /// <summary>The next car is still sliding into the slot.</summary>
    public bool IsSliding { get; private set; }
    /// <summary>
    /// Last progress written as text, so repeated calls with the same count don't join the strings
    /// again.
    /// </summary>
    private int shownTarget = int.MinValue;
    private string targetTotalText = "";

    private static GamePlayController Game => GamePlayController.Instance
        ?? throw new InvalidOperationException("The queue needs the game play controller of its scene.");

    /// <summary>
    /// One delegate serves every slide, instead of a new one per car.
    /// </summary>
    protected override void Awake() => slideDone = OnSlideDone;

    protected override void Start()
    {
        targetImg.GameObject.SetActive(false);
        // Level 19 still shows the block, level 20 doesn't.
        blockEnergy?.SetActive(PlayerLevel() < EnergyLevel);
        OnBooster();
    }

    public void ShowMask() => moveMash.SetActive(true);

    /// <summary>The slot once the bars are in: the level's target and the first car, sliding in.</summary>
    public void MoveInit(RulesState rules)
    {
        board = Game.board;
        currentTarNum = 0;
        targetTotalText = "/" + rules.TargetTotal;
        targetNumTxt.Text = "0" + targetTotalText;
        var kind = rules.WinType;
        clearAllCarsIcon?.SetActive(kind == WinType.ClearAllCar);
        // The "0/total" text is set before this choice, so clear-all levels have to blank it and
        // Train levels overwrite it.
        if (kind == WinType.ClearAllCar)
        {
            targetImg.GameObject.SetActive(false);
            targetNumTxt.Text = "";
        }
        else
        {
            targetImg.GameObject.SetActive(true);
            var index = kind switch
            {
                WinType.Ambulance => 0,
                WinType.HelicopterPark => 1,
                WinType.Snow => 2,
                WinType.Grass => 3,
                WinType.WreckCar => 4,
                _ => 5,
            };
            // The order of targetSprites must match the indices above. A short array falls back to
            // its last picture: with four sprites, WreckCar's 4 becomes 3. An empty array would
            // make Clamp throw.
            targetImg.Sprite = targetSprites[Math.Clamp(index, 0, targetSprites.Length - 1)];
            if (kind == WinType.Train)
            {
                targetNumTxt.Text = "0/1";
            }
        }
        levelTxt.Text = "Level " + StaticData.LevelCurrent;
        GameEvents.Record("offer", "car", (CarType)rules.Queue.Offered, "vehicle", rules.Queue.OffersVehicle);
        SlideIn(rules.Queue.Offered, rules.Queue.OffersVehicle);
    }

    /// <summary>The slot takes its next car.</summary>
    public void Offer(Offered offered) => SlideIn(offered.Car, offered.Vehicle);

    /// <summary>The target counter shows the progress the rules count.</summary>
    public void UpdateTarget(int progress)
    {
        currentTarNum = progress;
        // Progress 0 writes nothing, which leaves the starting text from MoveInit in place.
        if (currentTarNum > 0 && currentTarNum != shownTarget)
        {
            shownTarget = currentTarNum;
            targetNumTxt.Text = NumberText.Of(currentTarNum) + targetTotalText;
        }
        // Runs after the text update, so on reaching the total the tick replaces the number just
        // written.
        if (Game.Rules is { } rules && currentTarNum >= rules.TargetTotal)
        {
            tickTarget.SetActive(true);
            targetNumTxt.Text = "";
        }
    }

    /// <summary>The energy gauge's steps towards an earned vehicle.</summary>
    public void ShowGauge(int count)
    {
        flueCount = count;
        // The cast keeps the fraction: 3 steps of 5 fill 0.6, where integer division would give 0.
        SetGauge(count / (float)EnergySteps);
    }

    /// <summary>
    /// Takes the car value plus one, so 0 means no car: the image is hidden and put back at its
    /// start. Any other index just refreshes the moves text.
    /// </summary>
    public void ChangBackground(int index)
    {
        if (index == 0)
        {
            carImg.GameObject.SetActive(false);
            var local = carImg.Transform.LocalPosition;
            carImg.Transform.LocalPosition = new Vector2(startMove, local.Y);
            lightObj?.SetActive(false);
        }
        else
        {
            ShowMoves(Game.moveCount);
        }
    }

    /// <summary>
    /// Call again after the stock changes. A stock of 2, 0, 1 shows "2", blank, "1", with the add
    /// button on the second alone. Until the data is loaded the labels stay as they are.
    /// </summary>
    public void OnBooster()
    {
        var data = DataController.Instance;
        if (data is not { IsLoaded: true })
        {
            return;
        }
        var boosters = data.gameData.lsBoosters;
        for (var i = 0; i < txtNumberBoosters.Length && i < boosters.Length; i++)
        {
            txtNumberBoosters[i].Text = boosters[i] > 0 ? NumberText.Of(boosters[i]) : "";
            if (i < btnAddBoosters.Length)
            {
                btnAddBoosters[i].SetActive(boosters[i] <= 0);
            }
        }
    }

    /// <summary>
    /// Image and canvas get the same order, so the car rises or sinks together with its slot.
    /// </summary>
    public void SetOrderIndexForMaskMove(int index)
    {
        carImg.SortingOrder = index;
        if (slotCanvas is not null)
        {
            slotCanvas.SortOrder = index;
        }
    }

    /// <summary>The moves text never shows a number below 0.</summary>
    public void ShowMoves(int moves) => NumberText.Show(movenumberTxt, Math.Max(0, moves));

    /// <summary>Where a launched car starts its flight: the slot car, in world space.</summary>
    public Vector2 SlotCarWorldPosition() => Common.CanvasToWorld(carImg.Transform);

    /// <summary>
    /// Both fields are set before the slide starts, because MoveCarToPostion picks the sprite from
    /// currentCar and OnSlideDone reads isBoosters.
    /// </summary>
    private void SlideIn(int car, bool vehicle)
    {
        currentCar = car;
        isBoosters = vehicle;
        ChangBackground(car + 1);
        carImg.GameObject.GetComponent<Animator>()?.Play("Idle", loop: true);
        MoveCarToPostion();
    }

    private void MoveCarToPostion()
    {
        // A car without a picture keeps the previous sprite.
        if (currentCar >= 0 && currentCar < carImages.Length)
        {
            carImg.Sprite = carImages[currentCar];
        }
        carImg.GameObject.SetActive(true);
        IsSliding = true;
        // The tween runs from wherever the image stands, so the car visibly travels only if it was
        // parked at startMove beforehand.
        carImg.GameObject.LocalMoveXTo(endMove, SlideSeconds).OnComplete(slideDone);
    }

    private void OnSlideDone()
    {
        IsSliding = false;
        lightObj?.SetActive(true);
        parStar?.Play();
        var game = Game;
        // A game already in its goal phase keeps its state; otherwise wait marks it ready for a
        // launch.
        if (!game.IsInGoal)
        {
            game.gameState = GameState.wait;
        }
        if (game.calbackTutorials is { } callback && !isTutShow)
        {
            isTutShow = true;
            // Cleared before the call, so a callback that registers a follow-up doesn't have it
            // wiped.
            game.calbackTutorials = null;
            callback();
        }
        if (isBoosters)
        {
            carImg.GameObject.GetComponent<Animator>()?.Play("Run");
        }
    }

    private void SetGauge(float fill)
    {
        if (flueProcess is not null)
        {
            flueProcess.FillAmount = fill;
        }
    }

    /// <summary>
    /// Unloaded data counts as level 0, which keeps the energy gauge blocked.
    /// </summary>
    private static int PlayerLevel() => DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;
}
