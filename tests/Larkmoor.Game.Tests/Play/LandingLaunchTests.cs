using Larkmoor.Game.Boards;
using Larkmoor.Game.Core;
using Larkmoor.Game.Play;

namespace Larkmoor.Game.Tests.Play;

/// <summary>The buttons stay shut while a helicopter lands, and open again once its turn has played.</summary>
public sealed class LandingLaunchTests
{
    [Fact]
    public void ATapWhileAHelicopterLandsLaunchesNothingAndTheLevelPlaysOnOnceItHasLanded()
    {
        // The first pad is free, the second has a wall on it; a snow cover lies on row 3.
        var level = new TestLevel(9, 7, 5, WinType.HelicopterPark).Add(6, 3, TestLevel.Wall).Add(3, 3, ContentIds.Snow).Parked(7, 1);
        level.Map.lsGoalsHelicopter = [new(1, 1), new(2, 1), new(1, 2), new(2, 2), new(5, 3), new(6, 3), new(5, 4), new(6, 4)];
        using var play = new PlayHost(level.Map);

        Assert.True(play.Launch(0, 5));
        play.Host.RunUntil(() => play.Host.Runtime.FindObjectsOfType<Helicopter>().Count == 1, 10, "the helicopter sent");
        var helicopter = Assert.Single(play.Host.Runtime.FindObjectsOfType<Helicopter>());
        Assert.True(helicopter.IsFlying);
        play.Host.Tap(play.Button(0, 3).GameObject);
        Assert.Equal(4, play.Game.moveCount);
        Assert.True(play.LaunchVehicle(CarType.Police, 0, 3));
        Assert.True(helicopter.IsLanded);
        play.Host.RunUntil(() => !play.Board.allTiles[3, 3].isSnow, 10, "the snow");

        play.WaitReady();
        Assert.False(play.Game.IsInGoal);
        Assert.Equal(1, play.Queue.currentTarNum);
        Assert.True(play.Turn(0, 5));
        Assert.Equal(2, play.Game.moveCount);
    }
}
