/*
 * Sets up levels whose goal and ambulance are independent, plays one launch, and compares the
 * target count, the win flag and the score. Level builds the boards on which the rescue must not
 * count; the other tests cover the ambulance goal, a snow cover on a wreck level, and a level won
 * by clearing all cars. Scores are read from the static ScoreController instance.
 */
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>Each win type counts only its own goal; an ambulance elsewhere is a rescue for points.</summary>
public sealed class WinTypeGoalTests
{
    /// <summary>An ambulance drives out on row 2 in the first turn; the level's own goal stays.</summary>
    private static TestLevel Level(WinType winType)
    {
        // Up means a smaller y, so the wall at (5, 3) stands right in front of the blue car at (5,
        // 4). That car stays on the board, and the level cannot end by running out of cars.
        var level = new TestLevel(9, 7, 5, winType).Car(4, 2, CarType.Amblulance, CarDirection.Right)
            .Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall);
        switch (winType)
        {
            case WinType.Snow:
                level.Add(2, 2, ContentIds.Snow);
                break;
            case WinType.WreckCar:
                level.Add(2, 2, ContentIds.WreckCar);
                break;
            case WinType.Grass:
                // One grass target is asked for but no grass is placed, so a count above 0 could
                // only come from the ambulance.
                level.Map.numberTarget = 1;
                break;
            case WinType.HelicopterPark:
                level.Map.lsGoalsHelicopter = [new(1, 1), new(2, 1), new(1, 2), new(2, 2)];
                level.Add(1, 1, TestLevel.Wall);
                break;
        }
        return level;
    }

    [Theory]
    [InlineData(WinType.Snow)]
    [InlineData(WinType.WreckCar)]
    [InlineData(WinType.Grass)]
    [InlineData(WinType.HelicopterPark)]
    public void AnAmbulanceLeavingALevelOfAnotherKindScoresItsRescueAndCountsNothing(WinType winType)
    {
        using var play = new PlayHost(Level(winType).Map);
        // The reference is taken before the turn, because the car can no longer be looked up by
        // its cell once it has left.
        var ambulance = play.WaitReady().CarAt(4, 2)!;

        play.Turn(0, 5);

        Assert.DoesNotContain(ambulance, play.Board.cars);
        Assert.Equal(0, play.Queue.currentTarNum);
        Assert.False(play.Queue.tickTarget.ActiveSelf);
        Assert.False(play.Game.isWin);
        // The launched car's 60 and the rescue's 500.
        Assert.Equal(560, ScoreController.Instance!.totalScore);
    }

    [Fact]
    public void OnAnAmbulanceLevelTheRescueStillCountsAndWins()
    {
        var level = new TestLevel(9, 7, 5, WinType.Ambulance).Car(4, 2, CarType.Amblulance, CarDirection.Right)
            .Car(5, 4, CarType.CarBlue, CarDirection.Up).Add(5, 3, TestLevel.Wall);
        using var play = new PlayHost(level.Map);

        play.WaitReady();
        play.Launch(0, 5);
        play.Host.RunUntil(() => play.Game.isWin, 10, "the win");

        Assert.Equal(1, play.Queue.currentTarNum);
    }

    [Fact]
    public void ASnowCoverAPoliceCarClearsOnAWreckLevelScoresButIsNoWreck()
    {
        // The snow lies on row 3, where the police car is launched, while the wreck at (2, 2) is
        // off that row and stays uncounted.
        var level = new TestLevel(9, 7, 5, WinType.WreckCar).Add(3, 3, ContentIds.Snow).Add(2, 2, ContentIds.WreckCar).Parked(1, 1);
        using var play = new PlayHost(level.Map);

        play.LaunchVehicle(CarType.Police, 0, 3);
        play.WaitReady();

        Assert.False(play.Board.allTiles[3, 3].isSnow);
        Assert.Equal(0, play.Queue.currentTarNum);
        Assert.Equal(100, ScoreController.Instance!.totalScore);
    }

    [Fact]
    public void AClearAllCarLevelWithAnAmbulanceIsWonWhenTheAmbulanceHasLeft()
    {
        // The win type defaults to ClearAllCar, so the launched car has to go as well as the
        // ambulance before the list of cars is empty.
        var level = new TestLevel(9, 7, 5).Car(4, 3, CarType.Amblulance, CarDirection.Right);
        using var play = new PlayHost(level.Map);

        play.WaitReady();
        play.Launch(0, 5);
        play.Host.RunUntil(() => play.Game.isWin, 10, "the win");

        Assert.Empty(play.Board.cars);
    }
}
