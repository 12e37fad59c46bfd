namespace Larkmoor.Game.Play;

/// <summary>
/// Entry points of the special vehicles. Their own rules come later; until then a police car
/// drives like any car and a tow truck or rainbow bus arrives like one.
/// </summary>
public sealed partial class CarController
{
    public void PoliceCarMove() => StartMoveDelayTime(0f, GamePlayController.Instance is { } game ? game.CheckCarsCanMove : null);

    /// <summary>True when the tow truck has taken over the rest of the arrival.</summary>
    public bool CheckTowTruck(System.Numerics.Vector2 tile) => false;

    /// <summary>True when the rainbow bus has taken over the rest of the arrival.</summary>
    public bool SetRainBowCar(bool isStart) => false;
}
