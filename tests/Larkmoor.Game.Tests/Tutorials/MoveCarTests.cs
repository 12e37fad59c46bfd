/*
 * Checks the demonstration in which a press sends a car along a curved path to a target. Demo
 * builds it on a bare canvas, and Ride shifts the target, presses and samples the car on each poll
 * until the ride is over. The tests compare the measured bend with the constants, then check
 * repeated presses and behaviour at time scale zero. xUnit creates a new instance for each test,
 * so each gets its own host.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Hosting;
using Larkmoor.Game.Core;
using Larkmoor.Game.Scenes;
using Larkmoor.Game.Tutorials;

namespace Larkmoor.Game.Tests.Tutorials;

/// <summary>The move-car demonstration on a canvas of its own, with no level around it.</summary>
public sealed class MoveCarTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1, WriteLogFile = false });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scale is set to one by hand so that a ride can begin at once, without playing the
    /// scale-in first.
    /// </summary>
    private TutorialsMoveCar Demo(WinType type)
    {
        var canvas = host.Runtime.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var demo = GamePlaySceneMoveCar.Build(canvas, type);
        host.Step();
        // As after the scale-in.
        demo.tutMoveTrans.LocalScale = Vector2.One;
        return demo;
    }

    /// <summary>Rides the car to a target moved sideways by <paramref name="dx"/>, and returns how far its path strays from the straight line.</summary>
    private float Ride(TutorialsMoveCar demo, float dx)
    {
        // Only X is changed. The target keeps its height, which keeps the vertical distance used
        // as a divisor below independent of dx.
        demo.targetPos.Position = new Vector2(demo.carImg.Transform.Position.X + dx, demo.targetPos.Position.Y);
        var start = demo.carImg.Transform.Position;
        var end = demo.targetPos.Position;
        demo.OnHandPress();
        var furthest = 0f;
        host.RunUntil(() =>
        {
            if (demo.RidingCar is { } car)
            {
                var at = car.Transform.Position;
                // t is the share of the height covered, not of the time. The offset is the
                // sideways gap to the straight line at that height: with start X 0, end X 300 and
                // t 0.5 the line is at 150, so a car at 200 has offset 50.
                var t = (at.Y - start.Y) / (end.Y - start.Y);
                var offset = at.X - (start.X + (end.X - start.X) * t);
                // Sizes are compared but the signed value is stored, since the caller reads the
                // side from the sign.
                if (MathF.Abs(offset) > MathF.Abs(furthest))
                {
                    furthest = offset;
                }
            }
            return demo.RidingCar is null;
        }, 5, "the ride's end");
        return furthest;
    }

    /// <summary>
    /// The third case fixes the tie: a target straight ahead bends to the right.
    /// </summary>
    [Theory]
    [InlineData(-300f, -1)]
    [InlineData(300f, 1)]
    [InlineData(0f, 1)]
    public void The_ride_bends_to_the_left_for_a_target_on_the_left_and_to_the_right_otherwise(float dx, int side)
    {
        var demo = Demo(WinType.Ambulance);

        var start = demo.carImg.Transform.Position;

        var furthest = Ride(demo, dx);

        Assert.Equal(side, MathF.Sign(furthest));
        Assert.InRange(MathF.Abs(furthest), 0.5f * TutorialsMoveCar.Bend, 1.5f * TutorialsMoveCar.Bend);
        var middle = TutorialsMoveCar.MiddlePoint(start, demo.targetPos.Position);
        // For dx -300 the middle lies at start X minus 150 minus Bend, with one unit of tolerance.
        Assert.Equal(start.X + dx / 2f + side * TutorialsMoveCar.Bend, middle.X, 1f);
        Assert.Equal((start.Y + demo.targetPos.Position.Y) / 2f + TutorialsMoveCar.Lift, middle.Y, 1f);
    }

    [Fact]
    public void A_second_press_in_the_same_cycle_sends_no_second_car()
    {
        var demo = Demo(WinType.Ambulance);
        demo.OnHandPress();
        var first = demo.RidingCar;

        demo.OnHandPress();

        Assert.Same(first, demo.RidingCar);
    }

    [Fact]
    public void The_scale_in_plays_while_the_game_is_paused_and_the_demonstration_loops()
    {
        var demo = Demo(WinType.HelicopterPark);
        // At time scale 0 the scale-in can finish only if it does not run on game time.
        host.Runtime.Clock.TimeScale = 0f;

        demo.OnStart();
        host.RunSeconds(TutorialsMoveCar.ScaleInSeconds + 0.05);
        Assert.Equal(Vector2.One, demo.tutMoveTrans.LocalScale);

        host.Runtime.Clock.TimeScale = 1f;
        host.RunUntil(() => demo.CyclesDone >= 2, 30, "two cycles");
        Assert.True(demo.AubulanceCar.GameObject.ActiveSelf || demo.CyclesDone >= 2);
    }
}
