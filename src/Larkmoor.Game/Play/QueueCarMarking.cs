using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>The colour symbol on the queue's slot car, following the car on offer.</summary>
public sealed class QueueCarMarking : Component
{
    public MoveController? queue;

    private Image? symbol;
    private int shownType = int.MinValue;

    /// <summary>Adds the symbol to the slot car's image when the player has the markings on.</summary>
    public static void AttachTo(Image slotCar, MoveController queue)
    {
        if (!CarMarkings.IsOn(slotCar.Runtime.Settings))
        {
            return;
        }
        var marking = slotCar.GameObject.AddComponent<QueueCarMarking>();
        marking.queue = queue;
        var child = slotCar.GameObject.CreateChild("Marking");
        child.Transform.Size = slotCar.Transform.Size * CarMarking.Scale;
        marking.symbol = child.AddComponent<Image>();
        marking.symbol.RaycastTarget = false;
        marking.symbol.PreserveAspect = true;
    }

    protected override void Update()
    {
        if (symbol is null || queue is null || queue.currentCar == shownType)
        {
            return;
        }
        shownType = queue.currentCar;
        symbol.Sprite = CarMarkings.SymbolOf(shownType);
        symbol.GameObject.SetActive(symbol.Sprite.Length > 0);
    }
}
