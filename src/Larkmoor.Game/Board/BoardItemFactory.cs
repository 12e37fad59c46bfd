/*
 * Turns a catalogue item into a scene object: size, picture, drawing order and clips common to all
 * items, then parts chosen by content id. Create runs the common steps first because the later
 * ones build on them, and hands cars to AddCar and items other than cars and edge buttons to
 * ItemElement. OrderOf maps an id to its BoardLayers value.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Audio;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>Builds the play object of a catalogue item, as the item's template would.</summary>
public static class BoardItemFactory
{
    private const float ItemSize = 0.84f;
    private const float CarSize = 0.8f;

    public static GameObject Create(Runtime runtime, CatalogueItem item, Vector2 localPosition, Transform parent)
    {
        var obj = runtime.Create(item.Name, localPosition, parent);
        // Set before the parts are attached, since ItemElement copies this size to its smoke and
        // hit children.
        obj.Transform.Size = new Vector2(ContentIds.IsCar(item.Id) ? CarSize : ItemSize);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = item.Sprite;
        sprite.SortingOrder = OrderOf(item.Id);
        sprite.RaycastTarget = ContentIds.IsEdgeButton(item.Id);
        var animator = obj.AddComponent<Animator>();
        animator.Define("on", AnimationClip.Pop()).Define("off", AnimationClip.Vanish());
        // A car id without a CarType gets no car parts: it keeps the car size but falls through to
        // the branches below.
        if (ContentIds.IsCar(item.Id) && item.CarType is { } type)
        {
            AddCar(obj, animator, item, type);
        }
        else if (ContentIds.IsEdgeButton(item.Id))
        {
            obj.AddComponent<ButtonDirection>().direction = item.ButtonDirection ?? CarDirection.None;
            obj.AddComponent<ButtonCover>();
        }
        else
        {
            // Needs the renderer and animator added above; items without staged goals come back
            // unchanged.
            ItemElement.AttachTo(obj, item);
        }
        return obj;
    }

    private static void AddCar(GameObject obj, Animator animator, CatalogueItem item, CarType type)
    {
        // Create has already defined "on" as a pop; cars define it again as a squash and keep the
        // shared "off".
        animator.Define("on", AnimationClip.Squash())
            .Define("import", AnimationClip.Pop())
            .Define("idle_1", AnimationClip.Squash(0.4f, 0.08f))
            .Define("idle_2", AnimationClip.Wiggle(0.5f, 6f))
            .Define("idle_3", AnimationClip.Idle(0.8f, 0.06f));
        var car = obj.AddComponent<Car>();
        car.carType = type;
        var controller = obj.AddComponent<CarController>();
        controller.ID = item.Id;
        controller.direction = item.Facing ?? CarDirection.None;
        // Compares enum order, so reordering CarType changes which cars get a looping engine
        // sound; for the others au is not set here.
        if (type <= CarType.Amblulance)
        {
            var engine = obj.AddComponent<AudioSource>();
            engine.Clip = type == CarType.Amblulance ? GameSfx.Ambulance : GameSfx.NormalCar;
            engine.Loop = true;
            controller.au = engine;
        }
        CarMarking.AttachTo(obj);
    }

    /// <summary>The drawing order of an item by its content id.</summary>
    public static int OrderOf(int id) => ContentIds.Group(id) switch
    {
        ContentIds.CarGroup => BoardLayers.Car,
        ContentIds.BlockGroup => BoardLayers.Block,
        ContentIds.EdgeGroup => BoardLayers.EdgeButton,
        _ => ContentIds.IsWheelLock(id) ? BoardLayers.Marker : BoardLayers.Overlay,
    };
}
