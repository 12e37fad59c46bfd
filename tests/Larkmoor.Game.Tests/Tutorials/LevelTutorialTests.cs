/*
 * Plays the tutorials of shipped levels through real taps and checks the line, focus, move count
 * and tutorial flag after each step. TutorialHost takes the level and the player's frontier: a
 * tutorial appears here when the two are equal, and level 1 with frontier 2 has none. Each step
 * relies on the state left by the one before, so the order of taps is part of the test. AwaitTap
 * goes before a tap that should move the script on, while taps sent without it check that the
 * script holds still.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Tutorials;

public sealed class LevelTutorialTests
{
    [Fact]
    public void Level_one_walks_a_new_player_through_two_launches_and_then_lets_them_play()
    {
        using var t = new TutorialHost(level: 1, frontier: 1);
        var play = t.Play;
        // Waits for the line to show and not for AwaitTap, because AwaitTap returns after the
        // guard has run out and the checks below need to fall inside it.
        play.Host.RunUntil(() => t.Tutorial is { IsLineShown: true }, 10, "the welcome");
        var script = t.Script;
        Assert.Equal(TutorialsLevel1.Welcome, script.Line);
        Assert.True(play.Game.isInTutorial);

        // The start-up guard: for two seconds a tap does not move the script on.
        Assert.True(script.Age < BaseTutorial.StartGuardSeconds - 0.2, $"the welcome shows {script.Age:0.00} s in");
        Assert.False(script.btnPress.Interactable);
        t.TapBeside();
        Assert.Equal(TutorialsLevel1.Welcome, script.Line);
        t.AwaitTap();
        Assert.True(script.Age >= BaseTutorial.StartGuardSeconds);

        t.TapBeside();
        Assert.Equal(TutorialsLevel1.Jam, script.Line);
        t.AwaitTap().TapBeside();
        Assert.Equal(TutorialsLevel1.FirstCar, script.Line);
        // The queue canvas is sorted higher while the line about the first car shows, and returns
        // to its normal order when the next tap hides that line.
        Assert.Equal(BaseTutorial.RaisedQueueOrder, play.Queue.slotCanvas!.SortOrder);

        // The next tap hides the line; a second later the frame sits on the first cell.
        t.AwaitTap().TapBeside();
        Assert.False(script.IsLineShown);
        Assert.Equal(BaseTutorial.QueueOrder, play.Queue.slotCanvas.SortOrder);
        t.AwaitTap();
        Assert.Equal(TutorialsLevel1.FirstCell, script.FocusCell);
        // The button's position is converted to canvas coordinates so that it can be compared with
        // the centre of the hole, which must lie within one unit of it.
        var focus = play.Host.CanvasPointOf(play.Button(4, 6).GameObject);
        Assert.True(System.Numerics.Vector2.Distance(focus, script.focusPanel.HoleCentre) < 1f);
        // Canvas Y grows upwards, so below right means a larger X and a smaller Y than the focus.
        Assert.True(script.hand.Transform.Position.X > focus.X && script.hand.Transform.Position.Y < focus.Y, "the hand rests below right of the spot");

        // Beside the focus a tap does nothing; the player's own tap elsewhere on the board launches nothing.
        t.TapBeside();
        // Cell (0, 3) is a valid launch later in this script, so a move count of 0 shows that the
        // focus on (4, 6) holds the tap back.
        t.TapCell(0, 3);
        Assert.Equal(0, play.Game.CountMoveCurrent);
        Assert.True(script.IsFocusShown);

        Assert.Equal((int)CarType.CarGreen, play.Queue.currentCar);
        t.TapCell(4, 6);
        Assert.Equal(1, play.Game.CountMoveCurrent);
        Assert.False(script.IsFocusShown);

        // The script waits for the queue, not for taps.
        play.Host.RunSeconds(0.2);
        t.TapBeside();
        Assert.False(script.IsLineShown);
        t.AwaitTap();
        Assert.Equal(TutorialsLevel1.SecondCar, script.Line);
        Assert.Equal((int)CarType.CarRed, play.Queue.currentCar);

        t.TapBeside();
        t.AwaitTap();
        Assert.Equal(TutorialsLevel1.SecondCell, script.FocusCell);
        t.TapCell(0, 3);
        Assert.Equal(2, play.Game.CountMoveCurrent);

        t.AwaitTap();
        Assert.Equal(TutorialsLevel1.Closing, script.Line);
        Assert.True(play.Game.isInTutorial);
        t.TapBeside();
        Assert.False(script.IsLineShown);
        Assert.False(play.Game.isInTutorial);
        // With the callback cleared, the launches that follow have no tutorial hook left to call.
        Assert.Null(play.Game.calbackTutorials);

        // Play goes on as in any level: the third car is the player's own launch.
        Assert.True(play.Turn(0, 4));
        Assert.Equal(3, play.Game.CountMoveCurrent);
        Assert.False(script.IsLineShown);
    }

    [Fact]
    public void A_replayed_level_one_has_no_tutorial()
    {
        // The frontier is past the level, which makes this a replay; the first tutorial cell can
        // be launched as soon as the board is ready.
        using var t = new TutorialHost(level: 1, frontier: 2);
        t.Play.WaitReady();

        Assert.Null(t.Tutorial);
        Assert.False(t.Play.Game.isInTutorial);
        Assert.True(t.Play.Launch(4, 6));
    }

    [Fact]
    public void Level_three_starts_its_board_only_when_the_introduction_is_tapped_away()
    {
        using var t = new TutorialHost(level: 3, frontier: 3);
        var play = t.Play;
        t.AwaitTap();
        var script = Assert.IsType<TutorialsLevel3>(t.Script);
        Assert.True(play.Game.isStartTut);
        Assert.Equal(DemoIntroTutorial.FireTruckLine, script.Line);
        Assert.True(script.tutMove.GameObject.ActiveInHierarchy);

        // Eight seconds without a tap show that the board does not start by itself: no cars are
        // placed, and the demonstration has time for at least one full cycle.
        play.Host.RunSeconds(8);
        Assert.False(play.Game.IsGameStart);
        Assert.Empty(play.Board.cars);
        Assert.True(script.tutMove.CyclesDone >= 1, "the demonstration loops while the line shows");

        t.TapBeside();
        Assert.False(script.IsLineShown);
        Assert.False(script.tutMove.GameObject.ActiveSelf);
        // The board is set up after the tap, so the launch below has to wait until it is ready.
        play.WaitReady();
        Assert.True(play.Game.IsGameStart);
        Assert.True(play.Launch(3, 6));
    }

    /// <summary>
    /// The level number also serves as the frontier, so the tutorial runs in each case. The two
    /// coordinates are the cell that the script should focus on after the booster is chosen.
    /// </summary>
    [Theory]
    [InlineData(7, CarType.RainBow, 0, 6)]
    [InlineData(27, CarType.TowTruck, 3, 7)]
    [InlineData(42, CarType.Police, 0, 5)]
    public void A_booster_tutorial_hands_out_the_booster_it_spends_so_the_stock_ends_as_it_began(int level, CarType vehicle, int x, int y)
    {
        int[] stock = [2, 1, 3];
        // The save data gets a copy of the stock, so spending a booster cannot change the array
        // used for comparison.
        using var t = new TutorialHost(level, level, data => data.lsBoosters = [.. stock]);
        var play = t.Play;
        t.AwaitTap();
        var script = Assert.IsType<TutorialsLevelBooster>(t.Script);
        // The lessons are indexed backwards from RainBow: RainBow itself gives index 0, and a
        // vehicle with a lower enum value gives a higher index.
        Assert.Equal(TutorialsLevelBooster.Lessons[(int)CarType.RainBow - (int)vehicle].Line, script.Line);

        t.TapBeside();
        t.AwaitTap();
        Assert.Equal(vehicle, script.FocusBooster);
        var button = play.Game.lsBoosterButtons.Find(b => b.index == (int)vehicle)!;
        play.Host.Tap(button.GameObject);
        // The tap on the button spends one booster, yet the stock is level again because the
        // lesson has handed one out. With RainBow, Police or TowTruck the list must still read 2,
        // 1, 3.
        Assert.Equal(stock, t.Data.lsBoosters);
        Assert.Equal((int)vehicle, play.Queue.currentCar);

        t.AwaitTap();
        Assert.Equal(new Tile(x, y), script.FocusCell);
        t.TapCell(x, y);
        Assert.False(script.IsFocusShown);
        // The tap on the shown cell ends in two ways. For Police it is already the launch, so a
        // move is counted and the tutorial ends shortly after. For the others it ends the tutorial
        // with no move counted, and a separate launch must follow.
        if (vehicle == CarType.Police)
        {
            // The police script launches the car itself.
            Assert.Equal(1, play.Game.CountMoveCurrent);
            play.Host.RunUntil(() => !play.Game.isInTutorial, 2);
        }
        else
        {
            Assert.Equal(0, play.Game.CountMoveCurrent);
            Assert.False(play.Game.isInTutorial);
            Assert.True(play.Launch(x, y), "the player sends the booster from the cell shown");
        }
        play.WaitReady();
        // Checked a second time because the booster has now driven off, and the launch must not
        // charge the stock again.
        Assert.Equal(stock, t.Data.lsBoosters);
        Assert.False(script.blockRayCast.ActiveSelf);
    }
}
