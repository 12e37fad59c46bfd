/*
 * Draws one level button of the map from the player record and carries a tap through to the start
 * of the level. LevelController calls SetUp while laying out the map, which stores the level and
 * goal, picks the look and binds Onclick. Onclick opens the level popup and gives it SetLevel as
 * its OK action, so energy is spent on play, not on the tap. SetLevel passes the chosen level to
 * the gameplay scene through StaticData.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.Progress.Economy;
using Larkmoor.Game.Scenes;

namespace Larkmoor.Game.UI.Main;

/// <summary>One level button of the map: its number, its stars, closed, open or the frontier.</summary>
public sealed class LevelNode : Component
{
    /// <summary>
    /// The level number, counted from 1; lists of levels are read at one less.
    /// </summary>
    public int index;
    public Image[] stars = [];
    public string btnOn = "level_node_open";
    public string btnOff = "level_node_closed";
    public string btnCurrent = "level_node_current";
    public string starOn = "star_small_on";
    public string startOff = "star_small_off";
    public Image? btnImg;
    public GameObject? arrowFocus;
    public TextLabel? lvNum;
    public WinType winType;
    /// <summary>
    /// Label colours in fixed order: closed, open, frontier. SetUp reads all three positions, so
    /// the array needs at least three entries.
    /// </summary>
    public string[] lsStringColor = ["#7F7F7F", "#CD790E", "#577111"];
    public TextLabel? shadow;
    public GameObject? levelAva;
    public GameObject? gift;
    public MapNodeButton? button;

    /// <summary>Shown on a level played from the editor's levels folder instead of the shipped one.</summary>
    public GameObject? madeMark;

    private Color[] colors = [];

    protected override void Awake() => ReadColors();

    public Color LabelColor { get; private set; }

    public void SetUp(int level, WinType win)
    {
        // Covers a SetUp that comes before Awake, when colors[0] below would be out of range.
        if (colors.Length == 0)
        {
            ReadColors();
        }
        index = level;
        winType = win;
        var data = DataController.Instance!.gameData;
        var frontier = data.currentLevel;
        // The button starts out closed and the branches below override that, so a repeated SetUp
        // leaves no old stars behind.
        foreach (var star in stars)
        {
            star.GameObject.SetActive(false);
            star.Sprite = startOff;
        }
        SetSprite(btnOff);
        lvNum!.Text = level.ToString(CultureInfo.InvariantCulture);
        var color = colors[0];
        levelAva?.SetActive(false);
        arrowFocus?.SetActive(false);
        madeMark?.SetActive(MadeLevels.IsMade(Runtime, level));
        // With the frontier at 5, level 4 is open with its stars, level 5 gets the current look
        // without stars, and level 6 stays closed.
        if (frontier >= level)
        {
            SetSprite(btnOn);
            color = colors[1];
            if (level < frontier)
            {
                var earned = StoredStars(data, level);
                for (var i = 0; i < stars.Length; i++)
                {
                    stars[i].Sprite = i < earned ? starOn : startOff;
                    stars[i].GameObject.SetActive(true);
                }
            }
            if (level == frontier)
            {
                SetSprite(btnCurrent);
                levelAva?.SetActive(true);
                color = colors[2];
            }
        }
        LabelColor = color;
        lvNum.OutlineColor = color;
        if (shadow is not null)
        {
            shadow.Color = color;
            shadow.Text = lvNum.Text;
        }
        if (button is not null)
        {
            button.onPress.SetListener(Onclick);
        }
    }

    public void Onclick()
    {
        var frontier = DataController.Instance!.LevelCurrent;
        // The frontier can pass the last level, as the final box stands at 81 on a map of 80, so
        // the level count is checked as well.
        if (index > frontier || index > MapLayout.LevelCount || MainUIController.Instance is not { } main || main.levelPopup is not { } popup)
        {
            return;
        }
        main.CheckCurrntPopUp(popup, popup.ShowUpWithAnim);
        popup.SetUp(winType, index);
        popup.SetOnButtonOK(SetLevel);
    }

    /// <summary>The play button: spends a point of energy (none in an unlimited window) and opens the level.</summary>
    public void SetLevel()
    {
        var main = MainUIController.Instance;
        // While a load is running the point has already been paid; another press would take a
        // second one.
        if (main?.loadScene is { IsLoading: true })
        {
            return;
        }
        var controller = DataController.Instance!;
        if (controller.IsUnLimitedEnergy())
        {
            StaticData.LevelCurrent = index;
        }
        else
        {
            var data = controller.gameData;
            if (data.life <= 0)
            {
                main?.OnButtonAddEnegry();
                return;
            }
            // Only the spend that leaves an exactly full gauge writes the time. Later spends keep
            // the earlier stamp, so playing on does not restart the time counted from it.
            if (data.life == EnergyRules.MAX_ENERGY)
            {
                data.freeEnrgyTimeStamp = Utils.ConvertToUnixTime(Runtime.WallClock.UtcNow);
            }
            StaticData.LevelCurrent = index;
            data.life -= 1;
            controller.SaveData();
        }
        AdsController.Instance?.HideBanner();
        if (main?.loadScene is { } loading)
        {
            loading.LoadSceneByName(SceneNames.GamePlay);
        }
        else
        {
            Runtime.Scenes.LoadScene(SceneNames.GamePlay);
        }
        // SetUpMap looks in lastScene for the game scene when deciding whether to open the next
        // level's popup, so leaving the map overwrites the older value.
        StaticData.lastScene = StaticData.MainScene;
    }

    /// <summary>
    /// Turns the level into a zero-based position, so level 12 reads entry 11. A level outside the
    /// list, such as one with no result stored yet, counts as no stars. LevelPopUp uses it too.
    /// </summary>
    internal static int StoredStars(GameData data, int level) =>
        level >= 1 && level <= data.lsStars.Count ? data.lsStars[level - 1] : 0;

    private void SetSprite(string sprite)
    {
        if (btnImg is not null)
        {
            btnImg.Sprite = sprite;
        }
    }

    private void ReadColors() => colors = [.. lsStringColor.Select(Color.FromHex)];
}
