/*
 * Checks the level map of the main screen against a player record prepared before the screen
 * opens. Most tests pass AtFourteen to MainScreenHost, which applies it to the game data; Open
 * then builds the screen, and the test reads node, panel and popup state or drives taps, wheel and
 * drags through the host. Animated or stepped results need Seconds or Step before they are read.
 * The host is disposed at the end of each test, so no screen carries over to the next.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI.Main;

namespace Larkmoor.Game.Tests.MainScreen;

public sealed class MapStateTests
{
    /// <summary>
    /// The three colours are compared with both the outline of the number and the shadow of the
    /// node, so a node has to change the two together.
    /// </summary>
    private const string Closed = "#7F7F7F";
    private const string Open = "#CD790E";
    private const string Frontier = "#577111";

    /// <summary>
    /// Puts the frontier at level 14 with two panels open and the box at 21. Stars are stored by
    /// level minus one, so level 1 has 3, level 2 has 2, and level 3 counts as beaten with none.
    /// </summary>
    private static void AtFourteen(GameData data)
    {
        data.currentLevel = 14;
        data.currentlevelBox = 21;
        data.lsBoolUnlockLevel = [true, true];
        data.lsStars[0] = 3;
        data.lsStars[1] = 2;
        data.lsStars[2] = 0;
    }

    /// <summary>
    /// A litStars of -1 marks a level that is not beaten and expects a hidden star row, while 0
    /// expects a visible row with no star lit. Levels 14 and 15 sit on either side of the frontier,
    /// and 80 and 160 lie in panels that are still closed.
    /// </summary>
    [Theory]
    [InlineData(1, "level_node_open", Open, 3, false)]
    [InlineData(2, "level_node_open", Open, 2, false)]
    [InlineData(3, "level_node_open", Open, 0, false)]
    [InlineData(14, "level_node_current", Frontier, -1, true)]
    [InlineData(15, "level_node_closed", Closed, -1, false)]
    [InlineData(80, "level_node_closed", Closed, -1, false)]
    [InlineData(160, "level_node_closed", Closed, -1, false)]
    public void Each_button_shows_its_number_its_stars_and_whether_it_is_closed_open_or_the_frontier(
        int level, string sprite, string colour, int litStars, bool marker)
    {
        using var screen = new MainScreenHost(AtFourteen).Open();
        var node = screen.Node(level);

        Assert.Equal(level.ToString(), node.lvNum!.Text);
        Assert.Equal(sprite, node.btnImg!.Sprite);
        Assert.Equal(Color.FromHex(colour), node.lvNum.OutlineColor);
        Assert.Equal(Color.FromHex(colour), node.shadow!.Color);
        Assert.Equal(marker, node.levelAva!.ActiveSelf);
        if (litStars < 0)
        {
            // Only a beaten level shows its star row.
            Assert.All(node.stars, star => Assert.False(star.GameObject.ActiveSelf));
            return;
        }
        Assert.All(node.stars, star => Assert.True(star.GameObject.ActiveSelf));
        // The two counts must add up to three: level 2 has two lit stars and one unlit, so a star
        // with any other sprite fails one of the checks.
        Assert.Equal(litStars, node.stars.Count(star => star.Sprite == "star_small_on"));
        Assert.Equal(3 - litStars, node.stars.Count(star => star.Sprite == "star_small_off"));
    }

    [Fact]
    public void Only_the_opened_panels_show()
    {
        using var screen = new MainScreenHost(AtFourteen).Open();

        // Two open panels and fourteen closed ones make 16, which for 160 nodes gives ten levels
        // to a panel.
        Assert.Equal([true, true, .. Enumerable.Repeat(false, 14)], screen.Map.lsLevelpanel.Select(p => p.ActiveSelf));
        Assert.Equal(160, screen.Map.levelNodes.Length);
    }

    /// <summary>
    /// Rows such as 11/11/1 and 81/81/8 put the frontier on the box itself, where the panel holding
    /// that level is still closed. The last row, 161, is one past the last node, so the strip needs
    /// a position even without a frontier button.
    /// </summary>
    [Theory]
    [InlineData(1, 11, 1, 17510f)]
    [InlineData(7, 11, 1, 17210f)]
    [InlineData(14, 21, 2, 15520f)]
    [InlineData(11, 11, 1, 15810f)]
    [InlineData(21, 21, 2, 14110f)]
    [InlineData(80, 81, 8, 4180f)]
    [InlineData(81, 81, 8, 3910f)]
    [InlineData(160, 161, 16, -10540f)]
    [InlineData(161, 161, 16, -8440f)]
    public void The_strip_starts_on_the_frontier(int frontier, int box, int panels, float height)
    {
        using var screen = new MainScreenHost(data =>
        {
            data.currentLevel = frontier;
            data.currentlevelBox = box;
            data.lsBoolUnlockLevel = [.. Enumerable.Repeat(true, panels)];
        }).Open();
        // The height is read after one frame has run, not straight after opening.
        screen.Host.Step();

        Assert.Equal(height, screen.Map.StripHeight, 2);
    }

    [Fact]
    public void The_strip_cannot_be_dragged_past_the_cloud_but_scrolls_with_the_wheel()
    {
        using var screen = new MainScreenHost(AtFourteen).Open();
        var view = screen.Host.Get(Game.Scenes.MainSceneMapNames.View);
        var start = screen.Map.StripHeight;

        // A wheel amount of 2 must lower the strip height by exactly two wheel steps.
        screen.Host.Runtime.Input.Scroll(screen.Host.CanvasPointOf(view), 2f);
        screen.Host.Step();
        Assert.Equal(start - 2 * MapScroll.WheelStep, screen.Map.StripHeight, 2);

        var at = screen.Host.CanvasPointOf(screen.Node(14).GameObject);
        screen.Host.Runtime.Input.PointerDown(at);
        screen.Host.Step();
        // Forty moves of 200 pull the pointer 8000 units down, meant to be far more than the strip
        // can follow, so the height ends at the limit held in _element.
        for (var i = 0; i < 40; i++)
        {
            at.Y -= 200f;
            screen.Host.MovePointer(at);
        }
        screen.Host.ReleaseAt(at);

        Assert.Equal(screen.Map._element, screen.Map.StripHeight, 2);
        // The press began on the playable node 14, so this also proves that a drag released later
        // is not taken as a tap on a level.
        Assert.Null(screen.Main.currentPopUp);
    }

    [Fact]
    public void A_level_above_the_frontier_does_nothing()
    {
        using var screen = new MainScreenHost(AtFourteen).Open();

        // Level 15 is the first one past the frontier, the closest case that must be refused. The
        // wait of a second gives a popup time to appear if one were wrongly opened.
        screen.Tap(screen.Node(15));
        screen.Seconds(1);

        Assert.Null(screen.Main.currentPopUp);
        Assert.False(MainScreenHost.Shows(screen.Main.levelPopup));
    }

    [Fact]
    public void A_beaten_level_opens_its_popup_with_its_number_and_stars()
    {
        using var screen = new MainScreenHost(AtFourteen).Open();

        screen.Tap(screen.Node(2));
        screen.Seconds(0.5);

        var popup = screen.Main.levelPopup!;
        Assert.True(MainScreenHost.Shows(popup));
        Assert.Same(popup, screen.Main.currentPopUp);
        Assert.Equal("Level 2", popup.txtTitle!.Text);
        // Level 2 was given two stars in AtFourteen, so the first two marks are on and the third
        // is off.
        Assert.Equal([true, true, false], popup.starField.starProcess.Select(s => s.ActiveSelf));
    }

    [Theory]
    [InlineData(WinType.ClearAllCar, "")]
    [InlineData(WinType.Ambulance, "Help the Fire Truck")]
    [InlineData(WinType.HelicopterPark, "Help the Helicopter")]
    [InlineData(WinType.Train, "Help the Train")]
    [InlineData(WinType.Snow, "Clear the snow")]
    [InlineData(WinType.Grass, "Grow the grass")]
    [InlineData(WinType.WreckCar, "Fix the car")]
    public void The_level_popup_names_the_goal_of_its_win_type(WinType win, string goal)
    {
        using var screen = new MainScreenHost(AtFourteen).Open();
        var popup = screen.Main.levelPopup!;

        // SetUp is called directly, without a tap, so the win type and the number come from the
        // arguments and not from the level's own file.
        popup.SetUp(win, 9);

        Assert.Equal("Level 9", popup.txtTitle!.Text);
        var clear = win == WinType.ClearAllCar;
        Assert.Equal(clear, popup.clearCars!.ActiveSelf);
        Assert.Equal(!clear, popup.Ambulances!.ActiveSelf);
        if (!clear)
        {
            Assert.Equal(goal, popup.txtGoal!.Text);
            // Icons are stored from the first win type after ClearAllCar, hence the index of the
            // enum value minus one. Reordering WinType or the icon list breaks this pairing.
            Assert.Equal(popup.lstartget[(int)win - 1], popup.icon!.Sprite);
        }
    }

    [Fact]
    public void The_buttons_read_each_level_s_win_type_from_its_file()
    {
        using var screen = new MainScreenHost(AtFourteen).Open();

        // These expectations depend on the shipped level files: changing the goal of level 1, 3,
        // 13 or 17 means updating them here. Level 17 lies above the frontier, so closed nodes
        // have their win type too.
        Assert.Equal(WinType.ClearAllCar, screen.Node(1).winType);
        Assert.Equal(WinType.Ambulance, screen.Node(3).winType);
        Assert.Equal(WinType.Snow, screen.Node(13).winType);
        Assert.Equal(WinType.HelicopterPark, screen.Node(17).winType);
    }
}
