using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tutorials;

/// <summary>
/// Introduces a booster: a line, a free booster put into the slot from its button, then the cell
/// to send it from. The free booster is spent by that selection, so the stock ends as it began.
/// </summary>
public sealed class TutorialsLevelBooster : BaseTutorial
{
    public const string RainbowLine = "The Rainbow Bus can changes to any Car's color.";
    public const string TowTruckLine = "The Tow-Truck can remove cars and other objects next to this. Let's use it.";
    public const string PoliceLine = "The Police Super Car can clear cars in a straght line.";

    /// <summary>By <see cref="indexBooster"/>: the line, the vehicle and the cell it is sent from.</summary>
    public static readonly (string Line, CarType Vehicle, Tile Cell)[] Lessons =
    [
        (RainbowLine, CarType.RainBow, new Tile(0, 6)),
        (TowTruckLine, CarType.TowTruck, new Tile(3, 7)),
        (PoliceLine, CarType.Police, new Tile(0, 5)),
    ];

    /// <summary>0 rainbow bus, 1 tow truck, 2 police car.</summary>
    public int indexBooster;

    public GameObject blockRayCast = null!;

    public override void StartTutorials()
    {
        base.StartTutorials();
        if (indexBooster < 0 || indexBooster >= Lessons.Length)
        {
            return;
        }
        StarTut(StartShowBooster, Lessons[indexBooster].Line);
    }

    private void StarTut(Action action, string content)
    {
        Runtime.Log.Debug("Sttart Bossetr");
        blockRayCast.SetActive(true);
        ShowLine(content);
        if (BoosterButton(Lessons[indexBooster].Vehicle) is { } button)
        {
            KeepLineClearOf(button);
        }
        ShowPress(true);
        Game.isInTutorial = true;
        SetButtonPress(() =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
            action();
        });
    }

    private void StartShowBooster()
    {
        var (_, vehicle, cell) = Lessons[indexBooster];
        Game.isInTutorial = true;
        if (vehicle == CarType.RainBow)
        {
            btnPress.OnPress.RemoveAllListeners();
        }
        if (BoosterButton(vehicle) is not { } button)
        {
            return;
        }
        FocusOnBooster(vehicle, button, () => GiveAndSelect(vehicle), () =>
        {
            contentPanel.SetActive(false);
            ShowPress(false);
            if (vehicle == CarType.Police)
            {
                Game.isInTutorial = true;
                FocusOnCell(cell, () => LaunchClickFirst(cell), Finish);
            }
            else
            {
                FocusOnCell(cell, () => ShowGuideAt(cell), Finish);
            }
        });
    }

    /// <summary>One booster of the kind, taken at once for the next car.</summary>
    private static void GiveAndSelect(CarType vehicle)
    {
        if (DataController.Instance is not { IsLoaded: true } data)
        {
            return;
        }
        var entry = GamePlayController.StockEntry((int)vehicle);
        data.UpdateBooster(entry, 1);
        Game.OnButtonBootsClick((int)vehicle);
        // A refused selection (the booster still locked for this player) must not leave a free booster behind.
        if (!Game.isBoosterOnClick)
        {
            data.UpdateBooster(entry, -1);
        }
    }

    private void Finish()
    {
        btnFocus.GameObject.SetActive(false);
        contentPanel.SetActive(false);
        ShowPress(false);
        blockRayCast.SetActive(false);
        if (Lessons[indexBooster].Vehicle == CarType.Police)
        {
            SetDelayPopup();
        }
    }
}
