using System.Numerics;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Rules.Turn;

namespace Larkmoor.Game.Boards;

/// <summary>The cars on the board: made where the rules put one, taken off where they take one off.</summary>
public sealed partial class Board
{
    private const float PuffSeconds = 1f;

    private readonly Dictionary<Tile, GameObject> landing = [];
    private int launchedCars;

    public CarController? CarById(int id) => cars.Find(car => car.Id == id) ?? coming.Find(car => car.Id == id);

    /// <summary>Cars made on their cell but not yet on the board's list.</summary>
    private readonly List<CarController> coming = [];

    /// <summary>The launched car's flight ends where it lands; the car put there takes its place.</summary>
    public void Landing(Tile cell, GameObject flying) => landing[cell] = flying;

    /// <summary>A car appears on its cell: where the launched car's flight ended, or where an arrow or a bus made it.</summary>
    public void MakeCar(CarMade made)
    {
        var cell = made.Cell;
        if (carTemplates.Get(made.Type, made.Direction) is not { } item)
        {
            return;
        }
        var obj = BoardItemFactory.Create(Runtime, item, Vector2.Zero, carContent);
        obj.Transform.Position = CellPosition(cell.width, cell.height);
        var controller = obj.RequireComponent<CarController>();
        controller.Id = made.Car;
        controller.currentPos = new Vector2(cell.width, cell.height);
        coming.Add(controller);
        lsAllobjInGame.Add(obj);
    }

    /// <summary>The car joins the board on its cell: the launched car's flight is over.</summary>
    public void PlaceCar(Placed placed)
    {
        var cell = placed.Cell;
        if (landing.Remove(cell, out var flying))
        {
            flying.Destroy();
        }
        if (coming.Find(car => car.Id == placed.Car) is not { } controller)
        {
            return;
        }
        coming.Remove(controller);
        var obj = controller.GameObject;
        obj.Name += launchedCars++;
        controller.SetFX();
        allDots[cell.width, cell.height] = obj;
        cars.Add(controller);
        controller.car.row = cell.width;
        controller.car.column = cell.height;
        allTiles[cell.width, cell.height].objContent.Add(obj);
    }

    /// <summary>The car leaves the board's list at once and its object goes soon after, with a puff if it was cleared.</summary>
    public void RemoveCar(int id, bool puff)
    {
        if (cars.Find(car => car.Id == id) is not { } car)
        {
            return;
        }
        cars.Remove(car);
        if (allDots[car.X, car.Y] == car.GameObject)
        {
            allDots[car.X, car.Y] = null;
        }
        if (puff)
        {
            PlayPuff(car.Transform.Position);
        }
        car.Enabled = false;
        // A view's drive starts a frame after the rules' one, so a car driving out goes once it is out.
        car.AfterDrive(() => Invoke(car.GameObject.Destroy, 0f));
    }

    /// <summary>The effects of a special vehicle's work: the tow truck on each cell next to it, the bus where it changes.</summary>
    public void ShowSpecialDone(SpecialDone done)
    {
        var at = done.At;
        if (done.Vehicle == CarType.TowTruck)
        {
            foreach (var (dx, dy) in TowTruckNeighbours)
            {
                if (IsInside(at.width + dx, at.height + dy))
                {
                    VehicleEffects.TowTruck(this, CellPosition(at.width + dx, at.height + dy));
                }
            }
        }
    }

    public void ShowBusChanged(BusChanged changed) => VehicleEffects.RainBow(this, CellPosition(changed.Cell.width, changed.Cell.height));

    private static readonly (int Dx, int Dy)[] TowTruckNeighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private void PlayPuff(Vector2 position)
    {
        var puff = Runtime.Create("puff", position);
        puff.Transform.Size = new Vector2(BoardGeometry.CellPitch);
        var effect = puff.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Puff;
        effect.SortingOrder = BoardLayers.Effect;
        effect.Scale = 0.5f;
        effect.Play();
        lsAllobjInGame.Add(puff);
        Invoke(puff.Destroy, PuffSeconds);
    }
}
