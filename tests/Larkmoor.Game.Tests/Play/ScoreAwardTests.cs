/*
 * Checks how awards turn into points, extra moves and special vehicles. A test builds a small
 * level, hosts it through PlayHost, then either plays turns or calls ScoreController directly, and
 * reads the outcome from recorded "score" events or from the queue and the game. The recording is
 * shared static state, so it starts with the test object and ends in Dispose. Events from building
 * the level are dropped before the part under test.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;
using Larkmoor.Game.Progress;

namespace Larkmoor.Game.Tests.Play;

public sealed class ScoreAwardTests : IDisposable
{
    private static readonly Color Gold = CarColors.Of(CarColors.GoalIndex);
    /// <summary>
    /// xUnit builds a new instance for each test case, so recording is already on when the test
    /// body creates its PlayHost.
    /// </summary>
    private readonly List<GameEvent> events = GameEvents.StartRecording();

    public void Dispose() => GameEvents.StopRecording();

    /// <summary>
    /// Empties the recording after reading it, so a second call returns only the awards made since
    /// the first.
    /// </summary>
    private List<(object? Points, object? Award)> TakeScores()
    {
        var scores = events.EventsOf("score").Select(e => (e["points"], e["award"])).ToList();
        events.Clear();
        return scores;
    }

    [Fact]
    public void CarsLeavingInOneTurnScoreSixtySeventyEightyAndTheNextPressStartsAgainAtSixty()
    {
        // The launched car leaves along row 4, then the two red cars of row 2 leave in the sweep.
        var level = new TestLevel(6, 6, 5).Parked(1, 1)
            .Car(3, 2, CarType.CarRed, CarDirection.Right).Car(2, 2, CarType.CarRed, CarDirection.Right);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        events.Clear();

        play.Turn(0, 4);
        var firstTurn = TakeScores();
        play.Turn(0, 3);
        var secondTurn = TakeScores();

        Assert.Equal([(60, "car"), (70, "car"), (80, "car")], firstTurn);
        Assert.Equal([(60, "car")], secondTurn);
        Assert.Equal(60 + 70 + 80 + 60, ScoreController.Instance!.totalScore);
    }

    /// <summary>
    /// Three-, four- and five-car matches keep separate counters: the third match3 pays 3 × 300 =
    /// 900 although a match4 came between, and the second match4 pays 2 × 960 = 1920. The goal
    /// award is paid as given, 500.
    /// </summary>
    [Fact]
    public void MatchAwardsGrowWithEachOfTheirKindUntilTheNextPress()
    {
        var level = new TestLevel(6, 6, 5).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var score = ScoreController.Instance!;
        var at = play.Queue.movenumberTxt.Transform;
        events.Clear();

        score.ScoreForMatch3(Gold, at, 0f);
        score.ScoreForMatch3(Gold, at, 0f);
        score.ScoreForMatch4(Gold, at, 0f);
        score.ScoreForMatch3(Gold, at, 0f);
        score.ScoreForMatch4(Gold, at, 0f);
        score.ScoreForMatch5(Gold, at, 0f);
        score.ScoreForMatch5(Gold, at, 0f);
        score.ScoreForGoals(Gold, 500, at, 0f);
        var beforePress = TakeScores();
        // The press resets the counters. The awards below follow without waiting for the turn to
        // finish, so the launched car's own points are not in the second list.
        play.Launch(0, 3);
        score.ScoreForMatch3(Gold, at, 0f);
        score.ScoreForMatch4(Gold, at, 0f);
        score.ScoreForMatch5(Gold, at, 0f);
        var afterPress = TakeScores();

        Assert.Equal(
            [(300, "match3"), (600, "match3"), (960, "match4"), (900, "match3"), (1920, "match4"), (1400, "match5"), (2800, "match5"), (500, "goal")],
            beforePress);
        Assert.Equal([(300, "match3"), (960, "match4"), (1400, "match5")], afterPress);
    }

    [Fact]
    public void AMatchOfFourMakesTheNextOfferedCarARainbowBus()
    {
        var level = new TestLevel(6, 6, 5).Parked(1, 1);
        using var play = new PlayHost(level.Map);

        play.Launch(0, 3);
        // Scored while the turn is still running, so the offer that is ready after WaitReady is
        // the one it changes.
        ScoreController.Instance!.ScoreForMatch4(Gold, play.Board.allTiles[3, 3].Transform, 1f);
        play.WaitReady();

        Assert.Equal((int)CarType.RainBow, play.Queue.currentCar);
        Assert.True(play.Queue.isBoosters);
        Assert.Equal(0, play.Queue.indexOfBooster);
    }

    [Fact]
    public void AMatchOfFiveAddsFiveMovesWithTheCounterRollingUp()
    {
        var level = new TestLevel(6, 6, 3).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        var shown = new List<string>();
        var text = play.Queue.movenumberTxt;

        ScoreController.Instance!.ScoreForMatch5(Gold, play.Board.allTiles[3, 3].Transform, 0f);
        play.Host.RunUntil(() =>
        {
            // Polled on every check but stored only on a change, so the list holds the sequence of
            // texts, and a skipped number would show up as a gap.
            if (shown.Count == 0 || shown[^1] != text.Text)
            {
                shown.Add(text.Text);
            }
            return play.Game.moveCount == 8 && text.Text == "8";
        }, 10);

        Assert.Equal(["3", "4", "5", "6", "7", "8"], shown);
    }

    /// <summary>
    /// At level 20 four matches leave the gauge at 4, and the fifth empties it and sets a booster.
    /// At level 19 five matches leave it at 0 with no booster, so the 0 alone does not prove that a
    /// vehicle was earned.
    /// </summary>
    [Theory]
    [InlineData(20, 4, 4, false)]
    [InlineData(20, 5, 0, true)]
    [InlineData(19, 5, 0, false)]
    public void EachScoredMatchStepsTheEnergyGaugeWhoseFifthStepEarnsASpecialVehicle(int playerLevel, int matches, int gauge, bool earned)
    {
        var level = new TestLevel(6, 6, 3).Parked(1, 1);
        using var play = new PlayHost(level.Map);
        play.WaitReady();
        DataController.Instance!.gameData.currentLevel = playerLevel;
        var at = play.Board.allTiles[3, 3].Transform;

        for (var i = 0; i < matches; i++)
        {
            ScoreController.Instance!.ScoreForMatch3(Gold, at, 0f);
        }
        play.Host.RunSeconds(2);

        Assert.Equal(gauge, play.Queue.flueCount);
        if (earned)
        {
            Assert.InRange(play.Queue.indexOfBooster, (int)CarType.Police, (int)CarType.RainBow);
        }
        else
        {
            Assert.Equal(0, play.Queue.indexOfBooster);
        }
    }
}
