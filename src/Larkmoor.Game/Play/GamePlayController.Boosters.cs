using Larkmoor.Engine.Animation;
using Larkmoor.Game.Ads;
using Larkmoor.Game.Analytics;
using Larkmoor.Game.Core;
using Larkmoor.Game.Progress;
using Larkmoor.Game.UI;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Play;

/// <summary>
/// The booster buttons under the board: a booster puts its vehicle into the slot in place of the
/// offered car until the next launch uses it up or the cancel mark gives it back. Also the
/// free vehicle offered for a rewarded video.
/// </summary>
public sealed partial class GamePlayController
{
    /// <summary>The three buttons in the order RainBow, TowTruck, Police.</summary>
    public readonly List<BoosterBotItem> lsBoosterButtons = [];

    private int preCarIndex;

    /// <summary>The player level from which a booster vehicle can be used.</summary>
    public static int UnlockLevel(CarType vehicle) => vehicle switch
    {
        CarType.RainBow => 6,
        CarType.TowTruck => 27,
        CarType.Police => 42,
        _ => int.MaxValue,
    };

    /// <summary>The booster stock entry of a booster vehicle.</summary>
    public static int StockEntry(int vehicle) => 8 - vehicle;

    /// <summary>Takes the booster of vehicle <paramref name="index"/>; with none owned its shop opens.</summary>
    public void OnButtonBootsClick(int index)
    {
        var data = DataController.Instance;
        if (isWin || PlayerLevel() < UnlockLevel((CarType)index) || data is not { IsLoaded: true })
        {
            return;
        }
        var entry = StockEntry(index);
        var owned = data.gameData.lsBoosters[entry];
        if (owned <= 0)
        {
            PopupManager.Instance?.OnButtonBooster_Onclick(entry);
            return;
        }
        // While a turn runs the slot is empty; there is no car to set aside. Taken only at rest, as a launch is.
        if (isBoosterOnClick || moveControll.currentCar < 0 || !IsAtRest)
        {
            return;
        }
        if (Rules is not { } rules || !Larkmoor.Rules.Turn.Rules.Apply(rules, new TakeBooster((CarType)index)).Accepted)
        {
            return;
        }
        data.UpdateBooster(entry, -1);
        PlayLog.BoosterTaken(Runtime.Log, (CarType)index);
        isBoosterOnClick = true;
        preCarIndex = moveControll.currentCar;
        moveControll.currentCar = index;
        GameEvents.Record("offer", "car", (CarType)index, "vehicle", true);
        ShowSlotVehicle(index, "Run");
        moveControll.isBoosters = true;
        moveControll.ChangBackground(index);
        moveControll.OnBooster();
        moveControll.parBoots?.Play();
        foreach (var button in lsBoosterButtons)
        {
            button.ShowCancel(button.index == index);
        }
    }

    /// <summary>Gives the taken booster back and puts the displaced car into the slot again.</summary>
    public void OnButtonBootsOffClick(int index)
    {
        if (isWin || !isBoosterOnClick)
        {
            return;
        }
        if (Rules is not { } rules || !Larkmoor.Rules.Turn.Rules.Apply(rules, new ReturnBooster()).Accepted)
        {
            return;
        }
        isBoosterOnClick = false;
        DataController.Instance?.UpdateBooster(StockEntry(index), 1);
        PlayLog.BoosterGivenBack(Runtime.Log, (CarType)index);
        moveControll.currentCar = preCarIndex;
        GameEvents.Record("offer", "car", (CarType)preCarIndex, "vehicle", false);
        ShowSlotVehicle(preCarIndex, "Idle");
        moveControll.isBoosters = false;
        moveControll.ChangBackground(preCarIndex + 1);
        moveControll.OnBooster();
        moveControll.parBoots?.Stop();
        boosterPanel?.SetActive(false);
        HideBoosterCancelMarks();
        moveControll.carImg.GameObject.SetActive(true);
    }

    /// <summary>Watches a rewarded video for the vehicle the free-vehicle button offers.</summary>
    public void OnButtonWatchAdsBooster()
    {
        // The vehicle takes the slot's car, so it is earned only at rest, as a booster is taken.
        if (moveControll.currentCar < 0 || !IsAtRest)
        {
            return;
        }
        AdsController.Instance?.ShowVideoReward(OnFreeVehicleEarned, null);
    }

    /// <summary>A launch uses the taken booster up; nothing is given back.</summary>
    public void HideBoosterCancelMarks()
    {
        foreach (var button in lsBoosterButtons)
        {
            button.ShowCancel(false);
        }
    }

    private void OnFreeVehicleEarned()
    {
        AnalyticsController.Instance?.AdsViewed(AdsSource.Free_Booster_InGame);
        moveControll.btnWatchBooster?.SetActive(false);
        if (PutVehicleInSlot((CarType)indexBoosterWatch))
        {
            PlayLog.FreeVehicle(Runtime.Log, (CarType)indexBoosterWatch);
        }
    }

    /// <summary>A vehicle earned outside the stock takes the slot's place; false when the rules take none now.</summary>
    public bool PutVehicleInSlot(CarType vehicle)
    {
        if (Rules is not { } rules || !Larkmoor.Rules.Turn.Rules.Apply(rules, new FreeVehicle(vehicle)).Accepted)
        {
            return false;
        }
        moveControll.currentCar = (int)vehicle;
        GameEvents.Record("offer", "car", vehicle, "vehicle", true);
        moveControll.isBoosters = true;
        ShowSlotVehicle((int)vehicle, "Run");
        moveControll.ChangBackground((int)vehicle);
        return true;
    }

    private void ShowSlotVehicle(int carType, string state)
    {
        var slot = moveControll.carImg;
        if (carType >= 0 && carType < moveControll.carImages.Length)
        {
            slot.Sprite = moveControll.carImages[carType];
        }
        slot.GameObject.GetComponent<Animator>()?.Play(state, loop: state == "Idle");
    }

    private static int PlayerLevel() => DataController.Instance is { IsLoaded: true } data ? data.LevelCurrent : 0;
}
