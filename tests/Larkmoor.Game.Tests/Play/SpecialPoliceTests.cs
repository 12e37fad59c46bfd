/*
 * Launches a police car from each of the four sides and follows it step by step until the game is
 * ready again. It must reach a point beyond the far edge and remove the blue car in its lane.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The police car's run as the board shows it.</summary>
public sealed class SpecialPoliceTests
{
    [Theory]
    [InlineData(0, 2, 1, 2, 1f, 0f)]
    [InlineData(5, 3, 4, 3, -1f, 0f)]
    [InlineData(2, 0, 2, 1, 0f, -1f)]
    [InlineData(3, 5, 3, 4, 0f, 1f)]
    public void APoliceCarRunsFromTheButtonAcrossToOneUnitBeyondTheFarEdge(int buttonX, int buttonY, int carX, int carY, float dx, float dy)
    {
        var level = new TestLevel(6, 6, 3).Parked(4, 4).Car(carX, carY, CarType.CarBlue, dx != 0 ? CarDirection.Up : CarDirection.Left);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var board = play.Board;
        // World Y grows upwards while rows count downwards: from (2, 0) the car runs with dy -1 to
        // row 5, then one unit further.
        var farEnd = board.CellPosition(dx > 0 ? 5 : dx < 0 ? 0 : buttonX, dy < 0 ? 5 : dy > 0 ? 0 : buttonY)
            + new System.Numerics.Vector2(dx, dy);
        CarController? police = null;
        var closest = float.MaxValue;

        play.LaunchVehicle(CarType.Police, buttonX, buttonY);
        play.Host.RunUntil(() =>
        {
            police ??= board.cars.FirstOrDefault(c => c.car.carType == CarType.Police);
            if (police is { IsDestroyed: false })
            {
                // The nearest distance is kept while the car exists, because its position cannot
                // be read after the run.
                closest = Math.Min(closest, System.Numerics.Vector2.Distance(police.Transform.Position, farEnd));
            }
            return play.IsReady;
        }, 30);

        Assert.Equal(0f, closest, 3);
        Assert.DoesNotContain(play.Cars(), c => c.Type == CarType.CarBlue);
    }
}
