using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// A tutorial that holds the level's start: its line and the move-car demonstration show over the
/// empty screen, and the tap that takes them away starts the board.
/// </summary>
public abstract class DemoIntroTutorial : BaseTutorial
{
    public const string FireTruckLine = "Look! We need free the way for the Fire Truck!";
    public const float StartDelaySeconds = 0.3f;
    public static readonly Tile Cell = new(0, 3);

    /// <summary>Set in the scene; the script does not use them.</summary>
    public Transform[] lsFocus = [];

    public TutorialsMoveCar tutMove = null!;

    protected override void Start()
    {
        base.Start();
        Invoke(StartTutorials, StartDelaySeconds);
    }

    public override void StartTutorials()
    {
        base.StartTutorials();
        Runtime.Log.Debug("Onstart");
        ShowLine(FireTruckLine);
        tutMove.OnStart();
        ShowPress(true);
        SetButtonPress(() =>
        {
            contentPanel.SetActive(false);
            tutMove.Hide();
            ShowPress(false);
            SetDelayPopup();
            Game.board.StartGame();
        });
    }

    /// <summary>Offered to the scene; no script calls it.</summary>
    public void StartShowCar()
    {
        Game.isInTutorial = true;
        FocusOnCell(Cell, () => LaunchFrom(Cell), () =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
        });
    }
}
