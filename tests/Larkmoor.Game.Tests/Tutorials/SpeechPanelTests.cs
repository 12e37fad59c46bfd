/*
 * Checks the layout of the tutorial's speech panel and the timing of its tap hint on a running
 * level. TutorialHost plays the level and waits for the script to want a tap, so positions are
 * read at a known point. Panel, board cells and booster buttons are each reduced to a box on the
 * canvas by PanelBox, CellBox and Box, and Overlap compares two of them. The boxes are comparable
 * only because all of them use canvas units.
 */
using System.Numerics;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Tutorials;

/// <summary>Where the guide's speech panel stands, and when it says that a tap goes on.</summary>
public sealed class SpeechPanelTests
{
    [Fact]
    public void At_rest_the_panel_covers_no_edge_button_and_before_the_first_launch_it_steps_off_the_cell_it_leads_to()
    {
        using var t = new TutorialHost(level: 1, frontier: 1);
        t.AwaitTap();
        Assert.Equal(TutorialsLevel1.Welcome, t.Script.Line);
        // Looks at every edge button found in the scene, and the message names the button and both
        // boxes so that a clash can be located.
        foreach (var button in t.Play.Host.Runtime.FindObjectsOfType<ButtonDirection>())
        {
            Assert.False(Overlap(PanelBox(t), CellBox(t, button.GameObject)), $"the panel {PanelBox(t)} covers the button at {button.StartMovePosition} {CellBox(t, button.GameObject)}");
        }

        // Each tap must follow a wait, as a tap sent before the script is ready would not move the
        // line on. Two taps lead from the welcome to the line about the first car.
        t.TapBeside();
        t.AwaitTap().TapBeside();
        t.AwaitTap();
        Assert.Equal(TutorialsLevel1.FirstCar, t.Script.Line);
        var (x, y) = (TutorialsLevel1.FirstCell.width, TutorialsLevel1.FirstCell.height);
        Assert.False(Overlap(PanelBox(t), CellBox(t, t.Play.Button(x, y).GameObject)), "the panel covers the first cell to launch from");
    }

    [Theory]
    [InlineData(7, CarType.RainBow)]
    [InlineData(27, CarType.TowTruck)]
    [InlineData(42, CarType.Police)]
    public void A_booster_lessons_panel_leaves_its_booster_in_view(int level, CarType vehicle)
    {
        using var t = new TutorialHost(level, level);
        t.AwaitTap();
        // The booster button is found by the number of its vehicle and has a canvas position and
        // size of its own, so it needs no conversion from the board.
        var button = t.Play.Game.lsBoosterButtons.Find(b => b.index == (int)vehicle)!.Transform;
        Assert.False(Overlap(PanelBox(t), Box(button.Position, button.Size)), $"the panel covers the {vehicle} booster");
    }

    [Fact]
    public void Tap_to_continue_shows_only_while_a_tap_anywhere_moves_the_line_on()
    {
        using var t = new TutorialHost(level: 1, frontier: 1);
        var host = t.Play.Host;
        // Waits for the line to be shown, not for the tap to be accepted, to catch the short time
        // in which the two differ. The extra step lets the hint follow the state before it is
        // read.
        host.RunUntil(() => t.Tutorial is { IsLineShown: true }, 10, "the welcome");
        host.Step();
        Assert.False(Hint(t).ActiveInHierarchy, "the start-up guard still ignores taps");

        t.AwaitTap();
        host.Step();
        Assert.True(Hint(t).ActiveInHierarchy);
        Assert.Equal(TapToContinue.Text, Hint(t).GetComponent<Engine.Drawing.TextLabel>()!.Text);

        // The third tap hands over to the focused cell: only a tap there goes on.
        t.TapBeside();
        t.AwaitTap().TapBeside();
        t.AwaitTap().TapBeside();
        t.AwaitTap();
        host.Step();
        Assert.True(t.Script.IsFocusShown);
        Assert.False(Hint(t).ActiveInHierarchy);
    }

    private static GameObject Hint(TutorialHost t) => t.Script.contentPanel.Transform.Find("Speech")!.Find("TapToContinue")!.GameObject;

    private static (Vector2 Min, Vector2 Max) PanelBox(TutorialHost t) =>
        Box(t.Script.contentPanel.Transform.Position, t.Script.contentPanel.Transform.Size);

    /// <summary>
    /// An edge button belongs to the board, so its centre is converted to a canvas point, and the
    /// cell pitch is scaled by the camera's pixels per unit to give the side of the square.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CellBox(TutorialHost t, GameObject button)
    {
        var side = BoardGeometry.CellPitch * t.Play.Host.Runtime.MainCamera!.PixelsPerUnit;
        return Box(t.Play.Host.CanvasPointOf(button), new Vector2(side, side));
    }

    /// <summary>
    /// Treats the position as the centre: centre (10, 0) with size (4, 2) gives the corners (8, -1)
    /// and (12, 1).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(Vector2 centre, Vector2 size) => (centre - size / 2f, centre + size / 2f);

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending at x
    /// = 12 and one starting at 12 are apart.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
