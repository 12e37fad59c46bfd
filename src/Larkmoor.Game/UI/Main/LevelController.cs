using System.Globalization;
using System.Numerics;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The vertical level map: a level button for each level in panels of ten, the cloud over the panels not yet
/// opened and the gift box that opens the next panel. Built from the player record every time
/// the main screen starts; the strip never goes below <see cref="_element"/>.
/// </summary>
public sealed partial class LevelController : SceneInstance<LevelController>
{
    public const string CloudState = "Cloud";
    public const string CloudIdleState = "CloudIdle";
    public const string ButtonShowState = "ButtonLevelShow";
    public const string MainMusic = "BgMainScene";
    public const int FirstBoxLevel = BoxLevels.First;
    public const int FinalBoxLevel = BoxLevels.FinalReward;
    public const int ClaimedFinalBoxLevel = BoxLevels.RewardTaken;
    private const float NextLevelPopupDelay = 0.5f;

    public LevelNode[] levelNodes = [];
    public Map myMap = new();
    public Transform? arrowCurrentLv;
    public Transform? boxLevel;
    public Transform? boxCoin;
    public Transform? content;
    public Transform? cloud;
    public GameObject[] lsLevelpanel = [];
    public int targetlevel;
    public bool isClick;
    public float _element;

    public MapScroll? scroll;

    /// <summary>The hint's line, naming the level that opens the box.</summary>
    public Engine.Drawing.TextLabel? txtBoxHint;

    /// <summary>Set by the scene: the player arrived here from a level.</summary>
    public bool cameFromLevel;

    private readonly HashSet<int> missingLevelsLogged = [];

    /// <summary>The map is laid out (the player record had loaded).</summary>
    public bool IsSetUp { get; private set; }

    public BoxLevel? Box => boxLevel?.GameObject.GetComponent<BoxLevel>();

    private Animator? CloudAnimator => cloud?.GameObject.GetComponent<Animator>();

    private static GameData Data => DataController.Instance!.gameData;

    private static int Frontier => Data.currentLevel;

    /// <summary>The map start; the main screen runs it once the player record is loaded.</summary>
    public void SetUpMap()
    {
        myMap = new Map();
        SoundController.Instance?.PlayMusic(MainMusic);
        var frontier = Frontier;
        var data = Data;
        for (var k = 0; k < lsLevelpanel.Length; k++)
        {
            lsLevelpanel[k].SetActive(k <= frontier / MapLayout.LevelsPerPanel && k < data.lsBoolUnlockLevel.Count);
        }
        for (var i = 0; i < levelNodes.Length && i < MapLayout.LevelCount; i++)
        {
            myMap = ReadLevel(i + 1);
            levelNodes[i].SetUp(i + 1, myMap.winType);
        }
        var box = data.currentlevelBox;
        targetlevel = box / 10 - 1;
        RaiseBy(cloud, (MapLayout.PanelHeight - (box - 1) % 10 * MapLayout.RowStep) * targetlevel);
        RaiseBy(boxLevel, MapLayout.PanelHeight * targetlevel);
        SetStripHeight(MapLayout.StripHeightFor(frontier));
        ShowBoxIfPanelsRemain();
        var main = MainUIController.Instance;
        if (frontier == box)
        {
            if (box == FirstBoxLevel && main?.boxLevelTut is { } tutorial)
            {
                tutorial.Show(OnButtonBoxOnclick);
            }
            Box?.IdleClick();
            SetStripHeight(MapLayout.StripHeightAtBox(frontier));
        }
        else if ((StaticData.lastScene.Contains(StaticData.GameScene, StringComparison.Ordinal) || cameFromLevel)
            && StaticData.isNextLevel && !data.isCanRecvGiftDaily)
        {
            Invoke(OpenFrontierPopup, NextLevelPopupDelay);
        }
        if (frontier == FinalBoxLevel && box == FinalBoxLevel)
        {
            main?.OnButtonCongra_Onclick();
        }
        RecomputeElement();
        StaticData.isNextLevel = false;
        IsSetUp = true;
    }

    protected override void Update()
    {
        if (IsSetUp && content is not null && content.LocalPosition.Y < _element)
        {
            SetStripHeight(_element);
        }
    }

    public float StripHeight => content?.LocalPosition.Y ?? 0f;

    public LevelNode? NodeOf(int level) => level >= 1 && level <= levelNodes.Length ? levelNodes[level - 1] : null;

    private void OpenFrontierPopup() => NodeOf(Frontier)?.Onclick();

    /// <summary>The lowest strip height: the cloud's top edge may not come below the screen's top.</summary>
    private void RecomputeElement()
    {
        if (cloud is null)
        {
            return;
        }
        // The cloud lives in the strip's units; the strip moves in the screen's.
        _element = MapLayout.ViewTop - (cloud.Size.Y / 2f + cloud.LocalPosition.Y) * MapLayout.ContentScale;
        Runtime.Log.Debug("Cloud element : " + _element.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowBoxIfPanelsRemain()
    {
        if (boxLevel is null)
        {
            return;
        }
        var more = Data.lsBoolUnlockLevel.Count < MapLayout.PanelCount;
        boxLevel.GameObject.SetActive(more);
        if (more)
        {
            Box?.Idle();
        }
    }

    private Map ReadLevel(int level)
    {
        var text = MadeLevels.ReadText(Runtime, level, out var path, out _);
        if (text is not null && LevelJson.TryParse(text, path, out var map, out _))
        {
            return map;
        }
        // A level not written yet shows as a plain level; the board reports it if it is played.
        if (missingLevelsLogged.Add(level))
        {
            Runtime.Log.Debug($"Map: {path} is missing or unreadable");
        }
        return new Map();
    }

    private void SetStripHeight(float y)
    {
        if (content is not null)
        {
            content.LocalPosition = new Vector2(content.LocalPosition.X, y);
        }
    }

    private static void RaiseBy(Transform? target, float amount)
    {
        if (target is not null)
        {
            target.LocalPosition += new Vector2(0f, amount);
        }
    }
}
