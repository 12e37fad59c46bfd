/*
 * Explains the energy gauge with one line and a single tap. StartTutorials sets the tutorial flag,
 * shows the line and the cover, and arms the full-screen button, whose tap undoes all of these. A
 * separate path, from PlayVideoTut through StartShowCar, focuses a cell and shows its guide line.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tutorials;

/// <summary>Points at the energy gauge above the board and explains how it fills.</summary>
public sealed class TutorialsEnergyPower : BaseTutorial
{
    public const string EnergyLine = "Fill up the garage with energy after each moves.";
    public static readonly Tile Cell = new(0, 3);
    private static readonly Color PressDim = Color.Black.WithAlpha(0.5f);

    public Button? btnContinue;

    public string textContent = EnergyLine;

    public override void StartTutorials()
    {
        base.StartTutorials();
        ShowLine(EnergyLine);
        Game.moveControll.energyTutCover?.SetActive(true);
        // Zero alpha leaves the button active to catch the tap without darkening the screen.
        PressColor = Color.Black.WithAlpha(0f);
        ShowPress(true);
        SetButtonPress(() =>
        {
            PressColor = PressDim;
            ShowPress(false);
            Game.moveControll.energyTutCover?.SetActive(false);
            contentPanel.SetActive(false);
            SetDelayPopup();
        });
    }

    /// <summary>Bound in the scene to the video button; no code calls it.</summary>
    public void PlayVideoTut()
    {
        if (btnContinue is null)
        {
            return;
        }
        btnContinue.GameObject.SetActive(true);
        btnContinue.OnPress.AddListener(() =>
        {
            btnContinue.GameObject.SetActive(false);
            contentPanel.SetActive(false);
            ShowPress(false);
            StartShowCar();
        });
    }

    /// <summary>
    /// The focus tap clears the tutorial flag after showing the guide, so the tutorial no longer
    /// refuses the player's launch.
    /// </summary>
    public void StartShowCar() => FocusOnCell(Cell, () => ShowGuideAt(Cell), () =>
    {
        contentPanel.SetActive(false);
        ShowPress(false);
    });
}
