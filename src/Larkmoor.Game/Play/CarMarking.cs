using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Boards;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>
/// The colour symbol drawn on a board car or a flying car. It follows the car's type, since a
/// rainbow bus repaints cars, and shows nothing on a special vehicle.
/// </summary>
public sealed class CarMarking : Component
{
    /// <summary>The symbol's size against the car's.</summary>
    public const float Scale = 0.6f;

    private SpriteRenderer? symbol;
    private SpriteRenderer? body;
    private Car? car;
    private int shownType = int.MinValue;

    /// <summary>The car type a flying car carries; board cars read their own.</summary>
    public int flyingType = -1;

    /// <summary>Adds the symbol when the player has the markings on.</summary>
    public static void AttachTo(GameObject obj, int flyingType = -1)
    {
        if (CarMarkings.IsOn(obj.Runtime.Settings))
        {
            obj.AddComponent<CarMarking>().flyingType = flyingType;
        }
    }

    protected override void Start()
    {
        car = GameObject.GetComponent<Car>();
        body = GameObject.GetComponent<SpriteRenderer>();
        var child = GameObject.CreateChild("Marking");
        child.Transform.Size = GameObject.Transform.Size * Scale;
        symbol = child.AddComponent<SpriteRenderer>();
        symbol.SortingOrder = (body?.SortingOrder ?? BoardLayers.Car) + 1;
        symbol.RaycastTarget = false;
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (symbol is null)
        {
            return;
        }
        var type = car is null ? flyingType : (int)car.carType;
        if (type != shownType)
        {
            shownType = type;
            symbol.Sprite = CarMarkings.SymbolOf(type);
        }
        // A flying car hides its body when the real car takes over.
        symbol.Enabled = symbol.Sprite.Length > 0 && body is not { Enabled: false };
    }
}
