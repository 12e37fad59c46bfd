/*
 * Fills the popup that stands between a tap on the map and the start of a level. LevelNode.Onclick
 * calls SetUp with the goal and level and supplies the play action separately. SetUp chooses
 * between two goal layouts, reads the level for its move count and takes the stars from the player
 * record.
 */
using System.Globalization;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.UI.Main;

/// <summary>The popup of a chosen level: its number, its goal and the stars already earned; play starts it.</summary>
public sealed class LevelPopUp : MainPopup
{
    /// <summary>
    /// Indexed by the WinType value less one, as is lstartget, so the order of both must follow the
    /// enum.
    /// </summary>
    public static readonly string[] GoalTexts =
    [
        "Help the Fire Truck", "Help the Helicopter", "Help the Train", "Clear the snow", "Grow the grass", "Fix the car",
    ];

    public GameObject? clearCars;
    public GameObject? Ambulances;
    public StarRow starField = new();
    public string[] lstartget = [];
    public Image? icon;
    public TextLabel? txtGoal;
    public TextLabel? txtMoves;

    /// <summary>The level the popup shows.</summary>
    public int Level { get; private set; }

    public void SetUp(WinType wintype, int level)
    {
        Level = level;
        var title = "Level " + level.ToString(CultureInfo.InvariantCulture);
        if (txtMeshtitle is not null)
        {
            txtMeshtitle.Text = title;
        }
        if (txtTitle is not null)
        {
            txtTitle.Text = title;
        }
        var goal = (int)wintype - 1;
        // A WinType value of 3 gives goal 2, "Help the Train". ClearAllCar and values with no text
        // use the clear-cars layout, which keeps the lookup below in range.
        if (wintype == WinType.ClearAllCar || goal < 0 || goal >= GoalTexts.Length)
        {
            clearCars?.SetActive(true);
            Ambulances?.SetActive(false);
        }
        else
        {
            clearCars?.SetActive(false);
            Ambulances?.SetActive(true);
            if (icon is not null && goal < lstartget.Length)
            {
                icon.Sprite = lstartget[goal];
            }
            if (txtGoal is not null)
            {
                txtGoal.Text = GoalTexts[goal];
            }
        }
        if (txtMoves is not null)
        {
            // An unreadable level blanks the line, so the move count of the level shown before
            // does not linger.
            txtMoves.Text = Boards.LevelSource.TryRead(Runtime, level, out var map, out _, out _)
                ? "in " + map.numberOfMove.ToString(CultureInfo.InvariantCulture) + " moves"
                : "";
        }
        var earned = DataController.Instance is { IsLoaded: true } data ? LevelNode.StoredStars(data.gameData, level) : 0;
        for (var i = 0; i < starField.starProcess.Length; i++)
        {
            // Every slot is set both ways because the popup is reused: two stars light slots 0 and
            // 1 and switch off the rest.
            starField.starProcess[i].SetActive(i < earned);
        }
    }

    /// <summary>The three earned-star objects, each drawn over its empty slot.</summary>
    public sealed class StarRow
    {
        public GameObject[] starProcess = [];
    }
}
