/*
 * Exercises the tutorial machinery on a hand-built 7 by 7 level: when taps begin to count, what a
 * tap does with or without a focus frame, and when the player gets control back. EnergyLevel
 * builds the host and puts the energy tutorial in the controller's slot for level 2. The tests
 * then run frames until the script exists or awaits a tap, act on it, and read its state. Waiting
 * comes first because a tap sent during the start-up guard has no effect.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Core;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tests.Play;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Tutorials;

/// <summary>The tutorial machinery on a small fixture level, with the energy tutorial put into level 1's slot.</summary>
public sealed class FrameworkTests
{
    // A red pair on row 3 that a red launched from (0, 3) completes.
    private static Map Fixture() => new TestLevel(7, 7, 10)
        .Car(3, 3, CarType.CarRed, CarDirection.Right)
        .Car(4, 3, CarType.CarRed, CarDirection.Right)
        .Add(5, 3, TestLevel.Wall)
        .Car(3, 5, CarType.CarBlue, CarDirection.Up)
        .Map;

    /// <summary>
    /// The swap has to come before the frames in which the controller creates the script, so tests
    /// call this first and run the host afterwards. Level and frontier are both 2, which makes the
    /// tutorial rule apply.
    /// </summary>
    private static TutorialHost EnergyLevel()
    {
        var host = new TutorialHost(level: 2, frontier: 2, map: Fixture());
        TutorialsController.Instance!.listTutorials[TutorialsController.SlotOf(2)!.Value] = GamePlaySceneTutorials.EnergyPower();
        return host;
    }

    [Fact]
    public void The_energy_tutorial_lights_the_gauge_over_a_clear_screen_and_one_tap_hands_the_level_back()
    {
        using var t = EnergyLevel();
        t.AwaitTap();
        var script = Assert.IsType<TutorialsEnergyPower>(t.Script);
        var queue = t.Play.Queue;
        var dim = script.btnPress.GameObject.GetComponent<RectFill>()!;

        Assert.Equal(TutorialsEnergyPower.EnergyLine, script.Line);
        Assert.True(queue.energyTutCover!.ActiveSelf);
        Assert.Equal(0f, dim.Color.A);
        Assert.True(t.Play.Game.isInTutorial);

        t.TapBeside();

        Assert.False(queue.energyTutCover.ActiveSelf);
        Assert.False(script.IsLineShown);
        Assert.False(script.btnPress.GameObject.ActiveSelf);
        Assert.Equal(0.5f, dim.Color.A, 3);
        Assert.False(t.Play.Game.isInTutorial);
        Assert.True(t.Play.Launch(0, 3));
    }

    [Fact]
    public void Without_a_focus_frame_a_tap_anywhere_does_what_the_focused_tap_would()
    {
        using var t = EnergyLevel();
        // This tap finishes the energy line, which leaves the script idle so the test can start
        // the car step by hand.
        t.AwaitTap().TapBeside();
        var script = (TutorialsEnergyPower)t.Script;
        script.focusFrame = null;
        var line = t.Play.Board.lineHorizontal;

        script.StartShowCar();
        // Stops 0.1 s before the focus delay ends, to show that the focus does not come up early.
        t.Play.Host.RunSeconds(BaseTutorial.FocusDelaySeconds - 0.1);
        Assert.False(script.IsFocusShown);
        t.AwaitTap();
        Assert.True(script.IsFocusShown);
        Assert.False(line.IsShown);

        // Nowhere near the focused cell.
        t.TapAt(new Vector2(450f, 600f));

        Assert.False(script.IsFocusShown);
        Assert.True(line.IsShown, "the guide line of the focused cell shows");
        // The tutorial flag drops after the leave delay, not at the tap itself; 0.05 s is added to
        // get past it.
        t.Play.Host.RunSeconds(BaseTutorial.LeaveDelaySeconds + 0.05);
        Assert.False(t.Play.Game.isInTutorial);
    }

    [Fact]
    public void The_start_up_guard_ignores_taps_for_two_seconds()
    {
        using var t = EnergyLevel();
        t.Play.Host.RunUntil(() => t.Tutorial is not null, 2);
        var script = t.Script;
        t.Play.Host.RunUntil(() => script.Age > 0, 2);

        Assert.False(script.btnPress.Interactable);
        // Subtracting the current age lands the script 0.05 s before the guard ends. The 0.1 s run
        // below then takes it 0.05 s past the end, so the two checks straddle the limit.
        t.Play.Host.RunSeconds(BaseTutorial.StartGuardSeconds - script.Age - 0.05);
        Assert.False(script.btnPress.Interactable);
        t.Play.Host.RunSeconds(0.1);
        Assert.True(script.btnPress.Interactable);
    }

    [Fact]
    public void SetButtonPress_without_a_callback_keeps_the_action_it_had()
    {
        using var t = EnergyLevel();
        t.AwaitTap();
        var script = t.Script;
        var listeners = script.btnPress.OnPress.Count;

        script.SetButtonPress(null);
        Assert.Equal(listeners, script.btnPress.OnPress.Count);
        // An equal listener count does not show that the old action still works, so a real tap has
        // to hide the line.
        t.TapBeside();
        Assert.False(script.IsLineShown);
    }
}
