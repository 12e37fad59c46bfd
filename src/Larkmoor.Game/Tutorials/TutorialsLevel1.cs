/*
 * Runs the first level's script as a chain of handlers, each tap replacing the full-screen
 * button's action with the next step. After the welcome and jam lines, StartTutorialShowCar shows
 * a line, focuses a cell and launches from it. Each launch leaves the next step in
 * Game.calbackTutorials: first StartShowCar, then ShowClosing, whose tap empties it and releases
 * the level.
 */
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tutorials;

/// <summary>The first level: a welcome, then two launches guided cell by cell, then praise.</summary>
public sealed class TutorialsLevel1 : BaseTutorial
{
    public const string Welcome = "Hi! Welcome to Larkmoor City!";
    public const string Jam = "Oh no, the street is stuck in a traffic jam. We need to do something.";
    public const string FirstCar = "A new car shows up, let's guide them!";
    public const string SecondCar = "A Red Car. Let's show it the way!";
    public const string Closing = "Amazing, good job! Let's keep doing your best.";
    public static readonly Tile FirstCell = new(4, 6);
    public static readonly Tile SecondCell = new(0, 3);

    public GameObject blockRayCast = null!;

    public override void StartTutorials()
    {
        base.StartTutorials();
        ShowLine(Welcome);
        ShowPress(true);
        blockRayCast.SetActive(true);
        SetButtonPress(() =>
        {
            ShowLine(Jam);
            SetButtonPress(() => StartTutorialShowCar(FirstCell, FirstCar, () =>
            {
                // Set only after the launch has run, so the second step waits for the queue to
                // call it.
                Game.calbackTutorials = StartShowCar;
                btnPress.OnPress.RemoveAllListeners();
            }));
        });
    }

    /// <summary>Run by the queue once the next car has arrived.</summary>
    public void StartShowCar()
    {
        // The tap that launched the first car cleared this flag, so it is set again to refuse the
        // player's launches.
        Game.isInTutorial = true;
        contentPanel.SetActive(true);
        ShowPress(true);
        btnPress.OnPress.RemoveAllListeners();
        StartTutorialShowCar(SecondCell, SecondCar, () =>
        {
            btnFocus.OnPress.RemoveAllListeners();
            Game.moveControll.isTutShow = false;
            blockRayCast.SetActive(false);
            Game.calbackTutorials = ShowClosing;
        });
    }

    private void ShowClosing()
    {
        contentPanel.SetActive(true);
        ShowPress(true);
        Game.isInTutorial = true;
        ShowLine(Closing);
        SetButtonPress(() =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
            btnPress.OnPress.RemoveAllListeners();
            // Without this the praise would stay registered as the queue's callback.
            Game.calbackTutorials = null;
            Game.isInTutorial = false;
        });
    }
}
