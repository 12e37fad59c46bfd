/*
 * Shows one line, then has the player tap a focused cell to launch a car. The first tap hides the
 * line and calls StartShowCar. blockRayCast stays active from the start until that launch has run.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tutorials;

/// <summary>The second level: one line, then the launch from the left edge.</summary>
public sealed class TutorialsLevel2 : BaseTutorial
{
    public const string Intro = "The city get stuck again, let's help the residents.";
    public static readonly Tile Cell = new(0, 3);

    public GameObject blockRayCast = null!;

    public override void StartTutorials()
    {
        base.StartTutorials();
        ShowLine(Intro);
        ShowPress(true);
        blockRayCast.SetActive(true);
        SetButtonPress(() =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
            StartShowCar();
        });
    }

    public void StartShowCar()
    {
        btnPress.OnPress.RemoveAllListeners();
        // The frame appears a second later; the tap on it launches, then the second callback runs
        // with the tutorial flag already cleared.
        FocusOnCell(Cell, () => LaunchClickFirst(Cell), () =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
            blockRayCast.SetActive(false);
            btnFocus.OnPress.RemoveAllListeners();
        });
    }
}
