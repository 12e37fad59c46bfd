using Larkmoor.Engine.Particles;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Boards;

/// <summary>What the car rules and the game loop ask of the board during play.</summary>
public sealed partial class Board
{
    private const float PuffSeconds = 1f;

    /// <summary>
    /// The car leaves the lists at once and its object goes after <paramref name="timeDelay"/>;
    /// its cell is left to the caller.
    /// </summary>
    public void ClearCar(CarController car, bool isEffectDestroy, float timeDelay, bool isClearMatch)
    {
        var game = Game;
        if (car.car.carType == CarType.Amblulance && !car.isCarDirection && game.winType == WinType.Ambulance)
        {
            game.moveControll.UpdateTarget(1);
        }
        game.lsCarsCanMove.Remove(car);
        cars.Remove(car);
        car.Enabled = false;
        if (isEffectDestroy)
        {
            PlayPuff(car.Transform.Position);
        }
        var obj = car.GameObject;
        Invoke(obj.Destroy, timeDelay);
    }

    /// <summary>A car on the board still drives, is about to, or is at its special work.</summary>
    public bool IsAnyCarBusy
    {
        get
        {
            foreach (var car in cars)
            {
                if (car.IsBusy)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public bool CheckAllCarsStop()
    {
        foreach (var car in cars)
        {
            if (car.isCanMove)
            {
                return false;
            }
        }
        return true;
    }

    private void PlayPuff(System.Numerics.Vector2 position)
    {
        var puff = Runtime.Create("puff", position);
        puff.Transform.Size = new System.Numerics.Vector2(BoardGeometry.CellPitch);
        var effect = puff.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Puff;
        effect.SortingOrder = BoardLayers.Effect;
        effect.Scale = 0.5f;
        effect.Play();
        lsAllobjInGame.Add(puff);
        Invoke(puff.Destroy, PuffSeconds);
    }
}
