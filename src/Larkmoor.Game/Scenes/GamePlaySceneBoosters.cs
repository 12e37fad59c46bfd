using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using static Larkmoor.Game.Scenes.GamePlaySceneUi;

namespace Larkmoor.Game.Scenes;

/// <summary>The booster buttons' lock, cancel mark and unlock level, and the free-vehicle button beside the slot.</summary>
internal static class GamePlaySceneBoosters
{
    /// <summary>Where the free-vehicle button stands in the move panel: on the energy gauge's row, right of its plate.</summary>
    public static readonly Vector2 FreeVehicleAt = new(370f, -122f);

    /// <summary>
    /// The vehicle's enum number serves as the booster's index in the item and in both click
    /// handlers, so the three agree. The count label and add mark come from the caller; the rest is
    /// created on the button.
    /// </summary>
    public static BoosterBotItem AddBoosterItem(Button button, CarType vehicle, GamePlayController game, TextLabel count, GameObject add)
    {
        var obj = button.GameObject;
        var index = (int)vehicle;
        button.OnPress.AddListener(() => game.OnButtonBootsClick(index));
        var item = obj.AddComponent<BoosterBotItem>();
        item.index = index;
        item.icon = obj.GetComponent<Image>();
        item.btnAdd = add;
        item.countLabel = count.GameObject;
        item.btnClock = Image(obj, "Lock", Vector2.Zero, new Vector2(90f, 90f), "lock").GameObject;
        item.priceTxt = Label(obj, "UnlockLevel", new Vector2(0f, -92f), new Vector2(200f, 44f), "", 36f);
        var cancel = Button(obj, "Cancel", new Vector2(-52f, 52f), new Vector2(60f, 60f), "close");
        cancel.OnPress.AddListener(() => game.OnButtonBootsOffClick(index));
        item.btnClose = cancel.GameObject;
        // The cancel mark starts hidden, whereas the lock is left active.
        cancel.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Shown by the game loop after turns without a match: a rewarded video for a special vehicle.
    /// It has the gauge row's right end to itself, under the target and clear of the slot, so it
    /// never covers the queue, the gauge's prize or the largest board.
    /// </summary>
    public static void BuildFreeVehicleButton(GameObject movePanel, GamePlayController game, MoveController queue)
    {
        var button = Button(movePanel, "FreeVehicle", FreeVehicleAt, new Vector2(170f, 58f), "button_green");
        button.GameObject.GetComponent<Image>()!.Sliced = true;
        Image(button.GameObject, "Play", new Vector2(-50f, 2f), new Vector2(40f, 40f), "play");
        Label(button.GameObject, "Free", new Vector2(18f, 2f), new Vector2(100f, 44f), "Free", 34f);
        button.OnPress.AddListener(game.OnButtonWatchAdsBooster);
        queue.btnWatchBooster = button.GameObject;
        button.GameObject.SetActive(false);
        var sparkle = queue.moveMash.CreateChild("BoosterSparkle");
        sparkle.Transform.Size = new Vector2(260f, 160f);
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Sparkle;
        effect.Burst = 12;
        effect.Rate = 6f;
        effect.EmitSeconds = 2f;
        effect.Scale = 36f;
        queue.parBoots = effect;
    }
}
