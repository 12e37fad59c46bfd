using Larkmoor.Engine.Input;
using Larkmoor.Engine.Sequences;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tutorials;

/// <summary>The first helicopter level: its line and the demonstration of a landing hold the start.</summary>
public sealed class TutorialsHelicopter : BaseTutorial
{
    public static readonly Tile Cell = new(0, 3);

    public Button? btnContinue;

    /// <summary>The introduction line, set in the scene.</summary>
    public string textContent = "";

    public TutorialsMoveCar tutMove = null!;

    protected override void Start()
    {
        base.Start();
        StartSequence(StartNextFrame());
    }

    public override void StartTutorials()
    {
        base.StartTutorials();
        ShowLine(textContent);
        ShowPress(true);
        tutMove.OnStart();
        SetButtonPress(() =>
        {
            contentPanel.SetActive(false);
            tutMove.Hide();
            ShowPress(false);
            SetDelayPopup();
            Game.board.StartGame();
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
            SetDelayPopup();
            btnContinue.GameObject.SetActive(false);
            contentPanel.SetActive(false);
            ShowPress(false);
            StartShowCar();
        });
    }

    public void StartShowCar()
    {
        Game.isInTutorial = true;
        FocusOnCell(Cell, () => ShowGuideAt(Cell), () =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
        });
    }

    private IEnumerator<object?> StartNextFrame()
    {
        yield return Wait.Frame;
        StartTutorials();
    }
}
