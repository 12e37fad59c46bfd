using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Turns;

/// <summary>The slot between turns: boosters taken and given back, the free vehicle, and turns without a match.</summary>
public sealed class SlotTests
{
    private const string Parked = """
        .  .   .  .  .  .
        .  pv  .  .  .  .
        .  #   .  .  .  .
        .  .   .  .  .  .
        .  .   .  .  .  .
        .  .   .  .  .  .
        """;

    [Fact]
    public void TakingABoosterPutsItsVehicleInTheSlotAndGivingItBackRestoresTheCar()
    {
        var state = Games.Start(Parked);
        var offered = state.Queue.Offered;

        Assert.True(Turn.Rules.Apply(state, new TakeBooster(CarType.RainBow)).Accepted);
        Assert.Equal((int)CarType.RainBow, state.Queue.Offered);
        Assert.True(state.Queue.BoosterTaken);
        // A second booster waits until the first is given back.
        Assert.False(Turn.Rules.Apply(state, new TakeBooster(CarType.TowTruck)).Accepted);
        Assert.Equal((int)CarType.RainBow, state.Queue.Offered);

        Assert.True(Turn.Rules.Apply(state, new ReturnBooster()).Accepted);

        Assert.Equal(offered, state.Queue.Offered);
        Assert.False(state.Queue.BoosterTaken);
        Assert.Equal(0, state.Queue.EarnedVehicle);
    }

    [Fact]
    public void ALaunchUsesTheTakenBoosterUp()
    {
        var state = Games.Start(Parked);
        Turn.Rules.Apply(state, new TakeBooster(CarType.TowTruck));

        var turn = state.Launch(0, 3);

        Assert.Equal(CarType.TowTruck, Assert.Single(turn.Events.All<Flew>()).Car);
        Assert.False(state.Queue.BoosterTaken);
        Assert.Equal(0, state.Queue.EarnedVehicle);
        Assert.Equal((int)CarType.CarPink, state.Queue.Offered);
        Assert.False(Turn.Rules.Apply(state, new ReturnBooster()).Accepted);
    }

    [Fact]
    public void TurnsWithoutAMatchAreCountedAndAMatchStartsTheCountAgain()
    {
        var state = Games.Start(Parked, moves: 9);
        var counts = new List<int>();

        for (var turn = 1; turn <= 5; turn++)
        {
            // The third turn clears a match.
            var matched = turn == 3;
            TurnRig.Run(state, sim =>
            {
                TurnRig.Launch(sim, 0, 3);
                sim.State.NoMatchClear = matched;
            });
            counts.Add(state.TurnsWithoutMatch);
        }

        Assert.Equal([1, 2, 0, 1, 2], counts);
    }
}
