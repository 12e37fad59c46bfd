using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Turns;

/// <summary>After a launch every car drives on while its way is free, one direction at a time.</summary>
public sealed class SweepTests
{
    [Fact]
    public void TheSweepDrivesDownThenLeftThenUpThenRightAndEachPhaseLastsUntilAllItsCarsStopped()
    {
        // Two cars per direction, each free to leave; one of each pair has the longer way to go.
        var state = Games.Start("""
            .  .   .   .   .   .   .   .   .
            .  .   rv  .   .   .   p>  .   .
            .  .   .   .   .   .   .   b<  .
            .  .   .   .   .   g^  .   .   .
            .  .   .   .   p>  .   .   .   .
            .  .   .   .   .   .   rv  .   .
            .  .   .   b<  .   .   .   .   .
            .  g^  .   .   #   .   .   .   .
            .  .   .   .   .   .   .   .   .
            """, moves: 3);
        var facing = state.Cars.ToDictionary(car => car.Id, car => car.Direction);

        var turn = state.Launch(4, 8);

        Assert.All(facing.Keys, id => Assert.DoesNotContain(state.Cars, car => car.Id == id));
        var started = turn.Events.All<Drove>().Where(d => facing.ContainsKey(d.Car)).GroupBy(d => d.Car).ToDictionary(g => g.Key, g => g.Min(d => d.Frame));
        var gone = turn.Events.All<Removed>().Where(r => facing.ContainsKey(r.Car)).ToDictionary(r => r.Car, r => r.Frame);
        CarDirection[] order = [CarDirection.Down, CarDirection.Left, CarDirection.Up, CarDirection.Right];
        for (var phase = 1; phase < order.Length; phase++)
        {
            var lastOfPrevious = facing.Where(c => c.Value == order[phase - 1]).Max(c => gone[c.Key]);
            var firstOfThis = facing.Where(c => c.Value == order[phase]).Min(c => started[c.Key]);
            Assert.True(lastOfPrevious <= firstOfThis, $"{order[phase]} cars started before every {order[phase - 1]} car had stopped");
        }
    }

    [Fact]
    public void ALaunchWhereNothingElseCanMoveEndsTheTurnAfterTheSettlingWaits()
    {
        // The launched car stops before the wall; the red car below it is walled in.
        var state = Games.Start("""
            .  .  .  .   .  .
            .  .  .  o   .  .
            .  .  .  #   .  .
            .  .  .  r^  .  .
            .  .  .  .   .  .
            .  .  .  .   .  .
            """, moves: 3);

        var turn = state.Launch(0, 2);

        var launched = Assert.Single(turn.Events.All<Placed>()).Car;
        var arrived = Assert.Single(turn.Events.All<Arrived>(), a => a.Car == launched);
        Assert.Equal(new Tile(2, 2), arrived.Cell);
        var offered = Assert.Single(turn.Events.All<Offered>());
        // Two waits of half a second after the phases, each a frame or so to notice.
        Assert.InRange(offered.Time - arrived.Time, 1.0, 1.0 + 6 * Games.Frame);
    }
}
