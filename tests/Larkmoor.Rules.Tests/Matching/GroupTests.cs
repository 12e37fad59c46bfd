using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Matching;

/// <summary>Separate lines of one colour found in one scan are separate groups.</summary>
public sealed class GroupTests
{
    [Fact]
    public void TwoSeparateTriplesOfOneColourScoreAsTwoMatchesOfThree()
    {
        var state = Games.Start("""
            .  .  .   .   .   .  .
            .  .  #   #   #   .  .
            .  .  r^  r^  r^  .  .
            .  .  .   .   .   .  .
            .  .  #   #   #   .  .
            .  .  r^  r^  r^  .  .
            .  .  .   .   .   .  .
            .  .  .   .   .   .  .
            """);

        var events = TurnRig.ScanAndClear(state);

        Assert.Empty(state.Cars);
        Assert.Equal([3, 3], events.All<Matched>().Select(m => m.Size));
        // The second match of three in a turn is worth twice the first.
        Assert.Equal(300 + 600, state.Score.Total);
    }

    [Fact]
    public void TwoTriplesSideBySideAreTwoGroupsNotOneOfSix()
    {
        var state = Games.Start("""
            .  .  .   .   .   .  .
            .  .  #   #   #   .  .
            .  .  r^  r^  r^  .  .
            .  .  rv  rv  rv  .  .
            .  .  #   #   #   .  .
            .  .  .   .   .   .  .
            .  .  .   .   .   .  .
            """);

        var events = TurnRig.ScanAndClear(state);

        Assert.Equal([3, 3], events.All<Matched>().Select(m => m.Size));
        Assert.Equal([ScoreAwardNames.Match3, ScoreAwardNames.Match3], events.All<Scored>().Select(s => s.Award));
    }

    [Fact]
    public void ALineFoundAfterTheClearingHasPassedItsCarsIsClearedInARoundOfItsOwn()
    {
        // The red line wakes the sleeping middle car of the blue line below it; the blue line is
        // found by a scan only once the red cars have gone, while the clearing still runs.
        var state = Games.Start("""
            .  .  .   .    .   .   .
            .  .  #   #    #   .   .
            .  .  r^  r^   r^  .   .
            .  .  bv  bvZ  bv  .   .
            .  .  #   #    #   pv  .
            .  .  .   .    .   #   .
            .  .  .   .    .   .   .
            """);
        var blue = state.Cars.Where(car => car.Type == CarType.CarBlue).ToList();
        var clearingAtSecondScan = false;

        var events = TurnRig.Script(state, ScanTwice).Events;

        IEnumerable<object?> ScanTwice(Sim.TurnSim sim)
        {
            sim.Matcher.FindAllMatches(null);
            yield return Sim.SimWait.Until(() => sim.Board.Cars.Count == 4);
            yield return Sim.SimWait.Seconds(0.3f);
            clearingAtSecondScan = sim.Matcher.IsMatched;
            sim.Matcher.FindAllMatches(null);
        }

        Assert.True(clearingAtSecondScan);
        Assert.All(blue, car => Assert.DoesNotContain(car, state.Cars));
        Assert.Equal([3, 3], events.All<Matched>().Select(m => m.Size));
    }
}
