using Larkmoor.Rules.Tests.Boards;

namespace Larkmoor.Rules.Tests.Turns;

/// <summary>The end of a level: the win with its bonus for moves left, and running out of moves.</summary>
public sealed class EndTests
{
    /// <summary>A red car that leaves the board in the sweep.</summary>
    private const string OneLeaver = """
        .  .  .  .   .  .
        .  .  .  .   .  .
        .  .  .  r>  .  .
        .  .  .  .   .  .
        .  .  .  .   .  .
        .  .  .  .   .  .
        """;

    [Fact]
    public void AWinWithMovesLeftTurnsEachMoveIntoFiveHundredPointsAtTenthSecondSteps()
    {
        // The launched car and the red car both leave in the first turn: the level is won with four moves left.
        var state = Games.Start(OneLeaver, moves: 5);

        var turn = state.Launch(1, 5);

        Assert.Equal(PlayPhase.Won, state.Phase);
        Assert.Single(turn.Events.All<WinShown>());
        Assert.Equal(60 + 70 + 4 * 500, state.Score.Total);
        var bonus = turn.Events.All<Scored>().Where(s => s.Award == ScoreAwardNames.Bonus).ToList();
        Assert.Equal([500, 500, 500, 500], bonus.Select(b => b.Points));
        Assert.All(bonus, b => Assert.True(b.AtMoves));
        Assert.All(bonus.Zip(bonus.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.1 - Games.Frame, 0.1 + Games.Frame));
        Assert.Equal(4, state.MovesLeft);
    }

    [Fact]
    public void AClearAllCarLevelWhoseLastCarLeavesOnTheLastMoveIsWon()
    {
        var state = Games.Start(OneLeaver, moves: 1);

        var turn = state.Launch(1, 5);

        Assert.Equal(0, state.MovesLeft);
        Assert.Equal(PlayPhase.Won, state.Phase);
        Assert.Single(turn.Events.All<WinShown>());
        Assert.Empty(turn.Events.All<OutOfMoves>());
    }

    [Fact]
    public void RunningOutOfMovesOffersMovesOnceAndGivingUpLosesTheLevel()
    {
        var state = Games.Start("""
            .  .  .  .   .  .
            .  .  .  .   .  .
            .  .  .  r>  #  .
            .  .  .  .   .  .
            .  .  .  .   .  .
            .  .  .  .   .  .
            """, moves: 1);

        var turn = state.Launch(1, 5);

        Assert.Single(turn.Events.All<OutOfMoves>());
        Assert.Equal(PlayPhase.OfferingMoves, state.Phase);
        Assert.Null(turn.InputOpens);

        var answer = Turn.Rules.Apply(state, new BuyMoves(0));

        Assert.True(answer.Accepted);
        Assert.Single(answer.Events.All<Lost>());
        Assert.Equal(PlayPhase.Lost, state.Phase);
    }

    [Fact]
    public void MovesBoughtAtTheOfferLetThePlayerGoOnAndASecondRunOutLoses()
    {
        var state = Games.Start("""
            .  .  .  .   .  .
            .  .  .  .   .  .
            .  .  .  r>  #  .
            .  .  .  .   .  .
            .  .  .  .   .  .
            .  .  .  .   .  .
            """, moves: 1);
        state.Launch(1, 5);

        var bought = Turn.Rules.Apply(state, new BuyMoves(1));

        Assert.Equal(PlayPhase.Ready, state.Phase);
        Assert.Equal(1, state.MovesLeft);
        Assert.NotNull(bought.InputOpens);
        var last = state.Launch(1, 5);
        Assert.Empty(last.Events.All<OutOfMoves>());
        Assert.Single(last.Events.All<Lost>());
    }
}
